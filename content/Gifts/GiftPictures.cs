/*
 * Finds the drawing routine for a gift id in a table and runs it on the caller's canvas. Draw sets
 * the coordinates first: origin in the middle of the box, y down, 100 units to its shorter side,
 * so the routines work in plain numbers from -50 to 50. A routine passes on a kit icon, leans
 * something held from Attributes, or builds its picture here, with Saucer and Steam shared between
 * some. Later strokes cover earlier ones, so the order of statements is the depth of the picture.
 */
using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>A picture of every gift of the catalogue, each drawn about the origin in a square 100 wide.</summary>
public static class GiftPictures
{
    static readonly Hue Leaf = 0x2E9448;
    static readonly Hue Porcelain = 0xF6F3EE;

    /// <summary>
    /// A gift id without an entry makes Draw throw. The values are delegates, so building the table
    /// paints nothing.
    /// </summary>
    static readonly Dictionary<string, Action<Easel>> Drawings = new()
    {
        ["general-rose"] = Rose,
        ["general-heart"] = Heart,
        ["general-charm"] = Charm,
        ["general-hourglass"] = FromKit(Icon.Hourglass),
        ["general-star"] = FromKit(Icon.Star),
        ["general-trophy"] = FromKit(Icon.Trophy),
        ["treats-tea"] = Tea,
        ["treats-coffee"] = Coffee,
        ["treats-pomegranate"] = Pomegranate,
        ["treats-watermelon"] = Watermelon,
        ["treats-ice-cream"] = IceCream,
        ["treats-cake"] = Cake,
        ["royal-lantern"] = FromKit(Icon.Lantern),
        ["royal-lamp"] = Lamp,
        ["royal-sword"] = Sabre,
        ["royal-ring"] = Ring,
        ["royal-diamond"] = FromKit(Icon.Gem),
        ["royal-crown"] = FromKit(Icon.Crown),
    };

    /// <summary>Paints a gift in the middle of a box, on whatever lies there.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, string giftId)
    {
        // An unknown id stops here, before the canvas has been moved or painted.
        var draw = Drawings.GetValueOrDefault(giftId) ?? throw new ContentException($"the gift \"{giftId}\" has no picture");
        var easel = new Easel(canvas);
        // A box 200 by 300 gives a scale of 2 and leaves 50 free above and below. Disposal undoes
        // the placing even if the drawing throws.
        using var placed = easel.Within(box, units: 100);
        draw(easel);
    }

    /// <summary>
    /// The icon goes straight to the canvas, which already carries the placing made in Draw. At 96
    /// wide it keeps 2 units clear on each side.
    /// </summary>
    static Action<Easel> FromKit(Icon icon) => easel => easel.Canvas.Icon(icon, Box.Around(0, 0, 96));

    static void Rose(Easel easel)
    {
        // The clip is set before the lean, so it stays upright and cuts the stem level at y = 47.
        // The grip, at y = 84, falls outside it.
        using var cut = easel.Clip(Rect(-50, -50, 100, 97));
        // Enlarged and leaned, the bloom's centre at (0, -80) lands near (9, -17).
        using var leaning = easel.At(-32, 84, 1.36f, degrees: 22);
        Attributes.Rose(easel);
    }

    static void Sabre(Easel easel)
    {
        // The tip at (14, -114) lands near (44, -44), just inside the corner of the square.
        using var leaning = easel.At(-28, 33, 0.92f, degrees: 36);
        Attributes.Sabre(easel);
    }

    static void Heart(Easel easel)
    {
        easel.Solid(Pips.Shape(Pips.Hearts, 0, 0, height: 92), 0xE82448, depth: 9);
        easel.Line("M-33-16 Q-31-31-19-31", Hue.White.Fade(0.75f), 5, blur: 1);
    }

    static void Charm(Easel easel)
    {
        easel.Wire(Disc(0, -39, 7), 3);
        // The discs share one centre and must go from large to small, or a wider one would hide
        // those within it.
        easel.Solid(Disc(0, 7, 40), 0x1A46D0, depth: 7);
        easel.Fill(Disc(0, 7, 26), Porcelain);
        easel.Fill(Disc(0, 7, 18), Pigment.Down(0x3FA8F0, 0x8EDCFF));
        easel.Fill(Disc(0, 7, 9), 0x0C1024);
        easel.Line("M-32 0 Q-27-22-8-26", Hue.White.Fade(0.65f), 4, blur: 0.8f);
    }

    static void Tea(Easel easel)
    {
        var glass = Symmetric("M0-26 H22 C22-10 14-6 14 4 C14 14 22 18 19 29 Q17 35 0 35Z");
        Saucer(easel);
        easel.Fill(glass, Hue.White.Fade(0.5f));
        // The cut takes away everything above y = -16 and is wider than the glass, so the tea ends
        // level, where the next oval lays its surface.
        easel.Solid(glass - Rect(-30, -30, 60, 14), 0xC8480F, depth: 5);
        easel.Fill(Oval(0, -16, 20, 3.5f), 0xF08A2A);
        easel.Wire(Oval(0, -26, 22, 4), 1.8f);
        easel.Wire("M-14 4 Q0 9 14 4", 1.6f);
        easel.Line("M-15-14 C-9-2-9 8-14 24", Hue.White.Fade(0.6f), 2.6f, blur: 0.6f);
        easel.Solid(Rect(24, 23, 13, 12, corner: 2), Hue.White, depth: 2);
        Steam(easel, y: -31);
    }

    static void Coffee(Easel easel)
    {
        Saucer(easel);
        // The handle comes before the cup, whose body then hides both of its ends.
        easel.Wire("M28-6 C50-12 48 18 22 20", 4.5f);
        var cup = Symmetric("M0-16 H32 C32 14 24 28 12 34 H0Z");
        easel.Solid(cup, 0x1FA6B4, depth: 6);
        easel.Embroider(cup, Weave.Blossoms, Hue.Cream, step: 17);
        easel.Fill(Oval(0, -16, 32, 8), Porcelain);
        // One unit lower than the rim's oval, which leaves 3.5 of porcelain at the back and 1.5 in
        // front.
        easel.Fill(Oval(0, -15, 28, 5.5f), Pigment.Radial(0xB9783E, 0x4A2410));
        easel.Wire(Oval(0, -16, 32, 8), 1.6f);
        Steam(easel, y: -27);
    }

    static void Pomegranate(Easel easel)
    {
        // The block ends this shift before the cut half is placed, so that (24, 24) still counts
        // from the middle of the square.
        using (easel.At(-6, 4))
        {
            Attributes.PomegranateFruit(easel);
        }

        easel.Solid(Disc(24, 24, 22), 0xB81830, depth: 2);
        easel.Fill(Disc(24, 24, 18.5f), 0xFFE6C8);
        using var half = easel.At(24, 24);
        // Ten seeds stand 36 degrees apart and reach 13 + 4.4 = 17.4 from the centre, inside the
        // pale disc of 18.5.
        easel.Around(10, () => easel.Solid(Oval(0, -13, 3.6f, 4.4f), Hue.Ruby, depth: 1.4f));
        easel.Around(4, () => easel.Solid(Disc(0, -4.6f, 3.6f), Hue.Ruby, depth: 1.4f));
    }

    static void Watermelon(Easel easel)
    {
        using var tilted = easel.At(-4, -14, degrees: -18);
        easel.Solid("M-47 0 A47 47 0 0 0 47 0Z", Leaf, depth: 3);
        easel.Fill("M-41 0 A41 41 0 0 0 41 0Z", 0xE9F7C8);
        easel.Fill("M-37 0 A37 37 0 0 0 37 0Z", Pigment.Down(0xF02C48, 0xFF6672));
        for (var seed = -2; seed <= 2; seed++)
        {
            // Each seed turns about the middle of the cut edge, at -62, -31, 0, 31 and 62 degrees.
            // The turn is undone on every pass, so the angles don't add up.
            using var turned = easel.At(0, 0, degrees: seed * 31);
            easel.Fill("M0 17 C5 25 3 28 0 28 C-3 28-5 25 0 17Z", 0x2A1010);
        }
    }

    static void IceCream(Easel easel)
    {
        Contour cone = "M-22-2 H22 L0 48Z";
        easel.Solid(cone, 0xE0A050);
        easel.Embroider(cone, Weave.Lattice, 0x9A5A1E, step: 11);
        easel.Solid(Disc(-14, -10, 17), 0xFF93B0, depth: 5);
        easel.Solid(Disc(14, -10, 17), 0x9ED67A, depth: 5);
        easel.Solid(Disc(0, -26, 18), 0xFFD95A, depth: 5);
        easel.Solid(Disc(3, -43, 5), Hue.Ruby, depth: 2);
    }

    static void Cake(Easel easel)
    {
        Saucer(easel);
        easel.Solid("M-35-8 V26 C-35 40 35 40 35 26 V-8Z", 0x8A4A28, depth: 5);
        easel.Line("M-33 16 C-26 27 26 27 33 16", 0xFFE6C8, 4);
        // The icing's wavy lower edge must come after the body to cover its straight top at y =
        // -8.
        easel.Solid("M-37-8 C-37-26 37-26 37-8 V4 Q31 16 25 6 Q18 22 11 9 Q2 20-5 9 Q-14 22-20 7 Q-32 16-37 3Z", 0xFFA8C0);
        easel.Beads("M-24-10 Q0 3 25-10", Hue.Ruby, 8, spacing: 12.6f);
        easel.Solid(Rect(-3, -32, 6, 21, corner: 2), Hue.Turquoise, depth: 1.5f);
        easel.Glow(0, -38, 12, Hue.Gold);
        easel.Fill("M0-48 C8-38 4-33 0-33 C-4-33-7-38 0-48Z", Pigment.Down(0xFF9A1E, 0xFFF4B8));
    }

    static void Lamp(Easel easel)
    {
        easel.Line("M-44-14 C-50-28-28-26-32-36 C-34-44-18-46-10-42", Hue.Of(0x8EDCFF).Fade(0.8f), 5, blur: 1.6f);
        easel.Wire("M28 4 C44-20 58 16 28 20", 4);
        easel.Gilded("M0 24 H12 C12 32 20 33 24 38 H-12 C-8 33 0 32 0 24Z");
        // Painted after the handle and the foot, the bowl hides the places where they join it.
        easel.Gilded("M-48-10 L-38-12 C-30 2-20 2-12-2 H24 C40 6 34 29 6 29 C-24 29-34 12-48-10Z", depth: 4);
        easel.Gilded(Disc(6, -20, 4) + "M-11-2 C-9-21 21-21 23-2Z");
        easel.Gem(6, 13, 5, Hue.Ruby);
        easel.Sparkle(28, -30, 9);
    }

    static void Ring(Easel easel)
    {
        // The hole sits one unit lower than the band's disc, so the band is 10 thick at the top,
        // under the stone, and 8 at the bottom.
        easel.Gilded(Disc(0, 16, 31) - Disc(0, 17, 22), depth: 3);
        easel.Gilded(Star(0, -20, 27, points: 12, waist: 0.82f));
        easel.Gem(0, -20, 15, Hue.Turquoise);
        easel.Sparkle(28, -36, 10);
    }

    static void Saucer(Easel easel)
    {
        easel.Solid(Oval(0, 34, 45, 11), Porcelain, depth: 3);
        easel.Line(Oval(0, 33.5f, 40, 8), Hue.Gold, 1.4f);
    }

    /// <summary>
    /// Only the two starting points take y. The curves are relative and each rises 16, so from -31
    /// the steam ends at -47.
    /// </summary>
    static void Steam(Easel easel, float y) =>
        easel.Line(Of($"M-7 {y} c-7-7 6-9 0-16 M7 {y} c-7-7 6-9 0-16"), Hue.White.Fade(0.7f), 2.6f, blur: 0.9f);
}
