/*
 * Lists the public tables that match the search field, each with a join button, and lets the same
 * field name a table directly. Typing asks the sheet for a new layout, which comes back through
 * StylePublic or StylePlain. Both search the catalog, rebuild the rows only if they differ from
 * what the rendered field remembers, size the panel and end in UpdateJoins, which locks or frees
 * the buttons. Taps on a row and on the field's button meet in EmitJoin, which checks the number
 * and the status again before the sheet is told.
 */
using System.Globalization;
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The first tab: a field that both filters the public tables and names one to join, over a row for each table.</summary>
sealed class PublicTableList
{
    const float SearchHeight = 54;
    const float RowGap = 10;
    /// <summary>
    /// Leaves room for the message of an empty list, which ends at 125 + 120 = 245 with pictures
    /// and at 134 + 125 = 259 without.
    /// </summary>
    const float LeastHeight = 310;
    const float PlainRowsTop = 95;
    /// <summary>
    /// A plain row is 119 tall, so this step leaves 9 between two rows.
    /// </summary>
    const float PlainRowStep = 128;

    // Nothing longer than a title can be found.
    const int LongestSearch = CompetitiveTableInput.LongestTitle;

    readonly CompetitiveStatus status;
    readonly CompetitiveSkin skin;
    readonly ICompetitiveRequests sheet;
    readonly Node searchBar;
    readonly TextField search;
    readonly Button exactJoin;
    /// <summary>
    /// The node is kept to destroy the row, the button to lock it.
    /// </summary>
    readonly List<(Node Node, Button Join)> publicRows = [];
    (SlotSection? Layout, NativeCompetitivePublicTable[] Tables)? rendered;

    public PublicTableList(Node content, CompetitiveStatus status, CompetitiveSkin skin, ICompetitiveRequests sheet)
    {
        (this.status, this.skin, this.sheet) = (status, skin, sheet);
        Panel = content.Child("PublicPanel", 0, 0, 0, 0);
        searchBar = Panel.Child("Search");
        search = skin.Input(searchBar.Child("Input"), LongestSearch);
        // Goes through the sheet and not straight to the rows, since the height of the page
        // follows this panel's size.
        search.Changed += _ => sheet.ApplySource();
        // The text is read at the tap, so the button joins whatever the field holds then.
        exactJoin = searchBar.Child("ExactJoin").AddPicture(null).Node.AddButton(() => EmitJoin(search.Text));
    }

    public Node Panel { get; }

    /// <summary>
    /// A blank search finds no table only if there is none to show; with words typed, the words are
    /// to blame.
    /// </summary>
    string EmptyMessage => skin.T(string.IsNullOrWhiteSpace(search.Text) ? CompetitiveTexts.NoTables : CompetitiveTexts.NoMatch);

    public void StylePublic()
    {
        var layout = skin.Layout.Section("public");
        // Without a catalog the result is empty, which also takes away the rows of the catalog
        // before.
        var tables = status.Catalog?.Search(search.Text) ?? [];
        StyleSearch(layout);
        RenderPublic(tables, top: layout["Row"].Y);

        var empty = skin.Live(Panel, "Empty", new SlotBox(10, 125, layout.Width - 20, 120), EmptyMessage, size: 15, Alignment.MiddleCenter);
        // The label is styled on each pass, even when it is hidden, so it is up to date once the
        // last row goes.
        empty.Node.Active = tables.Length == 0;

        // The gap counts after the last row too. Three rows 110 tall take (110 + 10) * 3 = 360;
        // under a first row at 90 the panel is 450 tall, and with no table it falls back to 310.
        var rowsHeight = (skin.Layout.Section("row").Height + RowGap) * tables.Length;
        Panel.Size = new Vector2(layout.Width, Math.Max(LeastHeight, layout["Row"].Y + rowsHeight));
        // Comes after the rows, because new buttons have no lock set yet.
        UpdateJoins();
    }

    /// <summary>The list without its pictures: plain panels for the search and for each table.</summary>
    public void StylePlain()
    {
        var (cream, gold, muted) = (CompetitiveColors.Cream, CompetitiveColors.Gold, CompetitiveColors.Muted);
        var tables = status.Catalog?.Search(search.Text) ?? [];
        skin.PlainPlate(searchBar.Place(new SlotBox(0, 11, 385, 53)), CompetitiveColors.Night, gold);
        skin.PlainField(search, new SlotBox(10, 7, 277, 39), skin.T(CompetitiveTexts.SearchPlaceholder), size: 13);
        skin.PlainControl(exactJoin.Node, new SlotBox(296, 7, 81, 39), skin.T(CompetitiveTexts.SearchButton), CompetitiveColors.DeepGreen, cream);
        skin.PlainCaption(Panel, "SearchHint", new SlotBox(7, 67, 371, 21), skin.T(CompetitiveTexts.SearchHint), size: 9, muted);

        // Rows drawn with pictures remember a layout, so they do not pass for plain ones. The
        // tables are compared in order: the same tables in another order are drawn again.
        if (rendered is not { Layout: null } shown || !shown.Tables.SequenceEqual(tables))
        {
            ClearRows();
            rendered = (null, tables);
            foreach (var (index, table) in tables.Index())
            {
                AddPlainRow(table, y: PlainRowsTop + (PlainRowStep * index));
            }
        }

        var empty = skin.Caption(Panel, "Empty", new SlotBox(22, 134, 341, 125), EmptyMessage, size: 15, cream, Alignment.MiddleCenter);
        empty.Node.Active = tables.Length == 0;
        // Three tables give 100 + 384 = 484, and the last row ends at 95 + 256 + 119 = 470; a
        // single one gives 228 and gets the least height.
        Panel.Size = new Vector2(385, Math.Max(LeastHeight, 100 + (PlainRowStep * tables.Length)));
        UpdateJoins();
    }

    /// <summary>
    /// Also called alone when the sheet becomes busy or free, so it must not depend on a new
    /// layout. The field's button needs a valid number besides; a row brings its own.
    /// </summary>
    public void UpdateJoins()
    {
        exactJoin.Interactable = status.CanEnter && CompetitiveTableInput.TryJoin(search.Text, out _);
        foreach (var row in publicRows)
        {
            row.Join.Interactable = status.CanEnter;
        }
    }

    void StyleSearch(SlotSection layout)
    {
        skin.Decoration(Panel, "SearchArt", "search", layout["Search"]);
        skin.Decoration(Panel, "HintArt", "search-hint", layout["Hint"]);
        // The bar starts at the panel's origin, so the slots measured from the panel fit its
        // children unchanged.
        searchBar.Place(new SlotBox(0, 0, layout.Width, SearchHeight));
        CompetitiveSkin.Hit(search.Node, layout["Input"]);
        skin.InputSource(search, layout["Input"], skin.T(CompetitiveTexts.SearchPlaceholder), hintSize: 11);
        skin.Skin(exactJoin.Node, "search-button", layout["ExactJoin"]);
    }

    // Most new catalogs differ only in the viewer's lobby, and a row that is rebuilt would lose a press on its button.
    void RenderPublic(NativeCompetitivePublicTable[] tables, float top)
    {
        // Rows take their places from the layout, so another layout calls for new ones even when
        // the tables are the same.
        if (rendered is { } shown && shown.Layout == skin.Layout && shown.Tables.SequenceEqual(tables))
        {
            return;
        }

        rendered = (skin.Layout, tables);
        ClearRows();
        var slots = skin.Layout.Section("row");
        foreach (var (index, table) in tables.Index())
        {
            AddRow(table, slots, y: top + (slots.Height + RowGap) * index);
        }
    }

    void AddRow(NativeCompetitivePublicTable table, SlotSection slots, float y)
    {
        // Plain digits whatever the language, for the node's name and the join request; the number
        // that is shown is formatted apart.
        var number = table.TableNumber.ToString(CultureInfo.InvariantCulture);
        var row = skin.Skin(Panel.Child($"Table-{number}"), "row", slots.At(1, y)).Node;
        var capacity = skin.Skin(row.Child("Capacity"), "capacity", slots["Capacity"]).Node;
        var seated = skin.OutOf(table.MemberCount, SeatMap.Count);
        skin.Live(capacity, "Count", new SlotBox(0, 0, slots["Capacity"].Width, 25), seated, size: 10, Alignment.MiddleCenter);
        skin.Avatar(row, slots["Avatar"], table.OwnerAvatar);
        skin.Live(row, "Number", slots["Number"], skin.TableNumber(table.TableNumber), size: 9);
        skin.LiveName(row, "Title", slots["Title"], OnlinePersianText.Own(table.Title), size: 13);
        skin.LiveName(row, "Owner", slots["Owner"], CompetitiveTexts.Owner.Format(skin.Locale, table.OwnerName), size: 9);
        skin.Live(row, "Meta", slots["Meta"], TermsOf(table), size: 9);
        publicRows.Add((row, skin.Skin(row.Child("Join"), "join", slots["Join"]).Node.AddButton(() => EmitJoin(number))));
    }

    /// <summary>
    /// Both steps belong together: a destroyed row left in the list would be reached by the next
    /// UpdateJoins.
    /// </summary>
    void ClearRows()
    {
        publicRows.ForEach(row => row.Node.Destroy());
        publicRows.Clear();
    }

    void AddPlainRow(NativeCompetitivePublicTable table, float y)
    {
        var (cream, gold, lightGold) = (CompetitiveColors.Cream, CompetitiveColors.Gold, CompetitiveColors.LightGold);
        var number = table.TableNumber.ToString(CultureInfo.InvariantCulture);
        // The name is the same as that of a pictured row, which is why the old rows are cleared
        // before any is added.
        var row = Panel.Child($"Table-{number}", 0, y, 385, 119);
        skin.Plain(row, CompetitiveColors.Charcoal, gold);
        var capacity = row.Child("Capacity", 138, 0, 109, 25);
        skin.Plain(capacity, CompetitiveColors.DeepGreen, gold);
        var seated = skin.OutOf(table.MemberCount, SeatMap.Count);
        skin.Caption(capacity, "Count", new SlotBox(2, 0, 105, 25), seated, size: 11, cream, Alignment.MiddleCenter);
        skin.Avatar(row, new SlotBox(11, 39, 52, 52), table.OwnerAvatar);
        skin.Caption(row, "Number", new SlotBox(72, 26, 227, 18), skin.TableNumber(table.TableNumber), size: 10, gold, Leading);
        skin.Caption(row, "Title", new SlotBox(72, 43, 220, 22), OnlinePersianText.Own(table.Title), size: 15, lightGold, Leading);
        var owner = CompetitiveTexts.Owner.Format(skin.Locale, table.OwnerName);
        skin.Caption(row, "Owner", new SlotBox(72, 65, 211, 19), owner, size: 10, CompetitiveColors.Muted, Leading);
        var terms = $"{skin.Number(table.EntryFee)}  •  {skin.Number(table.WinnerPrize)}  •  {CompetitiveTexts.HandsWord.After(skin.Locale, table.TargetHands)}";
        skin.Caption(row, "Meta", new SlotBox(70, 87, 220, 22), terms, size: 10, lightGold, Leading);
        var join = row.Child("Join");
        skin.PlainControl(join, new SlotBox(302, 50, 72, 45), skin.T(CompetitiveTexts.JoinRow), CompetitiveColors.DeepGreen, cream, captionIsPlainOnly: false);
        publicRows.Add((row, join.AddButton(() => EmitJoin(number))));
    }

    Alignment Leading => Locales.Leading(skin.Locale);

    string TermsOf(NativeCompetitivePublicTable table) => CompetitiveTexts.Terms.Format(
        skin.Locale, skin.Number(table.EntryFee), skin.Number(table.WinnerPrize), new Count(table.TargetHands, skin.Number(table.TargetHands)));

    void EmitJoin(string typed)
    {
        // Asked again at the tap, whatever the button's lock says. TryJoin turns the typed text
        // into the number that is sent; text it refuses ends here without a cue.
        if (status.CanEnter && CompetitiveTableInput.TryJoin(typed, out var number))
        {
            sheet.Notify("competitive-join");
            sheet.Join(number);
        }
    }
}
