/*
 * Lays out one ranking tab from top to bottom, each box hanging below the one before it, and
 * registers slots and pictures on the way. Describe drives the order, because the list takes the
 * height that the parts above it leave. The coins tab has no countdown, no own place and no
 * prizes. Boxes computed for slots are captured by the painting code, so what is painted lies
 * where the client writes. Column measures come from RankingRow, which describes the rows
 * themselves.
 */
using SkiaSharp;
using Zelk.Catalogues;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>One tab of the ranking, from its title down to its prizes.</summary>
sealed class RankingPage(Sheet sheet, Section page, RankingTab tab)
{
    const float Margin = 18;

    public void Describe()
    {
        var header = Art("Header", page.Bounds.Inset(Margin).TakeTop(74), PaintHeader);
        page.Slot("Close", new Box(header.Right - 46, header.Y + 4, 44, 44));
        var tabs = Tabs(header.Below(44, gap: 4));
        // Without the countdown, the table head and the list move up by 62 + 8 = 70.
        var above = tab.IsCoins ? tabs : Countdown(tabs.Below(62, gap: 8));
        var head = Art("TableHead", above.Below(24, gap: 6), PaintTableHead);
        // The height leaves out the margin of 18 but the gap of 3 pushes the box down, so the list
        // ends 15 above the page's lower edge.
        var list = page.Slot("List", head.Below(page.Bounds.Bottom - head.Bottom - Margin, gap: 3));
        if (!tab.IsCoins)
        {
            // The prizes and the player's own place lie over the lower end of the List slot, which
            // keeps its full height.
            var rule = Art("Rule", list.TakeBottom(62).Inset(4, 0), PaintRule);
            // The inset of -4 restores the list's width. The plate starts 72 above the prizes,
            // which leaves 10 between them on a narrow sheet (72 - 62) and 24 on others (72 - 48).
            MyPlace(rule.Inset(-4, 0).Offset(0, -72).TakeTop(sheet.IsNarrow ? 62 : 48));
        }

        // The weekly and VIP boards use the daily board's rows.
        if (tab.IsCoins || tab.Name == "daily")
        {
            new RankingRow(tab, list.Width).Describe(page.Group("rows"));
        }
    }

    /// <summary>
    /// Slot names are the same on all tabs, while the tab's name in the picture name keeps their
    /// pictures apart.
    /// </summary>
    Box Art(string slot, Box box, Action<SKCanvas, Box> paint) => page.Art(slot, $"ranking-{tab.Name}-{slot}", box, paint);

    void PaintHeader(SKCanvas canvas, Box box)
    {
        var title = Box.Around(box.CentreX, box.Y + 26, box.Width * 0.6f, 46);
        var emblem = new Box(box.X + 2, box.Y + 3, 46, 46);
        canvas.Shadow(Shapes.Cartouche(title), blur: 1.2f, drop: 1.5f);
        canvas.Cartouche(title);
        canvas.Words(sheet[RankingCaptions.Title], title.Inset(30, 6), WordStyle.Title(22));
        canvas.Icon(tab.IsCoins ? Icon.CoinBag : tab.Name == "vip" ? Icon.Crown : Icon.Trophy, emblem);
        canvas.Words(sheet[tab.Description], box.TakeBottom(22), WordStyle.Note(12));
    }

    Box Tabs(Box strip)
    {
        Box[] cells = [.. strip.Inset(3).Columns(RankingCaptions.Tabs.Length).Select((cell, index) => page.Slot($"Tab{index}", cell))];
        string[] captions = [.. RankingCaptions.Tabs.Select(other => sheet[other.Caption])];
        // Tabs are records and compare by value, so the index is found by content. A tab that is
        // missing from the array would give -1.
        return Art("Tabs", strip, (canvas, box) => canvas.Tabs(box, cells, captions, selected: Array.IndexOf(RankingCaptions.Tabs, tab)));
    }

    Box Countdown(Box strip)
    {
        const float UnitHeight = 17;
        // The clock takes the right 62 percent of the strip. Its cells are 62 - 14 = 48 high: 31
        // for the figure and 17 for the unit below it.
        var clock = strip.Inset(7).TakeRight(strip.Width * 0.62f);
        var cells = clock.Columns(RankingCaptions.Units.Length, gap: 4);
        foreach (var (index, cell) in cells.Index())
        {
            page.Slot($"TimeCell{index}", cell);
            page.Slot($"TimeLabel{index}", cell.TakeBottom(UnitHeight));
            page.Slot($"Time{index}", cell.Inset(0, 0, 0, UnitHeight), fontSize: 18);
        }

        return Art("Countdown", strip, (canvas, box) =>
        {
            canvas.Plate(box);
            // The right inset reaches from the strip's edge to 4 before the clock, so the caption
            // keeps clear of the cells however wide the strip is.
            var caption = box.Inset(8, 14, box.Right - clock.X + 4, 14);
            canvas.Caption(sheet[RankingCaptions.EndsIn], caption, WordStyle.Label(13), Icon.Hourglass);
            foreach (var (cell, unit) in cells.Zip(RankingCaptions.Units))
            {
                canvas.Well(cell, radius: 8);
                canvas.Words(sheet[unit], cell.TakeBottom(UnitHeight).Offset(0, -3).Inset(2, 0), WordStyle.Note(9.5f));
            }
        });
    }

    void PaintTableHead(SKCanvas canvas, Box box)
    {
        var style = new WordStyle(11, Palette.PaleGold.Mix(Palette.Mist, 0.4f));
        var line = box.TakeTop(20);
        // Padding, value width and name indent are those of RankingRow, which keeps the headings
        // above the columns of the rows.
        var value = line.Inset(RankingRow.Padding, 0).TakeRight(RankingRow.ValueWidth(tab));
        canvas.Words(sheet[RankingCaptions.Rank], line.TakeLeft(52), style);
        canvas.Words(sheet[RankingCaptions.Player], line.Inset(RankingRow.NameIndent, 0).TakeLeft(90), style.Aligned(Align.Start));
        canvas.Words(sheet[tab.IsCoins ? RankingCaptions.Coins : RankingCaptions.Score], value, style);
        canvas.Fill(box.TakeBottom(1), Brush.Across(Palette.Gold.Alpha(0.1f), Palette.Gold.Alpha(0.7f), Palette.Gold.Alpha(0.1f)));
    }

    void PaintRule(SKCanvas canvas, Box box)
    {
        var prizes = RankingPrizes.Of(tab.Name);
        canvas.Well(box, radius: 12);
        canvas.Words(sheet[RankingCaptions.Prizes], box.Inset(10, 4).TakeTop(20), WordStyle.Note(11));
        // The number of prizes sets the number of columns, and the index plus one is the place on
        // the medal. Cells are 62 - 26 - 7 = 29 high, so the medal gets a square of 29 and the
        // amount starts after it.
        foreach (var (index, cell) in box.Inset(8, 26, 10, 7).Columns(prizes.Count, gap: 6).Index())
        {
            canvas.Fill(Shapes.Pill(cell.Inset(6, 3, 0, 3)), Palette.Lapis.Alpha(0.55f));
            RankingSet.PaintMedal(canvas, cell.TakeLeft(cell.Height), index + 1, sheet.Locale);
            var amount = cell.Inset(cell.Height, 6, 4, 6);
            canvas.Caption(LocalNumber.Grouped(sheet.Locale, prizes[index]), amount, new WordStyle(11, Palette.PaleGold), Icon.Coin);
        }
    }

    // The client writes rank, score and reward into all but the first third, or on the narrow sheet the first two fifths.
    void MyPlace(Box plate)
    {
        // The last inset leaves 38 in the middle of the plate whatever its height: 12 above and
        // below at 62, 5 at 48. The two lines of 22 and 16 fill it exactly.
        var caption = plate.Inset(16, 0).TakeLeft(plate.Width * 0.28f).Inset(0, plate.Height / 2 - 19);
        // The values begin where the caption ends. Subtracting the plate's X turns that edge into
        // an inset.
        var values = plate.Inset(caption.Right - plate.X, 8, 10, 8).Columns(3);
        page.Slot("MyScore", values[0]);
        page.Slot("MyRank", values[1]);
        page.Slot("MyReward", values[2]);
        Art("MyPlace", plate, (canvas, box) =>
        {
            canvas.Plate(box, Tone.Mint.Deep, highlighted: true);
            canvas.Words(sheet[RankingCaptions.MyPlace], caption.TakeTop(22), WordStyle.Label(14).Aligned(Align.Start));
            canvas.Words(sheet[RankingCaptions.Climb], caption.TakeBottom(16), WordStyle.Body(10).Aligned(Align.Start));
        });
    }
}
