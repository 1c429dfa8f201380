using Zelk.App.State;
using Zelk.Features.Profile;
using Zelk.Screens;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>The root's side of the settings sheet: it stores what the player chooses, and serves the rows that need the server.</summary>
public sealed class SettingsSection : SheetSection
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly Action followLanguage;
    readonly LanguageSave language;
    readonly RecoveryCode recovery;
    readonly AccountDeletion deletion;
    Context opened;

    /// <param name="followLanguage">Brings the other open sheets to a language that has just been adopted.</param>
    public SettingsSection(ShellContext shell, CloseOtherSheets closeOthers, Action openSupport, Action closeSupport, Action followLanguage)
        : base(shell)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        this.followLanguage = followLanguage;
        View = shell.Node.Add<NativeSettingsView>();
        shell.View.AttachSettings(View);
        language = new LanguageSave(shell, LanguageSaved);
        recovery = new RecoveryCode(shell, View);
        deletion = new AccountDeletion(shell, View, () => CanKeepSettings);

        View.ButtonActivated += shell.Click;
        View.Changed += OnAudioSettingChanged;
        View.SupportRequested += openSupport;
        View.DeleteRequested += deletion.DeleteOwnTestAccount;
        View.RecoveryRetryRequested += recovery.RetryRecovery;
        View.RecoveryCopyRequested += recovery.Copy;
        View.Closed += recovery.Close;
        View.Closed += closeSupport;
    }

    public NativeSettingsView View { get; }

    public override bool IsOpen => View.IsOpen;

    /// <summary>Whether the player, the snapshot, the page and, at a table, the game are still those that the sheet opened under.</summary>
    public bool CanKeepSettings => CanOpenSettings && opened == CaptureSettingsContext();

    NativeAppState State => shell.State;

    // A deletion keeps the app busy, and its dialog must stay up meanwhile.
    bool CanOpenSettings =>
        State is { UserId: not null, SnapshotFresh: true, CanUseApp: true }
        && (!State.Busy || deletion.DeletingAccount)
        && (State.Route == NativeAppRoute.Home || IsAtOwnTable);

    bool IsAtOwnTable =>
        State is { Route: NativeAppRoute.Table, TableGameId: { } game }
        && shell.TableHost is { Active: true, Controller: { NativeHosted: true } table }
        && table.GameId == game
        && table.UserId == State.UserId;

    bool IsConnected => shell.Transport is { Ready: true, HasSession: true };

    public void Open()
    {
        if (!CanOpenSettings)
        {
            return;
        }

        closeOthers(this);
        opened = CaptureSettingsContext();
        View.SetTableContext(State.Route == NativeAppRoute.Table);
        language.KeepContext();
        BindSettingsPreferences();
        View.Show();
        recovery.Open();
    }

    public void KeepLanguageContext() => language.KeepContext();

    /// <summary>Closes the deletion dialog, unless its request is already out.</summary>
    public void AbandonDeletion() => View.TryCloseDeletion();

    private protected override bool Holds => CanKeepSettings;

    private protected override void HideSheet() => View.Hide();

    Context CaptureSettingsContext() => new(
        State.UserId,
        State.SnapshotRevision,
        State.Route,
        State.TableGameId,
        Generation: State.Route == NativeAppRoute.Table ? shell.TableHost.Controller?.Store.Generation ?? 0 : 0);

    void BindSettingsPreferences()
    {
        var audio = shell.AudioPreferences;
        var values = new NativeSettingsSnapshot(
            audio.Sound, audio.Music, audio.Vibration, shell.CardPreferences.Mode, shell.LightPreferences.Enabled, shell.Locale);
        View.Bind(values, IsConnected ? NativeSettingsCapability.All : NativeSettingsCapability.Local);
        View.SetLanguageStatus(language.Pending, language.Failed);
    }

    void BindIfKept()
    {
        if (IsOpen && CanKeepSettings)
        {
            BindSettingsPreferences();
        }
    }

    // The player may have left the settings for another sheet while the save was on its way.
    void LanguageSaved(bool adopted)
    {
        if (adopted)
        {
            followLanguage();
        }

        BindIfKept();
    }

    void OnAudioSettingChanged(NativeSettingsChoice choice, NativeSettingsSnapshot next)
    {
        switch (choice)
        {
            case NativeSettingsChoice.Sound or NativeSettingsChoice.Music or NativeSettingsChoice.Vibration:
                shell.AudioPreferences.Set(choice, next.IsOn(choice));
                break;
            case NativeSettingsChoice.CardTap or NativeSettingsChoice.CardDrag:
                shell.CardPreferences.Set(next.CardMode);
                break;
            case NativeSettingsChoice.LightMode:
                shell.LightPreferences.Set(next.LightMode);
                break;
            default:
                ChangeLanguage(next.Locale);
                break;
        }
    }

    // The sheet has already turned to the new language; it goes back to the stored one until the server agrees.
    void ChangeLanguage(string desired)
    {
        if (CanKeepSettings && IsConnected && desired != State.Locale)
        {
            language.Begin(desired);
        }

        BindIfKept();
    }

    readonly record struct Context(string? User, long Snapshot, NativeAppRoute Route, string? Game, int Generation);
}
