/*
 * Shows one of two leaderboards in a single list, following the view's BoardType. A switch button
 * calls SelectBoard, which stores the choice, calls Render here and raises a request; a page that
 * arrives later leads to another Render. Rows pass through an AllianceRowCache, so each drawing
 * runs from Begin through Place to End, and unchanged rows are kept. The constructor leaves the
 * switch without captions until UpdateCopy has run.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The top tab: the alliances ranked by coin power or by this week's cup.</summary>
sealed class AllianceTopPanel
{
    /// <summary>
    /// The switch ends at 121 + 53 = 174, which leaves 13 above the rows. Render adds this offset
    /// again when it works out the content height.
    /// </summary>
    const float RowsTop = 187;
    /// <summary>
    /// A row is 76 high, so 7 stay free between two rows.
    /// </summary>
    const float RowPitch = 83;
    const int Podium = 3;

    readonly NativeAllianceView view;
    readonly AllianceKit kit;
    readonly Label title;
    readonly Label text;
    readonly AllianceControl coins;
    readonly AllianceControl weekly;
    readonly AllianceRowCache rows;

    public AllianceTopPanel(NativeAllianceView view, AllianceKit kit, Node panel)
    {
        (this.view, this.kit) = (view, kit);
        (title, text) = AllianceJoinPanel.AddHero(kit, panel, "BoardHero");
        var boardSwitch = AllianceKit.Rect("BoardSwitch", panel, 2, 121, 367, 53);
        kit.Surface(boardSwitch, AllianceKit.Night, AllianceKit.Blue);
        coins = kit.Control(boardSwitch, "Coins", null, 7, 6, 173, 40, AllianceKit.Gold, AllianceKit.Navy,
            () => view.SelectBoard(AllianceLanes.Coins, request: true));
        weekly = kit.Control(boardSwitch, "Weekly", null, 187, 6, 173, 40, AllianceKit.Blue, AllianceKit.Cream,
            () => view.SelectBoard(AllianceLanes.Weekly, request: true));
        rows = new AllianceRowCache(AllianceKit.Rect("Rows", panel, 2, RowsTop, 367, 0));
    }

    public void UpdateCopy()
    {
        coins.SetCaption(kit.T(AllianceTexts.CoinsSwitch));
        weekly.SetCaption(kit.T(AllianceTexts.WeeklySwitch));
    }

    public void Clear() => rows.Clear();

    public void Render()
    {
        rows.Begin();
        var type = view.BoardType;
        var byCoins = type == AllianceLanes.Coins;
        title.SetText(kit.T(byCoins ? AllianceTexts.CoinsTitle : AllianceTexts.WeeklyTitle));
        text.SetText(kit.T(byCoins ? AllianceTexts.CoinsText : AllianceTexts.WeeklyText));
        coins.Paint(byCoins ? AllianceKit.Gold : AllianceKit.Blue, byCoins ? AllianceKit.Navy : AllianceKit.Cream);
        weekly.Paint(byCoins ? AllianceKit.Blue : AllianceKit.Gold, byCoins ? AllianceKit.Cream : AllianceKit.Navy);

        var entries = view.Board(type)?.Alliances ?? [];
        if (entries.Count == 0)
        {
            // An empty list has two meanings: a request still under way, or no rows to show.
            var waiting = view.Browser.Pending(type);
            var empty = kit.T(waiting ? AllianceTexts.LoadingRows : AllianceTexts.EmptyBoard);
            rows.Extra(kit.Label(rows.List, "Empty", empty, 9, 18, 349, 73, 13, AllianceKit.Muted));
        }

        foreach (var (index, entry) in entries.Index())
        {
            // A row is kept while entry, board and locale compare equal: the board decides rank
            // and score, the locale the words. A kept row is just moved to its new height. The id
            // is the key, so it has to be unique within a page.
            rows.Place($"Board-{entry.Id}", (entry, byCoins, kit.Locale), RowPitch * index, () => BuildRow(index, entry, byCoins));
        }

        rows.End();
        // The footer starts below the rows, but not above 100, which clears the empty notice
        // ending at 91. One row still gives 100, two give 166.
        var end = AllianceFooter.Add(view, kit, rows, type, Math.Max(100, RowPitch * entries.Count));
        rows.List.Size = rows.List.Size with { Y = end };
        view.Frame.SetContentHeight(end + RowsTop + 24);
    }

    Node BuildRow(int index, NativeAllianceEntry entry, bool byCoins)
    {
        var row = AllianceKit.Rect($"Board-{entry.Id}", rows.List, 0, RowPitch * index, 367, 76);
        kit.Surface(row, AllianceKit.Panel, AllianceKit.Blue);
        // The rank comes from the entry and not from its place in the list, so it follows the
        // board shown.
        var rank = byCoins ? entry.CoinRank : entry.WeeklyRank;
        kit.Label(row, "Rank", kit.Number(rank), 5, 10, 42, 54, 17, rank <= Podium ? AllianceKit.LightGold : AllianceKit.Cream);
        kit.Badge(row, "Badge", entry.BadgeId, 49, 10, 54, 54);
        kit.Label(row, "Name", OnlinePersianText.Own(entry.Name), 107, 7, 169, 26, 12, AllianceKit.Cream, Alignment.MiddleRight);
        kit.Label(row, "Tag", "#" + entry.Tag, 107, 34, 169, 18, 9, AllianceKit.Gold, Alignment.MiddleRight);
        kit.Label(row, "Members", $"{kit.Number(entry.MemberCount)}/{kit.Number(entry.MaxMembers)}", 107, 53, 169, 15, 9, AllianceKit.Muted,
            Alignment.MiddleRight);
        var score = byCoins ? entry.CoinPower : entry.WeeklyCup;
        kit.Label(row, "Score", kit.Number(score), 277, 13, 84, 31, 13, AllianceKit.LightGold);
        // The score goes along to pick the form of the unit, so 1 reads "coin" and 2 "coins".
        kit.Label(row, "Unit", kit.T(byCoins ? AllianceTexts.CoinsUnit : AllianceTexts.CupsUnit, score), 277, 47, 84, 19, 9, AllianceKit.Muted);
        return row;
    }
}
