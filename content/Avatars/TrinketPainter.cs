/*
 * Paints the trinkets a sitter has, in the coordinates of the bust. Draw pairs details with
 * painting steps and runs those the sitter's flags name, in table order, so a later one covers an
 * earlier one. Glasses and mask shift with the turn of the face; the rest stay put.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>What a <see cref="Bust"/> wears on the face, on the ears and in the hair.</summary>
sealed class TrinketPainter(Easel easel, Sitter sitter)
{
    public void Draw()
    {
        (Details Detail, Action Paint)[] trinkets =
        [
            (Details.Glasses, Spectacles),
            (Details.Mask, Mask),
            (Details.Hoops, () => easel.BothSides(_ => easel.Wire(Oval(42, 123, 7, 10), 2.2f))),
            (Details.Eardrops, () => easel.BothSides(_ => Eardrop())),
            (Details.Flower, Flower),
        ];
        foreach (var trinket in trinkets.Where(trinket => sitter.Has(trinket.Detail)))
        {
            trinket.Paint();
        }
    }

    void Spectacles()
    {
        var lens = Oval(18, 96, 13.5f, 12);
        using var turned = easel.At(sitter.Face.Turn, 0);
        easel.BothSides(side =>
        {
            easel.Fill(lens, Hue.White.Fade(0.14f));
            easel.Wire(lens, 1.5f);
            // The arm has to end at 40 on either side although the glasses are shifted. With a
            // turn of 2, the right one ends at 38 + 2 = 40 and the mirrored left one at -42 + 2 =
            // -40.
            easel.Wire(Of($"M0 91.5 Q3 91.5 5 93 M32 92 L{40 - side * sitter.Face.Turn} 90"), 1.5f);
            // Mirroring would flip the glint, so side cancels it: both start 9 left of their
            // lens's centre and rise to the right.
            easel.Line(Of($"M{18 - side * 9} 95 l{side * 5} -5"), Hue.White.Fade(0.45f), 1.6f);
        });
    }

    void Eardrop()
    {
        easel.Gilded("M41 112 L47 127 L41 135 L35 127Z", depth: 1.4f);
        easel.Gem(41, 126, 2.6f, Hue.Turquoise);
    }

    void Flower()
    {
        using var placed = easel.At(-36, 62);
        easel.Around(6, () => easel.Solid(Oval(0, -8, 5.5f, 8), 0xFF6F8E, depth: 2));
        easel.Gilded(Disc(0, 0, 4));
    }

    void Mask()
    {
        using var turned = easel.At(sitter.Face.Turn, 0);
        var mask = Symmetric("M0 88 C12 80 30 78 41 84 C42 104 30 112 16 109 Q6 107 0 101Z") - Symmetric(Oval(18, 96, 10.5f, 6.5f));
        easel.Solid(mask, 0x12142A, depth: 2);
        easel.Wire(mask, 0.9f);
    }
}
