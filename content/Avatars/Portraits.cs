using SkiaSharp;
using static Zelk.Content.Details;

namespace Zelk.Content;

/// <summary>The eighteen avatars. Each fills its square, and its face stays whole when the square is cropped to a circle.</summary>
public static class Portraits
{
    const float Side = 192;

    static readonly (Hue Backdrop, Sitter Sitter)[] People =
    [
        (0x1C8F8A, new(
            new(0xE8B088, 0x6B3E1E, Width: 39, Jaw: 28, Turn: 3),
            new(Hairstyle.Quiff, 0x2A1B18, Beard.Trimmed),
            new(Garment.Tunic, 0x17336E, Weave.Paisley, 0xC23A3A))),
        (0xB8324F, new(
            new(0xF3C4A0, 0x3F8A54, Width: 37, Jaw: 22, Turn: -3, Woman | Eardrops | Necklace),
            new(Hairstyle.Waves, 0x35201A),
            new(Garment.Gown, 0x0E7C70, Weave.Blossoms, 0x0A4F52))),
        (0x3560B8, new(
            new(0xDDA57C, 0x5A3A22, Width: 39, Jaw: 29, Turn: 2, Old),
            new(Hairstyle.Receding, 0xE4E0DC, Beard.Long),
            new(Garment.Robe, 0x7A1F35, Weave.Stars, 0xF3E6C8, Hat.Turban))),
        (0xD9922B, new(
            new(0xEDB993, 0x5B3418, Width: 37, Jaw: 24, Turn: 2, Woman | Grin),
            new(Hairstyle.Bun, 0x24161A),
            new(Garment.Sweater, 0x3B2C78, Weave.Plain, 0x1F9AA8, Hat.Headscarf))),
        (0xA8482A, new(
            new(0xD9A074, 0x3A2416, Width: 42, Jaw: 33, Turn: -2),
            new(Hairstyle.Cropped, 0x1C1518, Beard.Handlebar),
            new(Garment.Suit, 0x23252F, Weave.Stripes, 0x24222B, Hat.Fedora))),
        (0x7A45B8, new(
            new(0x9C6240, 0x3A2012, Width: 38, Jaw: 24, Turn: 3, Woman | Grin | Hoops),
            new(Hairstyle.Curls, 0x22141A),
            new(Garment.Gown, 0xF0A81E, Weave.Plain, 0xD9572B))),
        (0x2E9B55, new(
            new(0xF2C39E, 0x7A5426, Width: 37, Jaw: 25, Turn: -3, Grin | Freckles),
            new(Hairstyle.Curls, 0x7A3F1C),
            new(Garment.Sweater, 0xE0622B, Weave.Plain, 0xFFFFFF))),
        (0x2A86C2, new(
            new(0xF8D5BA, 0x3D7FC0, Width: 37, Jaw: 23, Turn: 3, Woman | Freckles),
            new(Hairstyle.Bob, 0xB5501F),
            new(Garment.Sweater, 0xF0E4CC, Weave.Plain, 0xA81C36, Hat.Beret))),
        (0x58708F, new(
            new(0xEBBB98, 0x56707E, Width: 40, Jaw: 30, Turn: 2, Old | Glasses),
            new(Hairstyle.Receding, 0xB9B6B8, Beard.Goatee),
            new(Garment.Suit, 0x6A4630, Weave.Lattice, 0xFFFFFF))),
        (0x138A74, new(
            new(0xD49A6E, 0x4B2A14, Width: 37, Jaw: 23, Turn: -2, Woman | Mole | Necklace),
            new(Hairstyle.Braids, 0x1E1318),
            new(Garment.Gown, 0x5B2A8C, Weave.Paisley, 0xD02C48, Hat.CoinVeil))),
        (0xD9A52B, new(
            new(0x84502F, 0x2E1A10, Width: 39, Jaw: 29, Turn: 3, Grin | Headphones),
            new(Hairstyle.Cropped, 0x171013, Beard.Stubble),
            new(Garment.Sweater, 0x1D6FA8, Weave.Plain, 0xE23D4B))),
        (0xB85A8E, new(
            new(0xF0C6A8, 0x6A5A3A, Width: 39, Jaw: 27, Turn: -2, Woman | Old | Glasses | Necklace | Eardrops),
            new(Hairstyle.Bun, 0xD5D2DA),
            new(Garment.Gown, 0x34508F, Weave.Blossoms, 0x22356A))),
        (0x6F9A35, new(
            new(0xC98C5E, 0x4A2E18, Width: 40, Jaw: 31, Turn: -3, Old | Grin),
            new(Hairstyle.Cropped, 0x5C5658, Beard.Moustache),
            new(Garment.Robe, 0x2C2A33, Weave.Stripes, 0x9A6B3C, Hat.FeltCap))),
        (0x4A48B5, new(
            new(0xFAD9C0, 0x4A93A8, Width: 36, Jaw: 22, Turn: 3, Woman | Grin | Flower),
            new(Hairstyle.Waves, 0xD9A84E),
            new(Garment.Gown, 0xE2587A, Weave.Blossoms, 0xF7E4D4))),
        (0xD0602F, new(
            new(0xDFA67A, 0x3A2416, Width: 38, Jaw: 29, Turn: -3, Sunglasses),
            new(Hairstyle.Quiff, 0x4A2E1C, Beard.Stubble),
            new(Garment.Suit, 0xE9E2D2, Weave.Plain, 0xFFFFFF))),
        (0x2F9FB0, new(
            new(0xEFC59A, 0x38220F, Width: 39, Jaw: 24, Turn: 2, Woman | Grin | Eardrops),
            new(Hairstyle.Braids, 0x2C1A16),
            new(Garment.Tunic, 0xB81F35, Weave.Lattice, 0x1B4F9A, Hat.Pillbox))),
        (0x8C2440, new(
            new(0xF0BF9F, 0x4F7F9A, Width: 41, Jaw: 31, Turn: 2),
            new(Hairstyle.Cropped, 0x9A5424, Beard.Long),
            new(Garment.Tunic, 0x24523F, Weave.Plain, 0xD8D2C8, Hat.Fur))),
        (0x5B3FA0, new(
            new(0xBE8054, 0x5F6B2A, Width: 37, Jaw: 26, Turn: 3),
            new(Hairstyle.Cropped, 0x1E1416, Beard.Goatee),
            new(Garment.Sweater, 0x8E2438, Weave.Plain, 0x5E6B70, Hat.FlatCap))),
    ];

    public static int Count => People.Length;

    /// <summary>Paints avatar <paramref name="index"/> over a square box; clip first for a round or rounded one.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, int index)
    {
        var backdrop = People[index].Backdrop;
        var easel = new Easel(canvas);
        var square = Contour.Rect(-Side / 2, -Side / 2, Side, Side);
        using var placed = easel.Within(box, Side);
        using var inside = easel.Clip(square);

        easel.Fill(square, Pigment.Down(backdrop, backdrop.Darker(0.55f)));
        easel.Embroider(square, Weave.Stars, Hue.Cream.Fade(0.1f), step: 46);
        easel.Glow(-6, -14, 118, backdrop.Lighter(0.6f).Fade(0.85f));

        using var seated = easel.At(0, -100);
        DrawFigure(easel, index);
    }

    /// <summary>The person alone, placed as a <see cref="Bust"/> is.</summary>
    public static void DrawFigure(Easel easel, int index) => Bust.Draw(easel, People[index].Sitter);
}
