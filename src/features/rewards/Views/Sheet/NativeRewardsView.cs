/*
 * Runs one opening of the rewards sheet at a time and links its tabs, frame and video panel with
 * the host through events. Build must come first; Show then starts a numbered session, lays out
 * the daily tab and has the daily and wheel tabs read their status. Requests leave through
 * RequestIssued, and the host brings each answer back with its session number. OnUpdate drives the
 * wheel and the clocks while the sheet is open. Taps to close or change tab are refused while
 * IsBusy, but AbortSession is not.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>
/// The rewards sheet: daily coins, the prize wheel and reward codes. It never talks to the server. Each request that it raises
/// carries the number of the opening, and an answer to an earlier opening is ignored.
/// </summary>
public sealed class NativeRewardsView : Component
{
    const int RegularFromWidth = 376;
    const int RegularFromShellWidth = 386;

    Parts? parts;
    int? referenceWidth;
    double nextClock;
    (long Daily, long Wheel) shownClocks;

    public event Action? Closed;

    public event Action<NativeRewardRequest>? RequestIssued;

    /// <summary>A claim of this kind, "daily", "spin" or "code", has changed the balances.</summary>
    public event Action<string>? AccountRefreshRequested;

    public event Action<string>? ButtonActivated;

    /// <summary>Gives the purpose, and that its free claim has been used.</summary>
    public event Action<string, bool>? VideoRequested;

    public NativeRewardsFlow Flow { get; } = new();

    public long SessionId { get; private set; }

    /// <summary>
    /// Copied into the context by Show, so a change while the sheet is open counts from the next
    /// opening.
    /// </summary>
    public bool ReduceMotion { get; set; }

    public bool IsOpen => parts is { Frame.Shell.Active: true };

    /// <summary>While it is busy the player can neither close the sheet nor change its tab.</summary>
    public bool IsBusy => Flow.AnyPending || parts is { Video.Quotas.Busy: true } or { Wheel.IsTurning: true };

    Parts Built => parts ?? throw new InvalidOperationException("Build Rewards Hub first");

    /// <summary>
    /// A width given by SetReferenceWidth wins over the measured shell. A shell that has no width
    /// yet gets the regular layout.
    /// </summary>
    int LayoutWidth => referenceWidth
        ?? (Built.Frame.Shell.Rect.Width is > 0 and var width ? LayoutWidths.Choose(width, RegularFromShellWidth) : LayoutWidths.Regular);

    /// <summary>Builds the nodes. The layouts and their pictures are loaded only when the sheet opens.</summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (parts is not null)
        {
            return;
        }

        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Rewards require retained safe area and font");
        }

        // SessionId is read when a request is raised, not when the sheet is built, so the request
        // carries the opening it belongs to.
        var context = new RewardsContext(Engine.Clock, textFont)
        {
            Flow = Flow,
            Issue = request => RequestIssued?.Invoke(request.ForSession(SessionId)),
            Cue = Notify,
            Paid = kind => AccountRefreshRequested?.Invoke(kind),
            Rendered = RenderVideo,
        };
        var coin = RewardsArt.Fixed("Table/OnlineReference/coin-icon");
        var frame = new RewardsFrame(safeArea, context, CloseFromUi, SelectFromUi);
        // The purpose goes out with true because RenderVideo shows the panel only once the free
        // claim of the selected tab is used.
        parts = new Parts(
            context,
            frame,
            new DailyTab(context, frame, coin),
            new WheelTab(context, frame, coin),
            new CodeTab(context, frame),
            new VideoPanel(context, frame, purpose => VideoRequested?.Invoke(purpose, true)));
    }

    public void SetReferenceWidth(int width)
    {
        var previous = referenceWidth;
        referenceWidth = LayoutWidths.Choose(width, RegularFromWidth);
        // The chosen layouts are compared, not the raw widths, so a resize within one layout keeps
        // the scroll position and the pictures.
        if (referenceWidth != previous && IsOpen)
        {
            ApplySourceLayout();
        }
    }

    public void Show(string? language, long coins, long tickets)
    {
        var (context, frame, daily, wheel, _, _) = Built;
        // The new session number must stand before the two reads below can raise requests. The
        // locale and the active shell must be set before Select, which loads pictures by locale
        // and may measure the shell.
        BeginSession();
        context.Locale = Locales.OrPersian(language);
        context.ReduceMotion = ReduceMotion;
        frame.Shell.Active = true;
        frame.Shell.BringToFront();
        Select(RewardsContext.DailyTab);
        frame.ShowCoins(Math.Max(0, coins));
        frame.ShowTickets(Math.Max(0, tickets));
        daily.Read(RewardsTexts.Loading);
        wheel.Read(RewardsTexts.Loading);
    }

    public void Hide()
    {
        // A busy sheet stays open and Closed is not raised. The session number can stay as it is,
        // since During refuses answers to a closed sheet.
        if (IsOpen && !IsBusy)
        {
            Built.Daily.HideAward();
            Built.Wheel.HideAward();
            Built.Frame.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    /// <summary>Closes the sheet even while it is busy, and without <see cref="Closed"/>.</summary>
    public void AbortSession()
    {
        BeginSession();
        Built.Frame.Shell.Active = false;
    }

    public bool ReceiveDaily(JsonObject? response, long sessionId) => During(sessionId)?.Daily.Receive(response) ?? false;

    public bool ReceiveSpin(JsonObject? response, long sessionId) => During(sessionId)?.Wheel.Receive(response) ?? false;

    public bool ReceiveCode(JsonObject? response, long sessionId) => During(sessionId)?.Code.Receive(response) ?? false;

    public void DailyRequestFailed(bool afterPost, long sessionId) => During(sessionId)?.Daily.RequestFailed(afterPost);

    public void SpinRequestFailed(bool afterPost, long sessionId) => During(sessionId)?.Wheel.RequestFailed(afterPost);

    public void CodeRequestFailed(bool uncertain, long sessionId) => During(sessionId)?.Code.RequestFailed(uncertain);

    public void SetVideoQuotas(
        bool available, bool ready, bool busy, int dailyRemaining, int spinRemaining, int limit, string? error, string? dailyGrant, string? spinGrant)
    {
        // Any limit but the shared one is taken as the limit per purpose. The state is stored even
        // while the sheet is closed, but drawn only when it is open.
        var known = limit == VideoStatus.SharedLimit ? limit : VideoStatus.PurposeLimit;
        Built.Video.Quotas = new VideoQuotas(available, ready, busy, dailyRemaining, spinRemaining, known, error, dailyGrant, spinGrant);
        RenderVideo();
    }

    /// <summary>For a server that keeps one count for both purposes.</summary>
    public void SetVideoStatus(bool available, bool ready, bool busy, int remaining, string? error, string? dailyGrant, string? spinGrant) =>
        SetVideoQuotas(available, ready, busy, remaining, remaining, VideoStatus.SharedLimit, error, dailyGrant, spinGrant);

    /// <summary>Reads the status of an earned grant, which the player then claims like a free reward.</summary>
    public bool SelectVideoGrant(string? purpose, string? id)
    {
        // IsOpen comes first so that a closed sheet leaves the flow untouched. Once the flow has
        // taken the grant, a purpose other than daily goes to the wheel.
        if (!IsOpen || !Flow.SelectGrant(purpose, id))
        {
            return false;
        }

        ClaimTab tab = purpose == VideoPurposes.Daily ? Built.Daily : Built.Wheel;
        tab.HideAward();
        tab.Read();
        return true;
    }

    public void Fit() => parts?.Frame.Fit(resetScroll: false);

    public void Notify(string cue) => ButtonActivated?.Invoke(cue);

    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        Built.Wheel.Advance();
        if (Built.Context.Now >= nextClock)
        {
            // Counted from now and not from the last beat, so a long pause gives one tick and no
            // burst: a beat due at 10 but seen at 14.2 sets the next to 15.2.
            nextClock = Built.Context.Now + 1;
            TickClocks();
        }

        // The beat above drifts from the clocks' own seconds by part of a frame each time, and would now and then skip one; so
        // the clocks are also drawn again in the frame in which the seconds they show change.
        if ((Built.Daily.ClockSeconds, Built.Wheel.ClockSeconds) is var clocks && clocks != shownClocks)
        {
            shownClocks = clocks;
            RenderClocks();
        }
    }

    protected override void OnDestroyed() => parts?.Context.Art.Dispose();

    /// <summary>
    /// Null for a closed sheet or another session number; the Receive methods then return false and
    /// the failure methods do nothing.
    /// </summary>
    Parts? During(long sessionId) => IsOpen && sessionId == SessionId ? parts : null;

    void BeginSession()
    {
        // The higher number makes late answers to the last opening fail the test in During, so
        // they cannot write into the state that is cleared here.
        SessionId++;
        Flow.Reset();
        Built.Daily.Reset();
        Built.Wheel.Reset();
        Built.Code.Reset();
        Built.Video.Reset();
    }

    void CloseFromUi()
    {
        if (!IsBusy)
        {
            Notify("rewards-close");
            Hide();
        }
    }

    void SelectFromUi(string key)
    {
        if (!IsBusy)
        {
            Select(key);
            Notify($"rewards-{key}");
        }
    }

    void Select(string key)
    {
        // Selected is set first because the layout, the background picture and RenderVideo read
        // it.
        Built.Context.Selected = key;
        Activate(Built.Daily, key == RewardsContext.DailyTab);
        Activate(Built.Wheel, key == RewardsContext.WheelTab);
        Built.Code.Panel.Active = key == RewardsContext.CodeTab;
        ApplySourceLayout();

        static void Activate(ClaimTab tab, bool selected)
        {
            if (tab.Panel.Active && !selected)
            {
                tab.HideAward();
            }

            tab.Panel.Active = selected;
        }
    }

    void ApplySourceLayout()
    {
        var (context, frame, daily, wheel, code, _) = Built;
        // Use comes first, since the later steps load by its key, and since it may unload the old
        // pictures, which those steps then replace. Fit comes last because it needs the sheet size
        // that ApplyLayout has set.
        context.Art.Use(context.Locale, LayoutWidth);
        frame.ApplyLayout(context.Art.Layout(context.Selected));
        daily.ApplyLayout();
        wheel.ApplyLayout();
        code.ApplyLayout();
        daily.Render();
        wheel.Render();
        frame.Fit(resetScroll: true);
    }

    void RenderVideo()
    {
        if (IsOpen)
        {
            // On the wheel the offer waits for the turn to end, even if the claim already counts
            // as used. The code tab has no offer.
            Built.Video.RenderVideo(shown: Built.Context.Selected switch
            {
                RewardsContext.DailyTab => Flow.Daily is { Claimed: true },
                RewardsContext.WheelTab => Flow.Spin is { Claimed: true } && !Built.Wheel.IsTurning,
                _ => false,
            });
        }
    }

    void TickClocks()
    {
        var (_, _, daily, wheel, _, _) = Built;
        // An expired clock may start a new read only when nothing else is under way; the clocks
        // are drawn either way.
        if (!IsBusy)
        {
            daily.ReadIfExpired();
            wheel.ReadIfExpired();
        }

        RenderClocks();
    }

    void RenderClocks()
    {
        var (_, _, daily, wheel, _, _) = Built;
        if (Flow.Daily is { Claimed: true })
        {
            daily.Render();
        }

        if (Flow.Spin is { Claimed: true } && !wheel.IsTurning)
        {
            wheel.Render();
        }
    }

    sealed record Parts(RewardsContext Context, RewardsFrame Frame, DailyTab Daily, WheelTab Wheel, CodeTab Code, VideoPanel Video);
}
