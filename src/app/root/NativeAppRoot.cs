using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>
/// The composition root of the menu app. It builds everything as soon as it is attached, starts the first connection and runs
/// the main loop. If building fails, <see cref="ContentReady"/> stays false and the start-up stage tries other content.
/// </summary>
public sealed class NativeAppRoot : Component, IAppRoot, ITableShell
{
    const double HousekeepingSeconds = 0.1;

    Sections? sections;
    double nextViewportCheck;
    bool homeDecodedAhead;
    bool connectionBegun;
    bool homeShown;

    public bool ContentReady => sections is not null;

    public bool IsConnecting => sections is { Shell.State.Route: NativeAppRoute.Connecting };

    public NativeAppState State => Shell.State;

    public LocalLabTransport Transport => Shell.Transport;

    public NativeAccountFlow Account => Shell.Account;

    public NativeAppView View => Shell.View;

    public NativeTableHost TableHost => Shell.TableHost;

    public NativeMatchmakingFlow Matchmaking => Shell.Matchmaking;

    public NativeAudioPreferences AudioPreferences => Shell.AudioPreferences;

    public NativeCardPreferences CardPreferences => Shell.CardPreferences;

    public NativeLightPreferences LightPreferences => Shell.LightPreferences;

    public NativeUiClickAudio UiClickAudio => Shell.UiClickAudio;

    public NativeMatchAudio MatchAudio => Built.MatchAudio;

    public SideSheets Sheets => Built.Sheets;

    public string? Locale => State.Locale;

    public bool TableOverlayOpen => Sheets.TableOverlayOpen;

    Sections Built => sections ?? throw new InvalidOperationException("The app root has not come up.");

    ShellContext Shell => Built.Shell;

    public void Dispatch(string intent) => Built.Intents.Dispatch(intent);

    public void Back() => Built.BackKey.Back();

    public void OpenSettings() => Sheets.Settings.Open();

    internal void TickMatchAudio() =>
        MatchAudio.Tick(State.Route, Matchmaking.State, State.UserId, Matchmaking.CountdownSeconds, Sheets.MenuMusicScene);

    protected override void OnCreated() => Initialize();

    /// <summary>
    /// The first connection of an app that the start-up stage built ahead and holds still: its requests leave now, and it stores
    /// or takes in nothing until the stage lets the app go.
    /// </summary>
    public void BeginHeld()
    {
        if (ContentReady && !IsActive)
        {
            Account.Held = () => !IsActive;
            Connect();
        }
    }

    protected override void OnStarted() => Connect();

    void Connect()
    {
        if (ContentReady && !connectionBegun)
        {
            connectionBegun = true;
            RunTask(Account.ConnectAndRestore);
        }
    }

    protected override void OnUpdate()
    {
        if (sections is not { Control: var control, Sheets: var sheets })
        {
            return;
        }

        control.TickAndroidControl();
        sheets.Payments.TickRecovery(safe: !State.Busy && !control.ControlSessionActive);
        sheets.Warning.TickPublicWarning();
        sheets.Alliance.TickAllianceRefresh();
        sheets.Settings.KeepLanguageContext();
        sheets.Video.KeepIdentity();
        sheets.MatchOffer.CheckMatchOffer();
        Matchmaking.Tick();
        TickMatchAudio();
        sheets.CloseStale();
        Render();
        MarkFirstHome();
        sheets.LoginGift.TickLoginReward();
        KeepHouse();
        ReadBackKey();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (sections is null)
        {
            return;
        }

        Sheets.Warning.SetPaused(paused);
        Transport.Admission?.Paused = paused;
        if (!paused)
        {
            sections.Control.Resumed();
        }

        Matchmaking.SetPaused(paused);
        MatchAudio.SetPaused(paused);
    }

    protected override void OnDestroyed()
    {
        sections?.Shell.UiClickAudio.Dispose();
        sections?.MatchAudio.Dispose();
    }

    void Initialize()
    {
        var shell = BuildShell();
        var matchAudio = new NativeMatchAudio(Node, shell.AudioPreferences);
        var sheets = new SideSheets(shell);
        var control = new AndroidControlSection(shell, sheets);
        var backKey = new BackKey(shell, sheets, control);
        var intents = new Intents(shell, sheets, control, backKey);
        shell.View.Command += intents.Dispatch;
        shell.View.ButtonActivated += shell.Click;
        shell.View.Render(shell.State);
        shell.Account.BootstrapArrived += DecodeHomeAhead;

        sections = new Sections(shell, matchAudio, sheets, control, backKey, intents);
        Node.Add(new NativeAdaptiveFrameRate(shell.State, shell.TableHost));
        Node.Add(new DormantArtwork(shell.State, sheets));
    }

    ShellContext BuildShell()
    {
        var state = new NativeAppState(Engine.Clock);
        var transport = Node.Add<LocalLabTransport>();
        state.Open(NativeAppRoute.Connecting);
        var account = new NativeAccountFlow(state, transport, NativeSessionPlatform.Create());
        AdmissionSection.InitializeAdmission(state, transport, account);

        var view = Node.Add<NativeAppView>();
        view.Build();
        var tableHost = Node.Add(new NativeTableHost(this));
        var audioPreferences = new NativeAudioPreferences(NativeAudioPreferences.AppKeyPrefix);
        return new ShellContext(this)
        {
            State = state,
            Transport = transport,
            Account = account,
            View = view,
            TableHost = tableHost,
            Matchmaking = new NativeMatchmakingFlow(this, state, transport, account, tableHost),
            AudioPreferences = audioPreferences,
            CardPreferences = new NativeCardPreferences(),
            LightPreferences = new NativeLightPreferences(),
            UiClickAudio = new NativeUiClickAudio(Node, audioPreferences),
            ReducedMotion = MotionPreference.ReadReducedMotionPreference(),
        };
    }

    // The first bootstrap of a restored session leads to Home. While it is bound and applied, Home's large pictures and the
    // player's portrait decode on the pool, after the server's work on it, so that Home's first draw finds them made.
    void DecodeHomeAhead(JsonObject bootstrap)
    {
        if (!homeDecodedAhead && IsConnecting)
        {
            homeDecodedAhead = true;
            View.DecodeHomeAhead(bootstrap.FindObject("user").FindInteger("avatarIndex") ?? 0);
        }
    }

    // Where a start is traced, the end of the way to Home: the first frame that shows it settled.
    void MarkFirstHome()
    {
        if (!homeShown && StartTrace.IsOn && State is { Route: NativeAppRoute.Home, IsSettled: true })
        {
            homeShown = true;
            StartTrace.MarkAfterDraw(StartTrace.HomeDrawn);
        }
    }

    void Render()
    {
        View.SetTableOverlayVisible(TableOverlayOpen);
        View.Render(State);
        View.RenderMatching(Matchmaking);
        View.AdvanceMatchingMotion(Shell.Now, Shell.ReducedMotion);
        View.AdvanceHomeMotion(Shell.Now, Shell.ReducedMotion);
    }

    void KeepHouse()
    {
        if (Shell.Now >= nextViewportCheck)
        {
            nextViewportCheck = Shell.Now + HousekeepingSeconds;
            State.ExpireResume(LocalLabTransport.NowMs);
            View.UpdateViewport(false);
        }
    }

    // At the table the scene reads the key, and hands it over only while a sheet lies above it.
    void ReadBackKey()
    {
        if (State.Route != NativeAppRoute.Table && Engine.Input.Consume(Key.Back))
        {
            Back();
        }
    }

    sealed record Sections(
        ShellContext Shell,
        NativeMatchAudio MatchAudio,
        SideSheets Sheets,
        AndroidControlSection Control,
        BackKey BackKey,
        Intents Intents);
}
