/*
 * Keeps the state of the alliance sheet and passes each wish of the player on as an event. Build
 * has to run first; an overview then arrives through BindOverview, or through RefreshOverview
 * while the sheet is idle, and the selected panel draws from Current. A write goes from Propose,
 * past the dialog if it needs confirming, to Dispatch, which blocks further writes until a new
 * overview, a certain failure or a reset. Browsing goes from RequestBrowse to ApplyBrowse, with
 * Browser keeping the lanes in between.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The alliance sheet: the own alliance, the directory with its search, the two boards and the form that founds or edits an
/// alliance. It binds the overviews and pages that the shell reads and raises events for what the player wants; it never
/// talks to the server. Every control it offers is one that <see cref="NativeAllianceAction.TryCreate"/> would accept.
/// </summary>
public sealed class NativeAllianceView : Component
{
    AllianceKit? kit;
    AllianceFrame? frame;
    AllianceMinePanel? mine;
    AllianceJoinPanel? join;
    AllianceTopPanel? top;
    AllianceForm? form;
    AllianceDialog? dialog;

    /// <summary>An action's outcome, which stands over the context line until the next overview of another state.</summary>
    Phrase? actionNotice;

    public event Action<JsonObject>? MutationRequested;

    public event Action<NativeAllianceBrowseRequest>? BrowseRequested;

    /// <summary>Carries "coins" or "weekly".</summary>
    public event Action<string>? LeaderboardRequested;

    /// <summary>Carries the member's user id.</summary>
    public event Action<string>? ProfileRequested;

    public event Action? RetryRequested;

    public event Action<string>? ButtonActivated;

    public event Action? Closed;

    public bool IsOpen => frame is { Shell.Active: true };

    public NativeAllianceCatalog? Current { get; private set; }

    public bool ActionPending { get; private set; }

    /// <summary>
    /// Without a listener for MutationRequested nothing could carry out a write, so the sheet then
    /// offers none.
    /// </summary>
    public bool CanWrite => IsOpen && Current is not null && !ActionPending && MutationRequested is not null;

    /// <summary>
    /// A live overview must not disturb a write, an open dialog or a form being filled in, so each
    /// of these holds it off.
    /// </summary>
    public bool CanRefresh => IsOpen && Current is not null && !ActionPending && !Editing && Selected != AllianceTabs.Create
        && frame is { DialogOpen: false };

    internal NativeAllianceBrowser Browser { get; } = new();

    /// <summary>
    /// The tab chosen last. It stays on Mine while the leader edits, although the form's panel is
    /// the one shown.
    /// </summary>
    internal string Selected { get; private set; } = AllianceTabs.Join;

    internal bool Editing { get; set; }

    internal NativeAlliancePage? Directory { get; private set; }

    internal NativeAlliancePage? CoinBoard { get; private set; }

    internal NativeAlliancePage? WeeklyBoard { get; private set; }

    internal string BoardType { get; private set; } = AllianceLanes.Coins;

    internal string MemberSort { get; private set; } = AllianceSorts.Weekly;

    internal NativeAllianceAction? PendingConfirmation { get; set; }

    internal bool OffersProfiles => ProfileRequested is not null;

    internal AllianceKit Kit => kit ?? throw NotBuilt();

    internal AllianceFrame Frame => frame ?? throw NotBuilt();

    internal AllianceForm Form => form ?? throw NotBuilt();

    internal AllianceJoinPanel JoinList => join ?? throw NotBuilt();

    /// <summary>
    /// Runs once: a second call returns before its arguments are looked at. The kit comes first
    /// because the other parts take it, then the frame, whose panels the rest are built into.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (frame is not null)
        {
            return;
        }

        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Retained safe area and font are required");
        }

        kit = new AllianceKit(textFont);
        frame = new AllianceFrame(this, kit, safeArea);
        join = new AllianceJoinPanel(this, kit, frame.JoinPanel);
        top = new AllianceTopPanel(this, kit, frame.TopPanel);
        form = new AllianceForm(this, kit, frame.CreatePanel);
        mine = new AllianceMinePanel(this, kit, frame.MinePanel);
        dialog = new AllianceDialog(this, kit, frame);
    }

    /// <summary>
    /// Drops all bound data before showing the loading line. With Current null, CanWrite and
    /// CanRefresh are false, so neither writes nor live overviews get through until BindOverview.
    /// </summary>
    public void ShowLoading(string? language)
    {
        var parts = Frame;
        Kit.SetLocale(language);
        Current = null;
        (Directory, CoinBoard, WeeklyBoard) = (null, null, null);
        ResetActionState();
        parts.ShowPanel(null);
        JoinList.Clear();
        top!.Clear();
        mine!.Clear();
        foreach (var tab in parts.Tabs.Values)
        {
            tab.Node.Active = false;
        }

        parts.Loading.Node.Active = true;
        parts.Loading.SetText(Kit.T(AllianceTexts.Loading));
        parts.Error.Node.Active = false;
        parts.Retry.Node.Active = false;
        parts.Title.SetText(Kit.T(AllianceTexts.Title));
        parts.SetContentHeight(320);
        ShowNotice();
        parts.BringToFront();
    }

    public void ShowError(string? language)
    {
        // Reuses the loading state for its clearing, then swaps the loading line for the error and
        // its retry button.
        ShowLoading(language);
        Frame.Loading.Node.Active = false;
        Frame.Error.Node.Active = true;
        Frame.Error.SetText(Kit.T(AllianceTexts.LoadError));
        Frame.Retry.Node.Active = true;
        Frame.Retry.SetCaption(Kit.T(AllianceTexts.Retry));
    }

    public void BindOverview(NativeAllianceCatalog snapshot, string? language)
    {
        if (frame is null)
        {
            throw NotBuilt();
        }

        ArgumentNullException.ThrowIfNull(snapshot);
        Kit.SetLocale(language);
        Current = snapshot;
        // Has to come before SelectTab, which ignores calls while an action is pending. This is
        // also how a finished write unlocks the sheet: its new overview is bound here.
        ResetActionState();
        Browser.Reset();
        // The suggestions serve as the directory's first content until a search answers. Type is
        // null because that marks a directory page, as BindDirectory demands.
        Directory = new NativeAlliancePage(snapshot.Suggested, 0, HasMore: true, Type: null);
        (CoinBoard, WeeklyBoard) = (null, null);
        // Emptied without notifying, so that it does not count as an edit by the player.
        JoinList.Search.SetTextWithoutNotify("");
        Selected = snapshot.InAlliance ? AllianceTabs.Mine : AllianceTabs.Join;
        frame.Loading.Node.Active = frame.Error.Node.Active = frame.Retry.Node.Active = false;
        frame.BringToFront();
        UpdateCopy();
        UpdateActionCopy();
        SelectTab(Selected);
        RefreshActionControls();
    }

    /// <summary>A live overview: applied only while the player is not in the middle of something.</summary>
    public void RefreshOverview(NativeAllianceCatalog? fresh)
    {
        // Dropped, not kept for later, when the sheet is busy or the overview belongs to another
        // viewer.
        if (fresh is null || !CanRefresh || Current is not { } bound || fresh.ViewerId != bound.ViewerId)
        {
            return;
        }

        // Another alliance or role changes which tabs and controls apply, so the sheet is bound
        // afresh. A member made officer, for example, lands on the Mine tab again, with the boards
        // emptied. Two null ids count as equal, so a viewer still without an alliance stays where
        // he is.
        if (fresh.MyAlliance?.Id != bound.MyAlliance?.Id || fresh.ViewerRole != bound.ViewerRole)
        {
            BindOverview(fresh, Kit.Locale);
            RequestBrowse(AllianceLanes.Directory);
            return;
        }

        // Same alliance and role: the tab, the directory, the boards and any notice stay as they
        // are.
        Current = fresh;
        UpdateCopy();
        UpdateActionCopy();
        RefreshActionControls();
        if (Selected == AllianceTabs.Mine)
        {
            RenderMineRows();
        }
    }

    public void Show() => Frame.BringToFront();

    public void Hide()
    {
        if (IsOpen)
        {
            Browser.Reset();
            ResetActionState();
            Frame.Shell.Active = false;
            // Raised last, so a listener already finds IsOpen false.
            Closed?.Invoke();
        }
    }

    /// <summary>The header's back button: first the dialog, then the sheet.</summary>
    public void CloseFromUi()
    {
        if (IsOpen)
        {
            Cue("alliance-back");
        }

        // A dialog that takes the close keeps the sheet open; the next press can then close the
        // sheet.
        if (!TryCloseAction())
        {
            Hide();
        }
    }

    public bool TryCloseAction() => dialog?.TryClose() ?? false;

    public void SelectTab(string? tab)
    {
        // Known also turns null away, which is why tab can be used without a check below. Founding
        // is for viewers without an alliance, and Mine for those who have one.
        if (ActionPending || Current is not { } catalog || !AllianceTabs.Known(tab)
            || (tab == AllianceTabs.Create && catalog.InAlliance) || (tab == AllianceTabs.Mine && !catalog.InAlliance))
        {
            return;
        }

        Selected = tab!;
        // Leaves an edit begun by EditAlliance, which borrows the founding form and hides its
        // cost.
        Editing = false;
        Form.ShowCost(true);
        RefreshActionControls();
        Frame.ShowPanel(Selected);
        foreach (var (key, button) in Frame.Tabs)
        {
            var chosen = key == Selected;
            button.Paint(chosen ? AllianceKit.Gold : AllianceKit.Blue, chosen ? AllianceKit.Navy : AllianceKit.Muted);
        }

        switch (Selected)
        {
            case AllianceTabs.Join:
                JoinList.Render();
                break;
            case AllianceTabs.Top:
                top!.Render();
                // A board already held is shown without asking again; the switch inside the tab
                // asks on each press.
                if (Board(BoardType) is null)
                {
                    LeaderboardRequested?.Invoke(BoardType);
                }

                break;
            case AllianceTabs.Mine:
                RenderMineRows();
                break;
            default:
                Frame.SetContentHeight(AllianceForm.Height);
                break;
        }

        Frame.Scroll.ScrollToTop();
        Cue("alliance-tab");
    }

    /// <summary>Writes every fixed text in the language in force and lays the tabs out for the viewer.</summary>
    public void UpdateCopy()
    {
        var parts = Frame;
        var member = Current?.InAlliance == true;
        parts.Title.SetText(Kit.T(AllianceTexts.Title));
        // A member gets Mine, Find and Top, any other viewer Join, Top and Create. All tabs are
        // hidden first, so the one outside the chosen set stays hidden.
        var order = member
            ? new[] { (AllianceTabs.Mine, AllianceTexts.MineTab), (AllianceTabs.Join, AllianceTexts.FindTab), (AllianceTabs.Top, AllianceTexts.TopTab) }
            : [(AllianceTabs.Join, AllianceTexts.JoinTab), (AllianceTabs.Top, AllianceTexts.TopTab), (AllianceTabs.Create, AllianceTexts.CreateTab)];
        foreach (var tab in parts.Tabs.Values)
        {
            tab.Node.Active = false;
        }

        foreach (var ((key, caption), index) in order.Select((tab, index) => (tab, index)))
        {
            var tab = parts.Tabs[key];
            tab.Node.Active = true;
            // Three tabs side by side at x 12, 138 and 264, with 7 between them.
            tab.Node.PlaceFromTopLeft(12 + (index * 126), 8, 119, 40);
            tab.SetCaption(Kit.T(caption));
        }

        parts.Retry.SetCaption(Kit.T(AllianceTexts.Retry));
        JoinList.UpdateCopy(member);
        top!.UpdateCopy();
        Form.UpdateCopy();
        mine!.UpdateCopy();
        ShowNotice();
    }

    /// <summary>The placeholders of the form and the manage button, which only the leader sees.</summary>
    public void UpdateActionCopy()
    {
        Form.UpdateActionCopy();
        mine!.ShowManage(Current?.ViewerRole == AllianceRoles.Leader, Kit.T(AllianceTexts.Manage));
    }

    public void RenderMineRows() => mine?.Render();

    /// <summary>
    /// The order outlives a new overview, since BindOverview does not reset MemberSort.
    /// </summary>
    public void SelectMemberSort(string metric)
    {
        MemberSort = metric;
        RenderMineRows();
        Cue("alliance-member-sort");
    }

    public void ShowMember(NativeAllianceMember member) => dialog?.ShowMember(member);

    /// <summary>Every action of the sheet comes here: it is checked, then confirmed or handed over.</summary>
    public void Propose(JsonObject body)
    {
        // A wish the catalog does not allow is dropped without a message.
        if (!CanWrite || !NativeAllianceAction.TryCreate(Current, body, out var action))
        {
            return;
        }

        Cue("alliance-action");
        if (action.RequiresConfirmation)
        {
            Confirm(action);
        }
        else
        {
            Dispatch(action);
        }
    }

    public void Confirm(NativeAllianceAction action) => dialog?.Confirm(action);

    public void Dispatch(NativeAllianceAction action)
    {
        // Checked a second time because the player may have taken a while to confirm. The viewer
        // must still be the one the action was made for, and the payload sent is that of the
        // action just made from the present catalog.
        if (!CanWrite || action.ViewerId != Current!.ViewerId || !NativeAllianceAction.TryCreate(Current, action.Payload(), out var checkedAgain))
        {
            return;
        }

        // Set before the event, so a second press finds CanWrite false. The event comes last, so a
        // listener that calls ActionFailed at once does not have its notice overwritten by Saving.
        ActionPending = true;
        RefreshActionControls();
        dialog?.Lock();
        ShowNotice(AllianceTexts.Saving);
        MutationRequested?.Invoke(checkedAgain.Payload());
    }

    /// <summary>A write ended without a readable overview: refused for certain, or with an outcome yet to be read.</summary>
    public void ActionFailed(string? code, bool uncertain)
    {
        if (!IsOpen)
        {
            return;
        }

        PendingConfirmation = null;
        Frame.Dialog.Active = false;
        // An uncertain outcome keeps the sheet pending, which also holds off RefreshOverview. It
        // ends with BindOverview, a certain failure, ShowLoading, ShowError or Hide.
        ActionPending = uncertain;
        RefreshActionControls();
        // Uncertainty goes before the code, so a name is reported as taken just when the refusal
        // is certain.
        ShowNotice(uncertain ? AllianceTexts.Checking : code == "ALLIANCE_NAME_TAKEN" ? AllianceTexts.NameTaken : AllianceTexts.NotSaved);
    }

    public static string Caption(string kind, string locale) => (kind switch
    {
        AllianceActions.Leave => AllianceTexts.Leave,
        AllianceActions.Create => AllianceTexts.CreateCaption,
        AllianceActions.Kick => AllianceTexts.KickCaption,
        AllianceActions.Transfer => AllianceTexts.TransferCaption,
        AllianceActions.Promote => AllianceTexts.PromoteCaption,
        AllianceActions.Demote => AllianceTexts.DemoteCaption,
        _ => AllianceTexts.ConfirmCaption,
    }).In(locale);

    public string RoleLabel(string? role) => Kit.T(role switch
    {
        AllianceRoles.Leader => AllianceTexts.Leader,
        AllianceRoles.Officer => AllianceTexts.Officer,
        _ => AllianceTexts.Member,
    });

    public void RequestBrowse(string kind)
    {
        // Begin stands last because it starts the request in the lane; the checks before it make
        // sure that somebody is there to answer. It may also refuse by giving null.
        if (!IsOpen || Current is null || ActionPending || BrowseRequested is null || Browser.Begin(kind) is not { } request)
        {
            return;
        }

        // Drawn after Begin and before the event, so the list can show that it is waiting.
        RenderBrowse();
        Cue("alliance-search");
        BrowseRequested(request);
    }

    public void RequestInitialBoard(string kind)
    {
        if (!Browser.Loaded(kind))
        {
            RequestBrowse(kind);
        }
    }

    public void ApplyBrowse(NativeAllianceBrowseRequest request, NativeAlliancePage? page)
    {
        if (!IsOpen)
        {
            return;
        }

        // The answer goes through Browser first, and the lane's snapshot is shown instead of the
        // page itself. An answer for a closed sheet is dropped above.
        Browser.Complete(request, page);
        var shown = Browser.Snapshot(request.Kind);
        switch (request.Kind)
        {
            case AllianceLanes.Directory: Directory = shown; break;
            case AllianceLanes.Coins: CoinBoard = shown; break;
            default: WeeklyBoard = shown; break;
        }

        RenderBrowse();
    }

    /// <summary>Binds a directory page directly, in place of what the lanes hold.</summary>
    public void BindDirectory(NativeAlliancePage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        // A page with a Type belongs to a board; it is refused before Directory changes.
        Directory = page.Type is null ? page : throw new ArgumentException("Expected Alliance directory GET page", nameof(page));
        RenderBrowse();
    }

    public void BindLeaderboard(NativeAlliancePage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        switch (page.Type)
        {
            case AllianceLanes.Coins: CoinBoard = page; break;
            case AllianceLanes.Weekly: WeeklyBoard = page; break;
            default: throw new ArgumentException("Expected Alliance leaderboard GET page", nameof(page));
        }

        RenderBrowse();
    }

    /// <summary>
    /// The other tabs draw nothing here. What arrived meanwhile is stored and shows once its tab is
    /// selected.
    /// </summary>
    public void RenderBrowse()
    {
        if (Selected == AllianceTabs.Join)
        {
            JoinList.Render();
        }
        else if (Selected == AllianceTabs.Top)
        {
            top?.Render();
        }
    }

    /// <summary>
    /// Typing updates the query and the list but sends no request; that waits for SubmitSearch.
    /// </summary>
    public void SearchEdited(string? value)
    {
        Browser.SetQuery(value);
        Directory = Browser.Snapshot(AllianceLanes.Directory);
        JoinList.Render();
    }

    public void SubmitSearch()
    {
        Browser.RestartDirectory(JoinList.Search.Text);
        // Taken before the request, because RequestBrowse draws from Directory, and may also
        // return without drawing.
        Directory = Browser.Snapshot(AllianceLanes.Directory);
        RequestBrowse(AllianceLanes.Directory);
    }

    /// <summary>
    /// With request false the board is switched and drawn from what is held, without raising
    /// LeaderboardRequested.
    /// </summary>
    public void SelectBoard(string type, bool request)
    {
        BoardType = type;
        top?.Render();
        if (request)
        {
            LeaderboardRequested?.Invoke(type);
        }

        Cue("alliance-board");
    }

    public bool CanJoin(NativeAllianceEntry entry) =>
        CanWrite && !Current!.InAlliance && !entry.IsFull && !entry.IsRequested;

    public void Join(NativeAllianceEntry entry)
    {
        if (CanJoin(entry))
        {
            Propose(new JsonObject { ["action"] = AllianceActions.Join, ["allianceId"] = entry.Id });
        }
    }

    public JsonObject Draft() => Form.Draft();

    public void DraftChanged() => Form.Changed();

    public void RefreshActionControls() => form?.Refresh();

    public void SubmitDraft()
    {
        if (CanWrite)
        {
            Propose(Draft());
        }
    }

    public void EditAlliance()
    {
        // Editing needs the leader's role and a loaded alliance as well as the right to write.
        if (!CanWrite || Current is not { ViewerRole: AllianceRoles.Leader, MyAlliance: { } own })
        {
            return;
        }

        // Selected is left alone, as the Create tab is closed to members. This flag marks the edit
        // instead, holding off live overviews until SelectTab or a reset clears it.
        Editing = true;
        Form.FillFrom(own);
        Frame.ShowPanel(AllianceTabs.Create);
        Form.ShowCost(false);
        Frame.SetContentHeight(AllianceForm.Height);
        Frame.Scroll.ScrollToTop();
        RefreshActionControls();
        Cue("alliance-edit");
    }

    internal NativeAlliancePage? Board(string type) => type == AllianceLanes.Coins ? CoinBoard : WeeklyBoard;

    internal void Cue(string name) => ButtonActivated?.Invoke(name);

    internal void Retry()
    {
        Cue("alliance-retry");
        RetryRequested?.Invoke();
    }

    internal void OpenProfile(string userId)
    {
        // Ignored during a write; otherwise the dialog and its unconfirmed action go before the
        // profile is asked for.
        if (!ActionPending)
        {
            Frame.Dialog.Active = false;
            PendingConfirmation = null;
            ProfileRequested?.Invoke(userId);
        }
    }

    /// <summary>
    /// The view made the kit and so disposes of it; a view that was never built has none.
    /// </summary>
    protected override void OnDestroyed() => kit?.Dispose();

    static InvalidOperationException NotBuilt() => new("Build Alliance view first");

    /// <summary>
    /// Returns the sheet to idle: no confirmation, no write, no edit, no notice, the panels usable
    /// and the dialog shut. It needs a built frame.
    /// </summary>
    void ResetActionState()
    {
        PendingConfirmation = null;
        ActionPending = false;
        Editing = false;
        actionNotice = null;
        Frame.Panels.Interactable = true;
        Frame.Dialog.Active = false;
    }

    /// <summary>The context line, unless an action has something to say.</summary>
    void ShowNotice(Phrase? notice = null)
    {
        // Called without a notice, it writes the held one again, so UpdateCopy can translate it.
        // ResetActionState is what clears it and brings the context line back.
        actionNotice = notice ?? actionNotice;
        Frame.Notice.SetText(actionNotice?.In(Kit.Locale) ?? NativeCopy.Get(Kit.Locale, "alliance-context"));
    }
}

/// <summary>The orders of the member list.</summary>
static class AllianceSorts
{
    /// <summary>
    /// These values go to SortedMembers, key the sort buttons of the own alliance's panel and, with
    /// a capital, name their nodes.
    /// </summary>
    public const string Weekly = "weekly";
    public const string Coins = "coins";
    public const string Wins = "wins";
}
