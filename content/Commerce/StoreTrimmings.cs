/*
 * Paints the wallet's ornament and the discount tag. Each box serves both as the picture's size
 * and as the measure for its drawing, so the two cannot drift apart.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>Ornaments for the parts of the store that the client lays out itself, alike in every language.</summary>
static class StoreTrimmings
{
    static readonly Box Wallet = Box.Sized(361, 292);
    static readonly Box Tag = Box.Sized(50, 22);

    public static void Write(ContentWriter output)
    {
        output.Picture("App/Store/wallet-ornament", Wallet.Width, Wallet.Height, PaintWallet);
        output.Picture("App/Store/discount-tag", Tag.Width, Tag.Height, canvas =>
        {
            var pill = Shapes.Pill(Tag.Inset(1.5f));
            canvas.Fill(pill, Brush.Down(Ruby, Madder));
            canvas.Frame(pill, 1.4f);
        });
    }

    static void PaintWallet(SKCanvas canvas)
    {
        var outline = Shapes.Rounded(Wallet.Inset(2), 10);
        var coin = Box.Around(180, 58, 62);
        canvas.StarTiling(outline, OldGold.Alpha(0.13f));
        canvas.InnerGlow(outline, OldGold.Alpha(0.4f), 9);
        using (canvas.Clipped(outline))
        {
            // The rays' box is 186 across around y 58 and so reaches 35 above the picture; the
            // clip holds them inside the rounded outline. It ends before the rosette, and the
            // frame comes last to cover the edge.
            canvas.Rays(coin.Scaled(3), Gold.Alpha(0.7f));
        }

        canvas.Emboss(Shapes.Rosette(coin.Scaled(1.36f)), Tone.Ruby, 1.4f, Tone.Ruby.Deep.Enamel);
        canvas.Divider(Box.Around(180, 140, 220, 10));
        canvas.Stroke(Shapes.Rounded(Wallet.Inset(7), 6), OldGold.Alpha(0.6f), 0.7f);
        canvas.Frame(outline, 3);
    }
}
