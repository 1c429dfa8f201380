/*
 * Joins the chat sheet to its owner: reads come in through Bind, ShowLoading and ShowError, and
 * the player's wishes go out as events. Build must come first, since most calls need the sheet. A
 * send goes from SendFromUi into the outbox and out as SendRequested; the owner answers with one
 * of the MarkSend methods, and a later Bind settles it against the messages read. Nearly every
 * change ends in UpdateSendAvailability, which repaints the footer and fits the sheet again if its
 * room or the footer's height has changed.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The public chat: a sheet that everyone may read and a VIP may write in. It shows the reads that it is given and raises
/// events for what the player wants; it never talks to the server.
/// </summary>
public sealed class NativeChatView(Clock clock) : Component
{
    const double FooterCheckSeconds = 0.2;

    readonly ChatOutbox outbox = new(clock);
    ChatSheet? sheet;
    /// <summary>
    /// The read on screen, or null while a loading or error notice stands in its place; nothing can
    /// be reported then.
    /// </summary>
    NativeChatCatalog? currentCatalog;
    bool sendEligible;
    double nextComposerCheck;

    public event Action? Closed;

    public event Action? RetryRequested;

    public event Action<NativeChatSendAction>? SendRequested;

    /// <summary>Carries the id of the message.</summary>
    public event Action<string>? ReportRequested;

    /// <summary>Carries the id of the player.</summary>
    public event Action<string>? ProfileRequested;

    public event Action? VipRequested;

    public event Action<string>? ButtonActivated;

    public bool IsOpen => sheet is { Shell.Active: true };

    internal ChatReports Reports { get; } = new();

    internal bool OffersProfiles => ProfileRequested is not null;

    /// <summary>
    /// Throws before Build, and so do the methods that refresh the footer, such as
    /// SetSendEligibility. IsOpen, Hide and OnUpdate look at the field instead and may run earlier.
    /// </summary>
    ChatSheet Sheet => sheet ?? throw new InvalidOperationException("Build chat view first");

    TextField Composer => Sheet.Footer.Composer;

    /// <summary>
    /// Part of the answer depends on the clock, so it can change without any call; OnUpdate asks
    /// again for that reason.
    /// </summary>
    bool CanSend => outbox.Pending is null
        && SendRequested is not null
        && NativeChatSendAction.CanSend(currentCatalog, currentCatalog?.ViewerId, Composer.Text, sendEligible, clock.UtcNow);

    /// <summary>Only another player's message can be reported.</summary>
    public static bool CanReport(NativeChatCatalog? catalog, string? id) =>
        catalog is not null && catalog.Messages.Any(entry => entry.Id == id && !entry.IsMine);

    /// <summary>
    /// A second call does nothing. If an argument is missing the field stays null, so Build can be
    /// tried again.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (sheet is not null)
        {
            return;
        }

        sheet = safeArea is null || textFont is null
            ? throw new ArgumentException("The retained app safe area and font are required")
            : new ChatSheet(this, safeArea, textFont);
        sheet.Fit(shown: null);
        Composer.Changed += _ => OnDraftChanged();
        UpdateSendAvailability();
    }

    public void ShowLoading(string language) => ShowNotice(ChatNotice.Loading, language);

    public void ShowError(string language) => ShowNotice(ChatNotice.Error, language);

    /// <summary>
    /// The locale is set before the rows are compared or rebuilt, and the send is settled before
    /// them too, because a confirmed message makes the list go to its newest entry even when the
    /// rows are unchanged.
    /// </summary>
    public void Bind(NativeChatCatalog catalog, string language)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ResetReports(catalog.ViewerId);
        UseLocale(language);
        currentCatalog = catalog;
        var confirmed = SettleSend(catalog);
        if (!Sheet.List.SameRows(catalog.Messages))
        {
            Sheet.List.RebuildRows(catalog, forceLatest: confirmed);
        }
        else if (confirmed)
        {
            Sheet.List.JumpToNewest();
        }

        Sheet.Notices.Show(catalog.Messages.Count == 0 ? ChatNotice.Empty : ChatNotice.None);
        Show();
    }

    /// <summary>
    /// Closed is raised only when the sheet was open, so hiding twice tells the owner once. The
    /// draft and the last read are kept.
    /// </summary>
    public void Hide()
    {
        if (IsOpen)
        {
            Composer.EndEditing();
            Sheet.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    public void SetSendEligibility(bool vipActive)
    {
        sendEligible = vipActive;
        UpdateSendAvailability();
    }

    /// <summary>
    /// An acknowledgement leaves the draft alone; SettleSend clears it when a read confirms the
    /// message.
    /// </summary>
    public void MarkSendAcknowledged(NativeChatSendAction action, string serverId)
    {
        outbox.Acknowledge(action, serverId);
        UpdateSendAvailability();
    }

    public void MarkSendUncertain(NativeChatSendAction action)
    {
        outbox.Doubt(action);
        UpdateSendAvailability();
    }

    public void MarkSendRejected(NativeChatSendAction action)
    {
        outbox.Reject(action);
        UpdateSendAvailability();
    }

    public void ReportFinished(string id, bool accepted, bool limited) => Reports.Finish(id, accepted, limited);

    public void CancelPendingReport() => Reports.Cancel();

    /// <summary>Reported messages are remembered for as long as the viewer stays the same.</summary>
    public void ResetReports(string? viewer) => Reports.Reset(viewer);

    internal void Cue(string name) => ButtonActivated?.Invoke(name);

    internal void Close()
    {
        Cue("chat-close");
        Hide();
    }

    internal void Retry()
    {
        Cue("chat-retry");
        RetryRequested?.Invoke();
    }

    internal void AskForVip()
    {
        Cue("chat-vip");
        VipRequested?.Invoke();
    }

    internal void OpenProfile(string userId)
    {
        Cue("chat-profile");
        ProfileRequested?.Invoke(userId);
    }

    internal bool OffersReportOf(string id) => ReportRequested is not null && Reports.MayReport(id);

    internal void Report(string id)
    {
        // Asked again at the tap, because the button shows the state of its last painting and the
        // message may have left the current read.
        if (OffersReportOf(id) && CanReport(currentCatalog, id))
        {
            // Begun before the event, so a handler that calls ReportFinished at once finds the
            // report under way.
            Reports.Begin(id);
            Cue("chat-report");
            ReportRequested?.Invoke(id);
        }
    }

    /// <summary>The draft stays in the composer until a read shows the message.</summary>
    internal void SendFromUi()
    {
        var action = NativeChatSendAction.TryCreate(currentCatalog, currentCatalog?.ViewerId, Composer.Text, sendEligible, clock.UtcNow);
        if (CanSend && action is not null)
        {
            // The outbox knows of the send before the event goes out, so a handler may answer with
            // a MarkSend method straight away.
            outbox.Begin(action);
            UpdateSendAvailability();
            Cue("chat-send");
            SendRequested?.Invoke(action);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        Sheet.Footer.Composer.RestoreSendFocus();
        // A check at 10.0 seconds puts the next one at 10.2, but a change of room or footer height
        // is dealt with in the same frame.
        if (clock.FrameTime >= nextComposerCheck || Sheet.NeedsFit)
        {
            nextComposerCheck = clock.FrameTime + FooterCheckSeconds;
            UpdateSendAvailability();
        }
    }

    protected override void OnDestroyed() => sheet?.Kit.Dispose();

    /// <summary>
    /// Drops the read and its rows but touches neither the draft nor the outbox, so a send in
    /// progress can still be settled by the next Bind.
    /// </summary>
    void ShowNotice(ChatNotice notice, string language)
    {
        UseLocale(language);
        currentCatalog = null;
        Sheet.List.Clear();
        Sheet.Notices.Show(notice);
        Show();
    }

    void Show()
    {
        Sheet.Shell.Active = true;
        Sheet.Shell.BringToFront();
        UpdateSendAvailability();
    }

    /// <summary>
    /// Fits without rebuilding rows, as both callers see to the rows next: ShowNotice clears them
    /// and Bind compares them.
    /// </summary>
    void UseLocale(string language)
    {
        if (Sheet.Kit.Locale != Locales.Require(language))
        {
            Sheet.Kit.Locale = language;
            Sheet.Fit(shown: null);
        }
    }

    /// <summary>True when the read shows the message that was being sent. Whatever has been typed since then is kept.</summary>
    bool SettleSend(NativeChatCatalog catalog)
    {
        // Taken before Settle, which may change what is pending. If "hello" was sent and the
        // composer now holds "hello again", the two differ and the new draft stays, though the
        // send still counts as confirmed.
        var draftWasSent = (outbox.Pending ?? outbox.Unconfirmed)?.Message == NativeChatSendAction.NormalizeText(Composer.Text);
        var delivery = outbox.Settle(catalog);
        if (delivery == ChatDelivery.Disowned || (delivery == ChatDelivery.Confirmed && draftWasSent))
        {
            Composer.SetTextWithoutNotify("");
            // The text was cleared without notice, so OnDraftChanged does not run and the footer
            // has to be measured here.
            Sheet.MeasureFooter();
        }

        return delivery == ChatDelivery.Confirmed;
    }

    void OnDraftChanged()
    {
        Sheet.MeasureFooter();
        UpdateSendAvailability();
    }

    /// <summary>
    /// The countdown runs first so that the footer and CanSend see its result. Fit gets the current
    /// read and so rebuilds the rows at the new size; with no read it leaves them alone.
    /// </summary>
    void UpdateSendAvailability()
    {
        outbox.CountDown(currentCatalog);
        Sheet.Footer.Show(outbox, sendEligible, offersVip: VipRequested is not null, CanSend);
        if (Sheet.NeedsFit)
        {
            Sheet.Fit(currentCatalog);
        }
    }
}
