/*
 * Paints a person, chosen by number, over a coloured square. One table holds a backdrop and a
 * sitter for each index, and a second, keyed by the same index, says what some of them carry. Draw
 * lays down the backdrop, then the carried thing, then the figure, each over the one before, in
 * units centred on the square. DrawFigure gives the figure without the rest, and Draw itself ends
 * with it.
 */
using SkiaSharp;
using static Zelk.Content.Details;

namespace Zelk.Content;

/// <summary>The eighteen avatars. Each fills its square, and its face stays whole when the square is cropped to a circle.</summary>
public static class Portraits
{
    const float Side = 192;

    /// <summary>
    /// The position of an entry is its avatar's number, and Insignia refers to it by that number.
    /// New people belong at the end: one inserted at 3 would push the helmeted sitter from 12 to
    /// 13, where a sabre would replace the spear.
    /// </summary>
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

        // The premium characters, each dressed for the name under which it is sold.
        (0x26306E, new(
            new(0xDFA67A, 0x56A0B8, Width: 38, Jaw: 28, Turn: -3, Mask),
            new(Hairstyle.Cropped, 0x171013, Beard.Stubble),
            new(Garment.Tunic, 0x171B33, Weave.Plain, 0x1D2347, Hat.Hood))),
        (0x7A1230, new(
            new(0xD49A6E, 0x4B2A14, Width: 37, Jaw: 23, Turn: -2, Woman | Mole | Necklace),
            new(Hairstyle.Braids, 0x1E1318),
            new(Garment.Gown, 0x8E1430, Weave.Paisley, 0xD02C48, Hat.CoinVeil))),
        (0x1F8A4C, new(
            new(0x84502F, 0x3F8A54, Width: 39, Jaw: 29, Turn: 3, Grin),
            new(Hairstyle.Cropped, 0x171013, Beard.Trimmed),
            new(Garment.Robe, 0x0B5A36, Weave.Lattice, 0x119A58, Hat.FeltCap))),
        (0x1C46B8, new(
            new(0xF6D6C2, 0x2F6FE0, Width: 36, Jaw: 22, Turn: -2, Woman | Necklace | Eardrops),
            new(Hairstyle.Waves, 0xD5DCEE),
            new(Garment.Gown, 0x14328C, Weave.Stars, 0x2C74E8, Hat.Tiara))),
        (0x66789A, new(
            new(0xC98C5E, 0x56707E, Width: 40, Jaw: 31, Turn: -3, Old),
            new(Hairstyle.Cropped, 0xC9CAD2, Beard.Handlebar),
            new(Garment.Tunic, 0x9AA8BE, Weave.Scales, 0xF2F5FA, Hat.Helmet))),
        (0x86500E, new(
            new(0xFAD9C0, 0x4A93A8, Width: 36, Jaw: 22, Turn: 3, Woman | Grin | Flower),
            new(Hairstyle.Waves, 0xE2B24E),
            new(Garment.Tunic, 0xD9A21E, Weave.Scales, 0xF7E4D4))),
        (0x6E1420, new(
            new(0xD9A074, 0x3A2416, Width: 38, Jaw: 27, Turn: 2, Old | Glasses),
            new(Hairstyle.Receding, 0x241A1C, Beard.Goatee),
            new(Garment.Robe, 0x2A1018, Weave.Paisley, 0xC4182E, Hat.Turban))),
        (0x6A34B0, new(
            new(0xEFC59A, 0x8B52DC, Width: 38, Jaw: 24, Turn: 2, Woman | Necklace | Hoops),
            new(Hairstyle.Braids, 0x2C1A36),
            new(Garment.Gown, 0x3A1A70, Weave.Stars, 0x8246D0, Hat.Hood))),
        (0x2A3550, new(
            new(0xE8B088, 0x3A2416, Width: 41, Jaw: 31, Turn: 2),
            new(Hairstyle.Cropped, 0x1C1518, Beard.Long),
            new(Garment.Robe, 0x141A2C, Weave.Stars, 0x1B2C66, Hat.Crown))),
        (0x0F8A8C, new(
            new(0xBE8054, 0x5F6B2A, Width: 37, Jaw: 23, Turn: 3, Woman | Necklace | Eardrops),
            new(Hairstyle.Waves, 0x1E1416),
            new(Garment.Gown, 0xF3E6C8, Weave.Blossoms, 0xB01C46, Hat.TallCrown))),
    ];

    /// <summary>What a premium character carries behind the shoulder.</summary>
    static readonly Dictionary<int, Action<Easel>> Insignia = new()
    {
        [8] = Attributes.Sabre,
        [9] = Attributes.Fan,
        [10] = Attributes.Bow,
        [11] = Attributes.Mirror,
        [12] = Attributes.Spear,
        [13] = Attributes.Sabre,
        [14] = Attributes.Mace,
        [15] = easel => Staff(easel, () => easel.Gem(0, 0, 15, 0xB070F0)),
        [16] = easel => Staff(easel, () => Spade(easel)),
        [17] = Attributes.Sceptre,
    };

    /// <summary>
    /// Valid indices run from 0 to Count - 1, now 17; with any other the array access in Draw
    /// throws before anything is painted.
    /// </summary>
    public static int Count => People.Length;

    /// <summary>Paints avatar <paramref name="index"/> over a square box; clip first for a round or rounded one.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, int index)
    {
        var backdrop = People[index].Backdrop;
        var easel = new Easel(canvas);
        var square = Contour.Rect(-Side / 2, -Side / 2, Side, Side);
        using var placed = easel.Within(box, Side);
        // Placed first, so the clip is measured in the 192 units. It holds back what overruns the
        // square, such as the glow below, which reaches 118 from near the middle while the edge is
        // 96 away. Both are undone in reverse order when the method ends.
        using var inside = easel.Clip(square);

        easel.Fill(square, Pigment.Down(backdrop, backdrop.Darker(0.55f)));
        easel.Embroider(square, Weave.Stars, Hue.Cream.Fade(0.1f), step: 46);
        easel.Glow(-6, -14, 118, backdrop.Lighter(0.6f).Fade(0.85f));

        // Avatars 0 to 7 have no entry, so they get neither the sparkles nor a carried thing.
        if (Insignia.TryGetValue(index, out var carried))
        {
            easel.Sparkle(-68, -56, 9);
            easel.Sparkle(-78, -30, 5);
            // The shift, the 1.3 scale and the tilt end with this block, so they do not move the
            // figure. The sparkles come before them and keep the square's own units.
            using var shouldered = easel.At(58, 84, 1.3f, degrees: 6);
            carried(easel);
        }

        // Puts the figure's origin 100 above the middle, just over the top edge at -96, so the
        // bust is drawn downwards into the square. Coming after the insignia, the body hides
        // whatever part of them it overlaps.
        using var seated = easel.At(0, -100);
        DrawFigure(easel, index);
    }

    /// <summary>The person alone, placed as a <see cref="Bust"/> is.</summary>
    public static void DrawFigure(Easel easel, int index) => Bust.Draw(easel, People[index].Sitter);

    /// <summary>
    /// The rod runs from y -80 to 20, and the head is painted with its origin at (0, -90). A head
    /// must reach more than 10 below its origin to meet the rod: the gem, 15 in radius, comes down
    /// to -75 and the spade's foot to -71.
    /// </summary>
    static void Staff(Easel easel, Action paintHead)
    {
        easel.Gilded(Contour.Rect(-2.5f, -80, 5, 100));
        using var head = easel.At(0, -90);
        paintHead();
    }

    /// <summary>
    /// Relies on Staff having moved the origin to the head. The path is the right half of the
    /// outline, and Symmetric adds its mirror image about x = 0.
    /// </summary>
    static void Spade(Easel easel)
    {
        var spade = Contour.Symmetric("M0-22 C6-12 18-6 18 4 C18 14 6 15 2 8 L6 19 H0Z");
        easel.Solid(spade, 0x11152A, depth: 3);
        easel.Wire(spade, 2.2f);
    }
}
