/*
 * Shows the alliances a player can look through and the footer that pages them. The constructor
 * lays out the fixed parts, UpdateCopy fills in their texts, and Render rebuilds the list from the
 * view's catalog, directory and browser. Each pass runs the row cache from Begin through the
 * placed rows to End, then adds the footer and sizes the list and the sheet's content by where
 * that footer ends. The footer is a separate helper that takes the lane as an argument, so it is
 * not bound to this list.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The join tab: the suggestions, then the directory's pages, with a search by name or tag and a join button on each row.</summary>
sealed class AllianceJoinPanel
{
    /// <summary>
    /// The scope line above ends at 280 + 21 = 301, which leaves 9 units before the first row.
    /// </summary>
    public const float RowsTop = 310;
    /// <summary>
    /// A row is 117 high, so 10 units remain between two rows.
    /// </summary>
    const float RowPitch = 127;

    readonly NativeAllianceView view;
    readonly AllianceKit kit;
    readonly Label introTitle;
    readonly Label introText;
    readonly Node callout;
    readonly Label calloutTitle;
    readonly Label calloutText;
    readonly AllianceControl searchButton;
    readonly Label listTitle;
    readonly Label scope;
    readonly AllianceRowCache rows;

    public AllianceJoinPanel(NativeAllianceView view, AllianceKit kit, Node panel)
    {
        (this.view, this.kit) = (view, kit);
        (introTitle, introText) = AddHero(kit, panel, "Intro");

        callout = AllianceKit.Rect("Callout", panel, 2, 123, 367, 61);
        kit.Surface(callout, AllianceKit.Panel, AllianceKit.Blue);
        calloutTitle = kit.Label(callout, "Title", null, 12, 4, 343, 24, 12, AllianceKit.LightGold, Alignment.MiddleRight);
        calloutText = kit.Label(callout, "Description", null, 12, 29, 343, 23, 10, AllianceKit.Muted, Alignment.MiddleRight);

        var filter = AllianceKit.Rect("Filter", panel, 2, 196, 367, 50);
        kit.Surface(filter, AllianceKit.Night, AllianceKit.Gold);
        Search = kit.Input(filter, "Input", 5, 3, 263, 44, NativeAllianceBrowser.MaxQueryLength);
        Search.Changed += view.SearchEdited;
        searchButton = kit.Control(filter, "Search", null, 272, 5, 89, 40, AllianceKit.Gold, AllianceKit.Navy, view.SubmitSearch);

        listTitle = kit.Label(panel, "ListTitle", null, 8, 254, 355, 27, 14, AllianceKit.LightGold, Alignment.MiddleRight);
        scope = kit.Label(panel, "FilterScope", null, 8, 280, 355, 21, 10, AllianceKit.Muted, Alignment.MiddleRight);
        // Starts with no height because the number of rows is not known yet; Render sets it.
        rows = new AllianceRowCache(AllianceKit.Rect("Rows", panel, 2, RowsTop, 367, 0));
    }

    public TextField Search { get; }

    /// <summary>The hero card at the head of the join and top tabs: the emblem, a title and a line under it.</summary>
    public static (Label Title, Label Text) AddHero(AllianceKit kit, Node panel, string name)
    {
        var hero = AllianceKit.Rect(name, panel, 2, 14, 367, 98);
        kit.Surface(hero, AllianceKit.Blue, AllianceKit.Gold);
        kit.Badge(hero, "Badge", AllianceKit.Emblem, 11, 15, 64, 64);
        return (
            kit.Label(hero, "Title", null, 86, 12, 267, 31, 17, AllianceKit.LightGold, Alignment.MiddleRight),
            kit.Label(hero, "Description", null, 86, 43, 267, 44, 10, AllianceKit.Muted, Alignment.TopRight));
    }

    /// <summary>
    /// Members and others get different intros, and the callout is for those without an alliance.
    /// Hiding it does not move the search field up, as all places are fixed.
    /// </summary>
    public void UpdateCopy(bool member)
    {
        introTitle.SetText(kit.T(member ? AllianceTexts.FindIntroTitle : AllianceTexts.JoinIntroTitle));
        introText.SetText(kit.T(member ? AllianceTexts.FindIntroText : AllianceTexts.JoinIntroText));
        callout.Active = !member;
        calloutTitle.SetText(kit.T(AllianceTexts.CalloutTitle));
        calloutText.SetText(kit.T(AllianceTexts.CalloutText));
        Search.SetHint(kit.T(AllianceTexts.SearchPlaceholder));
        searchButton.SetCaption(kit.T(AllianceTexts.Search));
        listTitle.SetText(kit.T(AllianceTexts.ListTitle));
        // Always writes the ordinary text, so Render has to run afterwards for a failed directory
        // request to be reported here again.
        scope.SetText(kit.T(AllianceTexts.Scope));
    }

    public void Clear() => rows.Clear();

    /// <summary>
    /// Draws from the view's present state alone and can be repeated after any change. Without a
    /// catalog it only empties the list and leaves the content height as it was.
    /// </summary>
    public void Render()
    {
        if (view.Current is not { } catalog)
        {
            Clear();
            return;
        }

        rows.Begin();
        // Suggestions stand in only while there is no directory. A directory with no alliances
        // counts as an answer and shows an empty list. The player's own alliance is left out, so a
        // search that finds nothing else is also empty.
        var shown = (view.Directory?.Alliances ?? catalog.Suggested).Where(entry => entry.Id != catalog.MyAlliance?.Id).ToList();
        foreach (var (index, entry) in shown.Index())
        {
            AddRow(index, entry);
        }

        var browser = view.Browser;
        if (shown.Count == 0)
        {
            // An empty list means two things: a request still running, or one that found nothing
            // to show.
            var waiting = browser.Pending(AllianceLanes.Directory);
            var empty = kit.T(waiting ? AllianceTexts.LoadingRows : AllianceTexts.EmptyList);
            rows.Extra(kit.Label(rows.List, "Empty", empty, 9, 16, 349, 78, 13, AllianceKit.Muted));
        }

        rows.End();

        // A failure is told in this line, above the rows, so rows from before can stay in view.
        scope.SetText(kit.T(browser.Failed(AllianceLanes.Directory) ? AllianceTexts.ScopeFailed : AllianceTexts.Scope));
        // With no rows the footer starts at 110, below the empty text that ends at 16 + 78 = 94.
        // Three rows put it at 381; with a button it ends at 439, and the content becomes 439 +
        // 310 + 24 = 773 high.
        var end = AllianceFooter.Add(view, kit, rows, AllianceLanes.Directory, Math.Max(110, RowPitch * shown.Count));
        rows.List.Size = rows.List.Size with { Y = end };
        view.Frame.SetContentHeight(end + RowsTop + 24);
    }

    void AddRow(int index, NativeAllianceEntry entry)
    {
        var canJoin = view.CanJoin(entry);
        // The tuple names what the row's look depends on, the language included because its
        // captions and numbers are localised. Anything further that BuildRow comes to read belongs
        // in it too.
        rows.Place($"Alliance-{entry.Id}", (entry, canJoin, kit.Locale), RowPitch * index, () => BuildRow(index, entry, canJoin));
    }

    Node BuildRow(int index, NativeAllianceEntry entry, bool canJoin)
    {
        var row = AllianceKit.Rect($"Alliance-{entry.Id}", rows.List, 0, RowPitch * index, 367, 117);
        kit.Surface(row, AllianceKit.Panel, AllianceKit.Blue);
        kit.Badge(row, "Badge", entry.BadgeId, 291, 10, 63, 63);
        kit.Label(row, "Name", OnlinePersianText.Own(entry.Name), 12, 8, 269, 27, 14, AllianceKit.LightGold, Alignment.MiddleRight);
        kit.Label(row, "Tag", "#" + entry.Tag, 12, 34, 269, 19, 10, AllianceKit.Gold, Alignment.MiddleRight);
        // An empty description would leave a blank line, so a phrase says that there is none.
        var about = entry.Description.Length > 0 ? OnlinePersianText.Own(entry.Description) : kit.T(AllianceTexts.NoDescription);
        kit.Label(row, "Description", about, 12, 55, 269, 24, 10, AllianceKit.Muted, Alignment.MiddleRight);
        // In English, 12 members of 50 at weekly rank 3 give "12/50", then the phrase, then "#3".
        // The label ends at 242, just short of the button at 249.
        var stats = $"{kit.Number(entry.MemberCount)}/{kit.Number(entry.MaxMembers)}{kit.T(AllianceTexts.RowStats)}#{kit.Number(entry.WeeklyRank)}";
        kit.Label(row, "Stats", stats, 12, 83, 230, 23, 10, AllianceKit.Cream, Alignment.MiddleRight);
        // The order decides: a request already sent wins over a full alliance, and full wins over
        // the join type. Any type other than open reads as a request.
        var caption = entry.IsRequested ? AllianceTexts.Pending
            : entry.IsFull ? AllianceTexts.Full
            : entry.JoinType == AllianceJoinTypes.Open ? AllianceTexts.JoinButton : AllianceTexts.RequestButton;
        var button = kit.Control(row, "Join", kit.T(caption), 249, 75, 105, 40, AllianceKit.Gold, AllianceKit.Navy, () => view.Join(entry));
        // The caption comes from the entry, but whether the button works is the view's decision.
        button.Interactable = canJoin;
        return row;
    }
}

/// <summary>The paging footer under a lane's rows: ask for more, again, or say that the lane is full.</summary>
static class AllianceFooter
{
    /// <summary>Gives where the footer ends.</summary>
    public static float Add(NativeAllianceView view, AllianceKit kit, AllianceRowCache rows, string kind, float y)
    {
        var parent = rows.List;
        var browser = view.Browser;
        var (waiting, failed) = (browser.Pending(kind), browser.Failed(kind));
        var lane = browser.Snapshot(kind);
        // Nothing is left to ask for, so no button is made. The limit is mentioned only if the row
        // cap was what ended the paging; either way 48 units are kept free.
        if (!lane.HasMore && !waiting && !failed)
        {
            if (lane.Alliances.Count >= NativeAllianceBrowser.MaxRows)
            {
                rows.Extra(kit.Label(parent, "Limit", kit.T(AllianceTexts.AtLimit), 8, y, 351, 44, 11, AllianceKit.Muted));
            }

            return y + 48;
        }

        // A running request hides an earlier failure, and a failure comes before paging. The last
        // case is a lane that has not been loaded yet, where the button starts the first request.
        var caption = waiting ? AllianceTexts.LoadingRows
            : failed ? AllianceTexts.TryAgain
            : browser.Loaded(kind) ? AllianceTexts.ShowMore
            : AllianceTexts.Search;
        var more = kit.Control(parent, "More", kit.T(caption), 75, y, 217, 44, AllianceKit.Blue, AllianceKit.Cream, () => view.RequestBrowse(kind));
        // After a failure the button stays usable, and the same RequestBrowse call serves as the
        // retry. An alliance action under way blocks it as well.
        rows.Extra(more.Button).Interactable = !waiting && !view.ActionPending;
        // The button's 44 units and a margin of 14.
        return y + 58;
    }
}
