using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>What a <see cref="Bust"/> wears on the face, on the ears and in the hair.</summary>
sealed class TrinketPainter(Easel easel, Sitter sitter)
{
    public void Draw()
    {
        (Details Detail, Action Paint)[] trinkets =
        [
            (Details.Glasses, () => Spectacles(Oval(18, 96, 13.5f, 12), Hue.White.Fade(0.14f))),
            (Details.Sunglasses, () => Spectacles("M4 89 Q18 85 34 89 C36 112 6 113 4 89Z", Pigment.Down(0x120C1C, 0x2A1C38, 0x9A5A3A))),
            (Details.Hoops, () => easel.BothSides(_ => easel.Wire(Oval(42, 123, 7, 10), 2.2f))),
            (Details.Eardrops, () => easel.BothSides(_ => Eardrop())),
            (Details.Flower, Flower),
            (Details.Headphones, Headphones),
        ];
        foreach (var trinket in trinkets.Where(trinket => sitter.Has(trinket.Detail)))
        {
            trinket.Paint();
        }
    }

    void Spectacles(Contour lens, Pigment glass)
    {
        using var turned = easel.At(sitter.Face.Turn, 0);
        easel.BothSides(side =>
        {
            easel.Fill(lens, glass);
            easel.Wire(lens, 1.5f);
            easel.Wire(Of($"M0 91.5 Q3 91.5 5 93 M32 92 L{40 - side * sitter.Face.Turn} 90"), 1.5f);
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

    void Headphones()
    {
        easel.Line("M-47 92 C-54 14 54 14 47 92", 0x1B1E2B, 7);
        easel.Line("M-47 92 C-54 14 54 14 47 92", sitter.Costume.Accent, 3);
        easel.BothSides(_ =>
        {
            easel.Solid(Rect(44, 86, 12, 28, corner: 6), sitter.Costume.Accent, depth: 3);
            easel.Solid(Rect(37, 82, 11, 36, corner: 5), 0x262A3A, depth: 3);
        });
    }
}
