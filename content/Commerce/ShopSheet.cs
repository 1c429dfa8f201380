/*
 * Describes the shop's layout for the client and paints the pictures that fill it. The boxes are
 * computed properties chained downwards, Header, Summary, Tabs, then Daily, and both the slots and
 * the painters read them, so a changed height moves words and art together. Describe makes one
 * state for each category and a "daily" state that pushes the grid down to make room for the
 * reward. Nothing is stored between calls.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The shop: a stall in the palace's bazaar, with the wares in niches under its awning.</summary>
sealed class ShopSheet(Sheet sheet)
{
    const float Margin = 16;
    const float CardGap = 12;
    const float CardHeight = 214;
    const float SurfaceSide = 100;
    const int Stripes = 13;

    Box Header => Box.Sized(sheet.Width, 84);

    Box Close => new(sheet.Width - 58, 16, 44, 44);

    Box Summary => Header.Inset(Margin, 0).Below(40, gap: 2);

    Box Tabs => Summary.Below(46, gap: 8);

    Box[] TabCells => Tabs.Inset(3).Columns(2, gap: 2);

    /// <summary>
    /// Daily starts where a category's grid would, at y 192. In the "daily" state the grid
    /// therefore begins 84 lower, at 276: the strip's 72 and a gap of 12.
    /// </summary>
    Box Daily => Tabs.Below(72, gap: 12);

    Box DailyAction => Daily.Inset(12, 17).TakeRight(102);

    public void Describe()
    {
        var document = sheet.Document("shop");
        DescribeCategory(document, "coins", tab: 0, Tone.Azure);
        DescribeCategory(document, "tickets", tab: 1, Tone.Violet);

        var daily = document.Child("daily", sheet.Width, Daily.Bottom + CardHeight);
        daily.Slot("Grid", Daily.Below(CardHeight, CardGap));
        daily.Art("Daily", "shop-daily", Daily, PaintDaily);
        daily.Slot("DailyAction", DailyAction.Inset(6, 4), fontSize: 13);

        sheet.Picture("shop-surface", SurfaceSide, SurfaceSide, PaintSurface);
        sheet.Picture("shop-header", Header, PaintHeader);
        sheet.Picture("shop-summary", Summary, PaintSummary);
    }

    /// <summary>It is stretched over a page of any height, so nothing in it may change along an edge. It is open at the bottom.</summary>
    static void PaintSurface(SKCanvas canvas)
    {
        // The box is twice as high as the picture, so the lower edge and its corners are never
        // seen and the sides stay open at the foot.
        var box = Box.Sized(SurfaceSide, SurfaceSide * 2);
        var outline = Shapes.Rounded(box.Inset(2.5f), 6);
        canvas.Fill(outline, Panel.Mix(Navy, 0.3f));
        canvas.InnerGlow(outline, Night, 7);
        canvas.Stroke(Shapes.Rounded(box.Inset(8), 3), Gold.Alpha(0.35f), 0.7f);
        // Three strokes on one line, each narrower than the last, build the moulding: 0.7 of the
        // dark edge and 1.1 of the old gold stay visible on each side. The inset of 2.5 is half
        // the widest stroke, which keeps it whole inside the picture.
        canvas.Stroke(outline, Tone.Gold.Edge, 5);
        canvas.Stroke(outline, OldGold, 3.6f);
        canvas.Stroke(outline, Gold.Mix(PaleGold, 0.4f), 1.4f);
    }

    static void PaintAwning(SKCanvas canvas, Box box)
    {
        // Stripes is odd, so index 0 and index 12 are both ruby and the awning ends alike on both
        // sides.
        foreach (var (index, stripe) in box.Columns(Stripes).Index())
        {
            var cloth = index % 2 == 0 ? Tone.Ruby : Tone.Cream;
            var (radius, hem) = (stripe.Width / 2, stripe.Bottom - 12);
            // The arc is as wide as the stripe and 12 deep. Starting from a hem 12 above the
            // bottom, it hangs down exactly to the stripe's bottom; a sweep flag of 1 would bulge
            // it upwards.
            var shape = Shapes.Trace($"M{stripe.X} {stripe.Y}V{hem}A{radius} 12 0 0 0 {stripe.Right} {hem}V{stripe.Y}Z");
            canvas.Shadow(shape, blur: 2.5f, drop: 4);
            canvas.Fill(shape, Brush.Down((0, cloth.Shade.Darker(0.45f)), (0.62f, cloth.Body), (0.7f, cloth.Body), (1, cloth.Shade)));
            canvas.Stroke(Shapes.Trace($"M{stripe.X} {hem}A{radius} 12 0 0 0 {stripe.Right} {hem}"), Tone.Gold.Metal, 1.6f);
        }

        canvas.Emboss(Shapes.Rounded(box.TakeTop(9).Inset(0.5f), 3), Tone.Gold);
    }

    static void PaintCard(SKCanvas canvas, Box card, Box niche, Box button, Tone light)
    {
        canvas.Plate(card, radius: 14);
        canvas.Niche(niche, light, rise: 40);
        canvas.Button(button);
    }

    void DescribeCategory(Section document, string category, int tab, Tone light)
    {
        var state = document.Child(category, sheet.Width, Tabs.Bottom + CardHeight);
        var grid = state.Slot("Grid", Tabs.Below(CardHeight, CardGap));
        state.Slot("Header", Header);
        state.Slot("Close", Close);
        state.Slot("Summary", Summary);
        // These two slots are kept from mirroring because PaintSummary paints its pills upright.
        // The coin icon ends 178.5 from the right edge and this slot starts at 176, so moving a
        // pill means moving its slot as well.
        state.Slot("Coins", state.Unmirrored(new Box(Summary.Right - 176, Summary.CentreY - 12, 66, 24)), fontSize: 14);
        state.Slot("Tickets", state.Unmirrored(new Box(Summary.Right - 45, Summary.CentreY - 12, 38, 24)), fontSize: 14);
        // The selected tab is part of the painting, so each category needs a strip of its own.
        state.Art("Tabs", $"shop-tabs-{category}", Tabs, (canvas, box) => PaintTabs(canvas, box, tab));
        state.Slot("CoinTab", TabCells[0]);
        state.Slot("TicketTab", TabCells[1]);

        // Two cards and one gap fill the grid's width. Down the card, the niche ends at 120, the
        // title runs from 121 to 147, the description from 145 to 163, and the button starts at
        // 167.
        var card = state.Child("card", (grid.Width - CardGap) / 2, CardHeight);
        var niche = card.Bounds.Inset(10).TakeTop(110);
        var button = card.Bounds.Inset(14, 11).TakeBottom(36);
        card.Slot("Image", niche.Inset(8, 14, 8, 4));
        var title = card.Slot("Title", niche.Below(26, gap: 1), fontSize: 16);
        card.Slot("Description", title.Below(18, gap: -2), fontSize: 11);
        card.Slot("Action", button.Inset(6, 4), fontSize: 14);
        card.Background($"shop-card-{category}", (canvas, box) => PaintCard(canvas, box, niche, button, light));
    }

    void PaintHeader(SKCanvas canvas)
    {
        var sign = Header.Centred(196, 50).Offset(0, -3);
        PaintAwning(canvas, Header.TakeTop(70));
        canvas.Shadow(Shapes.Cartouche(sign), blur: 3, drop: 3, opacity: 0.7f);
        canvas.Cartouche(sign);
        canvas.Words(sheet[ShopTexts.Shop], sign.Inset(28, 6), WordStyle.Title(25));
        canvas.Shadow(Shapes.Oval(Close.Inset(3)), opacity: 0.7f);
        canvas.RoundButton(Close.Inset(2), Icon.Close);
    }

    /// <summary>The client writes the two balances at the right in every language.</summary>
    void PaintSummary(SKCanvas canvas)
    {
        using var upright = canvas.Upright(Summary);
        var line = Summary.Inset(0, 4);
        var tickets = line.TakeRight(80);
        var coins = line with { X = Summary.Right - 210, Width = 108 };
        // The caption takes what is left of the line and stops 10 before the coin pill.
        canvas.Words(sheet[ShopTexts.Balance], line.TakeLeft(coins.X - line.X - 10), WordStyle.Label(14).Aligned(Align.Right));
        foreach (var (pill, icon) in new[] { (coins, Icon.Coin), (tickets, Icon.Ticket) })
        {
            canvas.Well(pill, radius: 16);
            canvas.Icon(icon, Box.Around(pill.X + 15, pill.CentreY, 33));
        }
    }

    void PaintTabs(SKCanvas canvas, Box strip, int selected)
    {
        canvas.Well(strip, radius: 14);
        canvas.Tab(TabCells[0], sheet[ShopTexts.Coins], selected == 0, Icon.CoinBag);
        canvas.Tab(TabCells[1], sheet[ShopTexts.Tickets], selected == 1, Icon.Tickets);
    }

    void PaintDaily(SKCanvas canvas, Box box)
    {
        var gift = box.Inset(8).TakeLeft(56);
        // The words start 8 after the gift and end 6 before the button. Their height is 48, which
        // the title's 27 and the hint's 21 use up exactly.
        var words = box.Inset(72, 12, DailyAction.Width + 18, 12);
        canvas.Plate(box, Tone.Mint.Deep, radius: 14, highlighted: true);
        canvas.Halo(gift.Inset(-6), Gold.Alpha(0.5f));
        canvas.Icon(Icon.Gift, gift.Inset(3));
        canvas.Words(sheet[ShopTexts.DailyReward], words.TakeTop(27), WordStyle.Label(16).Aligned(Align.Start));
        canvas.Words(sheet[ShopTexts.DailyHint], words.TakeBottom(21), WordStyle.Body(11.5f).Aligned(Align.Start));
        canvas.Button(DailyAction);
    }
}
