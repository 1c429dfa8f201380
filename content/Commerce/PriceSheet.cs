/*
 * Lays out the price preview from top to bottom and paints its background from the same boxes.
 * Each slot's box is the measure for the next, so changing one height moves all that hangs below
 * it, both the slots and the painting.
 */
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The price preview. The client draws the store's row over the "Payment" slot; the picture gives it a gold rim.</summary>
static class PriceSheet
{
    public static void Describe(Sheet sheet)
    {
        var panel = sheet.Document("price", sheet.Width - 20, 300);
        var inner = panel.Bounds.Inset(22, 0);
        var emblem = Box.Around(inner.CentreX, 40, 78);
        var close = panel.Slot("Close", new Box(panel.Bounds.Right - 56, 50, 40, 40));
        var title = panel.Slot("Title", new Box(inner.X + 36, 84, inner.Width - 72, 38), fontSize: 22);
        var rule = title.Below(12, gap: 2);
        var hint = panel.Slot("Hint", inner with { Y = rule.Bottom + 6, Height = 24 }, fontSize: 13);
        var payment = panel.Slot("Payment", hint.Below(62, gap: 10));
        panel.Slot("Price", payment.Inset(12), fontSize: 18);
        panel.Slot("Note", payment.Inset(-4, 0).Below(28, gap: 14), fontSize: 11);

        panel.Background("price-preview", (canvas, box) =>
        {
            // The panel starts at y 36 while the emblem spans 1 to 79, so the emblem straddles the
            // upper edge and must be painted after it.
            canvas.Panel(box.Inset(0, 36, 0, 0));
            canvas.Shadow(Shapes.Oval(emblem.Inset(5)), blur: 3, drop: 3);
            canvas.Medallion(emblem, Tone.Azure.Deep);
            canvas.Icon(Icon.Bazaar, emblem.Scaled(0.5f));
            canvas.RoundButton(close, Icon.Close);
            canvas.Divider(rule);

            var rim = Shapes.Rounded(payment.Inset(-1.5f), 13);
            canvas.Glow(rim, Gold.Alpha(0.45f), 4);
            // The well covers the inner part of the glow, leaving it visible only around the rim.
            canvas.Well(payment, radius: 12);
            canvas.Frame(rim, 2.5f);
        });
    }
}
