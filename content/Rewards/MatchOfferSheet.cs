/*
 * Describes one offer panel for each of three rooms, differing only in key and tone. The private
 * Describe first cuts the panel into boxes and slots, then registers a background whose drawing
 * reuses those boxes. Outcome paints the two niches for winning and losing, and Doubling adds a
 * badge to the first. The button itself comes from VideoButtons, which supplies its height, its
 * slots and both its faces.
 */
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The video offer before a match, in the colour of each room.</summary>
static class MatchOfferSheet
{
    /// <summary>
    /// The stack uses nearly all of this: the outcomes end at 280, the watch button takes 292 to
    /// 364, the hint 365 to 401, and the normal button 404 to 454.
    /// </summary>
    const float Height = 474;

    /// <summary>The client pins the top of the panel on a square plate, which would show behind rounder corners.</summary>
    const float CornerRadius = 7;

    public static void Describe(Sheet sheet)
    {
        foreach (var room in (string[])["mint", "azure", "violet"])
        {
            Describe(sheet, room, Tone.OfRoom(room));
        }
    }

    static void Describe(Sheet sheet, string room, Tone tone)
    {
        var panel = sheet.Document(room, sheet.Width - 28, Height);
        var column = panel.Bounds.Inset(22, 20);
        var heading = column.TakeTop(44);
        var close = panel.Slot("close", heading.TakeRight(38).Centred(38, 38));
        var outcomes = heading.Below(204, gap: 12).Columns(2, gap: 10);
        // The gap of 228 is counted from the heading, so it spans the 12 above the outcomes, their
        // 204, and 12 more below them.
        var watch = panel.Slot("watch", heading.Below(VideoButtons.Height, gap: 228));
        // No prize icon is drawn on this button, so the words may run to within 12 of the face's
        // end.
        VideoButtons.Slots(panel, watch, endRoom: 12);
        panel.Slot("hint", watch.Below(36, gap: 1));
        var normal = panel.Slot("normal", column.TakeBottom(50).Inset(14, 0));
        sheet.Picture($"{room}-watch-disabled", watch, canvas => VideoButtons.Draw(canvas, watch, enabled: false));
        panel.Background(room, (canvas, box) =>
        {
            canvas.Panel(box, tone.Deep, CornerRadius);
            canvas.Words(sheet[RewardsWords.OfferTitle], heading.Inset(44, 2), WordStyle.Title(24));
            canvas.RoundButton(close, Icon.Close);
            Outcome(canvas, outcomes[0], tone, Icon.Chest, sheet[RewardsWords.IfWon], sheet[RewardsWords.Doubled]);
            Outcome(canvas, outcomes[1], tone, Icon.CoinBag, sheet[RewardsWords.IfLost], sheet[RewardsWords.Cashback]);
            // The badge reaches from 76 to 120 below the niche's top, level with the lower edge of
            // the chest's box.
            Doubling(canvas, Box.Around(outcomes[0].Right - 32, outcomes[0].Y + 98, 44), sheet.Locale);
            VideoButtons.Draw(canvas, watch, enabled: true);
            canvas.Button(normal, sheet[RewardsWords.PlayNormally], Tone.Navy);
        });
    }

    static void Outcome(SKCanvas canvas, Box box, Tone tone, Icon icon, string condition, string promise)
    {
        var picture = Box.Around(box.CentreX, box.Y + 76, 88);
        canvas.Niche(box, tone, rise: 56);
        // Only the rays and the floor shade are clipped to the arch; the icon and the words come
        // after the block, so the arch cannot cut them.
        using (canvas.Clipped(Shapes.Arch(box.Inset(4), 54)))
        {
            canvas.Rays(picture.Scaled(1.9f), PaleGold.Alpha(0.3f));
            canvas.Fill(box.TakeBottom(100), Brush.Down(tone.Edge.Alpha(0), tone.Edge.Alpha(0.85f), tone.Edge));
        }

        canvas.Icon(icon, picture);
        var caption = box.Inset(12).TakeBottom(66);
        canvas.Words(condition, caption.TakeTop(22), WordStyle.Label(15) with { Ink = Gold });
        canvas.Words(promise, caption.TakeBottom(42), WordStyle.Label(13));
    }

    static void Doubling(SKCanvas canvas, Box box, string locale)
    {
        canvas.Medallion(box, Tone.Ruby);
        canvas.Words($"×{LocalNumber.Plain(locale, 2)}", box.Scaled(0.62f), WordStyle.Label(17));
    }
}
