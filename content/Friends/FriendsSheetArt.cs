/*
 * Builds the friends document: shared surfaces, one child section for each tab, and the row
 * templates. Describe runs DescribeTab for the three tabs, which adds header, tab strip and panel,
 * and fills the returned section for the list and the search. It then gives the same document to
 * FriendRowsArt for the rows. Whole, Panel and Column are nested boxes in sheet coordinates, and
 * the contents of the tabs are measured from them, so a change to one moves what stands inside it.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The frame of the friends sheet and the fixed parts of its three tabs.</summary>
sealed class FriendsSheetArt(Sheet sheet)
{
    /// <summary>
    /// The header ends at 72 and the tab strip runs from 74 to 122, which leaves 6 units above the
    /// panel.
    /// </summary>
    const float PanelTop = 128;

    /// <summary>
    /// The order matters: Describe picks tabs by index, and the index also names the Tab slots and
    /// marks the selected caption. The names go into section and picture names.
    /// </summary>
    static readonly (string Name, Phrase Title)[] Tabs =
        [("friends", FriendsTexts.Friends), ("search", FriendsTexts.Search), ("requests", FriendsTexts.Requests)];

    readonly Section document = sheet.Document("friends");

    /// <summary>The client stretches the surface and the panel; they are drawn for the screen that is usual at this width.</summary>
    Box Whole => Box.Sized(sheet.Width, sheet.IsNarrow ? 780 : 869);

    Box Panel => Whole.Inset(8, PanelTop, 8, 8);

    /// <summary>The column inside the panel that everything stands in.</summary>
    Box Column => Panel.Inset(10);

    public void Describe()
    {
        DescribeFrame();
        DescribeList(DescribeTab(0));
        DescribeSearch(DescribeTab(1));
        // The requests tab gets only its frame here; its headings and rows come from
        // DescribeRequests.
        DescribeTab(2);

        var rows = new FriendRowsArt(sheet, document);
        rows.DescribeFriend(Column.Width);
        rows.DescribeEmpty(Column.Width);
        rows.DescribeResults(Column.Width);
        rows.DescribeRequests(Panel.Width - 22);
    }

    void DescribeFrame()
    {
        sheet.Picture("friends-surface", Whole, canvas => canvas.Ground(Shapes.Rectangle(Whole)));
        sheet.Picture("friends-panel", Panel, canvas =>
        {
            var outline = Shapes.Rounded(Panel.Inset(2), 16);
            canvas.Fill(outline, Brush.Down(Palette.Navy.Alpha(0.86f), Palette.Navy.Alpha(0.6f)));
            canvas.InnerGlow(outline, Palette.Night, 5, 2);
            canvas.Frame(outline, 2.4f);
        });
        sheet.Picture("friends-request-count", 24, 24, canvas => canvas.Emboss(Shapes.Circle(12, 12, 10.8f), Tone.Cream));
        // Has the size of the Count slot that DescribeTab names, 72 by 30.
        sheet.Picture("friends-count", 72, 30, canvas => canvas.Well(Box.Sized(72, 30), radius: 15));
    }

    Section DescribeTab(int selected)
    {
        var (name, title) = Tabs[selected];
        var state = document.Child(name, Whole.Width, Whole.Height);
        var close = state.Slot("Close", new Box(Whole.Width - 56, 20, 44, 44));
        state.Slot("Count", new Box(10, 27, 72, 30));
        state.Art("Header", $"friends-{name}-Header", Whole.TakeTop(72), (canvas, box) =>
        {
            // Leaves 88 units on each side, which clears the Count slot, ending at 82 on the left,
            // and the close button, starting 56 from the right.
            var plate = Box.Around(box.CentreX, 42, box.Width - 176, 46);
            // Starts and ends 10 units outside the picture, so the ends of the border are not
            // seen.
            canvas.CarpetBorder(Shapes.Trace($"M-10 6H{box.Width + 10}"), 12);
            canvas.Cartouche(plate, Tone.Ruby.Deep);
            canvas.Words(sheet[title], plate.Inset(26, 6), WordStyle.Title(20));
            canvas.RoundButton(close.Inset(2), Icon.Close);
        });

        var strip = new Box(8, 74, Whole.Width - 16, 48);
        // ToList makes the query run now and once. Naming a slot is a side effect, so a lazy query
        // would name the slots only when the painter read the cells, and again at each reading.
        var cells = strip.Inset(3).Columns(Tabs.Length).Select((cell, index) => state.Slot($"Tab{index}", cell)).ToList();
        var captions = Tabs.Select(tab => sheet[tab.Title]).ToList();
        state.Art("Tabs", $"friends-{name}-Tabs", strip, (canvas, box) => canvas.Tabs(box, cells, captions, selected));
        state.Slot("Panel", Panel);
        return state;
    }

    void DescribeList(Section state)
    {
        var capacity = state.Art("Capacity", "friends-friends-Capacity", Column.TakeTop(52), (canvas, box) =>
        {
            Introduce(canvas, box.Inset(4, 2), Icon.Friends, FriendsTexts.Circle, FriendsTexts.CircleHint);
        });
        var head = state.Art("TableHead", "friends-friends-TableHead", capacity.Below(24, gap: 2), (canvas, box) =>
        {
            // Columns counts from the left edge of a row, so box.X is added below. It is the
            // function that the rows use, which keeps titles over figures.
            var (level, coins) = FriendRowsArt.Columns(box.Width);
            var style = new WordStyle(11, Palette.Mist);
            canvas.Fill(Shapes.Rounded(box, 8), Palette.Lapis.Alpha(0.35f));
            canvas.Words(sheet[FriendsTexts.Player], box.Inset(12, 0).TakeLeft(100), style.Aligned(Align.Start));
            canvas.Words(sheet[FriendsTexts.Level], box with { X = box.X + level.X, Width = level.Width }, style);
            canvas.Words(sheet[FriendsTexts.Coins], box with { X = box.X + coins.X, Width = coins.Width }, style);
        });
        // The height takes off the gap of 7, so the list ends exactly at the column's bottom: on a
        // 780-unit sheet 762 - 216 - 7 = 539. The negative inset widens it by 8 on each side,
        // still 2 inside the panel.
        state.Slot("List", head.Below(Column.Bottom - head.Bottom - 7, gap: 7).Inset(-8, 0));
    }

    void DescribeSearch(Section state)
    {
        var card = Column.TakeTop(72).Offset(0, 2);
        var copy = state.Slot("Copy", card.Inset(8, 14).TakeRight(44));
        // Ends 14 units before the copy button; the well painted around it reaches 8 further,
        // which leaves 6 between them.
        var code = state.Slot("Code", new Box(copy.X - 104, card.CentreY - 14, 90, 28));
        state.Slot("Handle", code.Below(18, gap: 1));
        state.Art("OwnId", "friends-search-OwnId", card, (canvas, box) =>
        {
            // Ends 12 units before the code, so 4 before its well.
            var words = new Box(box.X + 14, box.Y + 14, code.X - box.X - 26, 24);
            canvas.Plate(box, highlighted: true);
            canvas.Words(sheet[FriendsTexts.OwnId], words, WordStyle.Label(16).Aligned(Align.Start));
            canvas.Words(sheet[FriendsTexts.OwnIdHint], words.Below(20), WordStyle.Note(11).Aligned(Align.Start));
            canvas.Well(code.Inset(-8, -1));
            canvas.RoundButton(copy.Inset(2), Icon.Copy, Tone.Gold);
        });

        var prompt = state.Art("Prompt", "friends-search-Prompt", card.Below(172, gap: 6), (canvas, box) =>
        {
            var medal = Box.Around(box.CentreX, box.Y + 58, 84);
            canvas.Rays(medal.Inset(-15), Palette.Gold.Alpha(0.4f));
            canvas.Medallion(medal, Tone.Azure);
            canvas.Icon(Icon.Search, medal.Scaled(0.42f));
            canvas.Words(sheet[FriendsTexts.Prompt], box.TakeBottom(58).TakeTop(30), WordStyle.Title(19));
            canvas.Words(sheet[FriendsTexts.PromptHint], box.TakeBottom(28).TakeTop(22), WordStyle.Note(13));
        });

        var line = prompt.Below(48, gap: 4);
        var search = state.Slot("Search", line.TakeRight(96));
        var input = state.Slot("Input", line.Inset(0, 0, search.Width + 6, 0));
        state.Art("SearchBox", "friends-search-SearchBox", line, (canvas, _) =>
        {
            canvas.Well(input, radius: 13);
            canvas.Button(search, sheet[FriendsTexts.Find]);
        });
        // As wide as the column and as high as a player row, which is the size DescribeResults
        // gives its templates.
        state.Slot("Result", line.Below(PlayerRowArt.Height, gap: 16));
    }

    void Introduce(SKCanvas canvas, Box box, Icon icon, Phrase title, Phrase hint)
    {
        var medal = box.TakeLeft(box.Height);
        // For the 48-unit box that DescribeList passes, 42 units remain, filled exactly by the
        // title's 24 and the hint's 18.
        var words = box.Inset(medal.Width + 10, 3, 0, 3);
        canvas.Medallion(medal, Tone.Azure);
        canvas.Icon(icon, medal.Scaled(0.48f));
        canvas.Words(sheet[title], words.TakeTop(24), WordStyle.Label(16).Aligned(Align.Start));
        canvas.Words(sheet[hint], words.TakeBottom(18), WordStyle.Note(12).Aligned(Align.Start));
    }
}
