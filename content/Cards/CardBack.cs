/*
 * Paints a card back from the margin inwards, each layer over the last. Draw borrows the fit and
 * the paper from CardFaces, and uses Medallion both whole in the middle and cut to quarters in the
 * corners.
 */
using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The back of the deck: a medallion carpet inside a white margin.</summary>
public static class CardBack
{
    /// <summary>Paints the back over a box of about 5:7, leaving its rounded corners clear.</summary>
    public static void Draw(SKCanvas canvas, SKRect box)
    {
        var easel = new Easel(canvas);
        var field = Rect(-37, -58, 74, 116, corner: 1);
        using var placed = CardFaces.Fit(canvas, box);
        CardFaces.Paper(easel);

        easel.Fill(Rect(-45, -66, 90, 132, corner: 4.5f), 0x8E1630);
        easel.Beads(Rect(-41, -62, 82, 124, corner: 2), Hue.Gold, 2.8f, spacing: 5.68f);
        easel.Fill(field, Pigment.Radial(0x2058A8, 0x143C7E, 0x0C2656));
        // Seven steps of 16.571 make up the field's height of 116.
        easel.Embroider(field, Weave.Stars, Hue.Gold.Fade(0.5f), step: 16.571f);
        using (easel.Clip(field))
        {
            // One medallion centred on the field's corner becomes four by mirroring and a
            // half-turn, and the clip leaves a quarter of each.
            easel.Around(2, () => easel.BothSides(_ => Medallion(easel, 37, 58, scale: 0.62f)));
        }

        // Drawn once the clip is gone, so that the wire keeps its full width and covers the cut
        // edges.
        easel.Wire(field, 1.1f);
        easel.Around(2, () => easel.Gilded(Symmetric("M0-47 C2-41 9-39 8-34 C7-30 2-30 2-24 H0Z"), depth: 1));
        Medallion(easel, 0, 0, scale: 1);
    }

    static void Medallion(Easel easel, float x, float y, float scale)
    {
        using var placed = easel.At(x, y, scale);
        easel.Gilded(Star(0, 0, 28, points: 16, waist: 0.84f), depth: 1.2f);
        easel.Fill(Disc(0, 0, 21), 0x8E1630);
        easel.Around(8, () => easel.Solid(Symmetric("M0-19.5 C8-13 5-8 0-4Z"), Hue.Cream, depth: 1));
        easel.Gilded(Star(0, 0, 9), depth: 1);
        easel.Gem(0, 0, 4, Hue.Turquoise);
    }
}
