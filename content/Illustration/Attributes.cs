/*
 * Paints things a figure can hold, each built from layered outlines on the easel the caller has
 * already placed. The methods keep no state and undo their own shifts and turns, so a caller may
 * move, lean or scale the whole thing beforehand, as GiftPictures does. Shaft and Blade are the
 * common parts; a head is painted after its shaft to hide the top end. Moving the grip away from
 * the origin would shift the thing in every hand or picture that uses it.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>Things held upright in one hand: the grip is at the origin and the top at about y = -110.</summary>
public static class Attributes
{
    static readonly Hue Wood = 0x8A4E24;
    static readonly Hue Leaf = 0x2E9448;

    public static void Sabre(Easel easel)
    {
        Blade(easel, "M-6-16 C-9-52-6-86 14-114 C9-84 7-52 6-16Z");
        easel.Solid(Rect(-4, -14, 8, 26, corner: 3), 0x7A1428, depth: 2);
        // The guard goes over both blade and grip, hiding the gap between the blade's foot at y =
        // -16 and the grip's top at -14.
        easel.Gilded(Symmetric("M0-24 L6-19 H14 C16-26 24-20 19-14 Q10-11 0-10Z"));
        easel.Gem(0, -17, 3, Hue.Ruby);
        easel.Gem(0, 14, 4, Hue.Turquoise);
    }

    public static void Spear(Easel easel)
    {
        Shaft(easel, Wood);
        easel.Solid("M2-76 C12-76 16-68 27-70 L19-62 L26-54 C14-52 12-60 2-58Z", Hue.Ruby, depth: 2);
        Blade(easel, Symmetric("M0-116 C4-102 11-94 9-88 L3-80 H0Z"));
        // This collar covers the joint where the shaft ends at y = -82 and the blade at -80.
        easel.Gilded(Rect(-5, -82, 10, 6, corner: 2));
    }

    public static void Axe(Easel easel)
    {
        Shaft(easel, Wood);
        Blade(easel, "M0-86 C8-86 12-92 12-102 C30-90 30-66 12-54 C12-66 8-72 0-72Z");
        easel.Gilded(Symmetric("M0-108 L5-92 V-68 H0Z"));
        easel.Gilded("M-4-85 L-15-79 L-4-73Z");
    }

    public static void Sceptre(Easel easel)
    {
        Shaft(easel, Hue.Gold);
        using var head = easel.At(0, -88);
        easel.Gilded(Star(0, 0, 21, points: 12, waist: 0.6f));
        easel.Gem(0, 0, 8, Hue.Ruby);
    }

    public static void Mace(Easel easel)
    {
        Shaft(easel, Hue.Gold);
        easel.Gilded(Symmetric("M0-112 C2-100 17-98 17-84 C17-74 8-70 5-64 H0Z"), depth: 4);
        // The argument is ignored because BothSides has already mirrored the canvas for the second
        // rib.
        easel.BothSides(_ => easel.Line("M1-102 Q15-86 3-68", 0x8A5410, 1.2f));
        easel.Gem(0, -84, 4, Hue.Turquoise);
    }

    public static void Bow(Easel easel)
    {
        easel.Line("M20-104 V40", 0x5A4A3A, 1.2f);
        // The same curve is stroked twice, 7 wide and then 4.6, which leaves a dark edge of 1.2 on
        // each side. Change both paths together, and the beads' path, which repeats their middle
        // stretch.
        easel.Line("M24-110 C8-100 24-86 6-66 C-6-50-4-24 0 0 V30", Wood.Darker(0.5f), 7);
        easel.Line("M24-110 C8-100 24-86 6-66 C-6-50-4-24 0 0 V30", Wood.Lighter(0.15f), 4.6f);
        easel.Beads("M6-66 C-6-50-4-24 0 0", Hue.Gold, 4.6f, spacing: 11);
    }

    public static void Lute(Easel easel)
    {
        easel.Solid(Rect(-3.5f, -108, 7, 110, corner: 2), Wood.Darker(0.3f), depth: 2);
        easel.Wire("M-9-102 H9 M-9-94 H9", 2.4f);
        easel.Solid(Symmetric("M0-66 C6-56 20-46 20-30 C20-16 10-10 0-10Z"), 0xD98E3C);
        easel.Fill(Star(0, -36, 7), Wood.Darker(0.6f));
        easel.Line("M-1.4-104 V-20 M1.4-104 V-20 M-6-20 H6", Hue.Cream, 0.9f);
    }

    public static void Mirror(Easel easel)
    {
        Shaft(easel, Hue.Gold);
        easel.Gilded(Oval(0, -74, 19, 25) + Star(0, -101, 7));
        // The glass is 5 smaller than the frame's oval in both radii, so an even gold rim stays
        // visible.
        easel.Fill(Oval(0, -74, 14, 20), Pigment.Slant(0x7FB8E6, 0xFFFFFF, 0x9FD0F0, 0x4F86C0));
        easel.Sparkle(-4, -80, 9);
    }

    public static void Fan(Easel easel)
    {
        easel.Wire("M0 10 V-48", 4);
        for (var feather = -1; feather <= 1; feather++)
        {
            using var spread = easel.At(2, -44, degrees: feather * 16);
            // The middle feather is 66 long and the outer two 56. With the origin at y = -44, the
            // middle one tops out at -110.
            easel.Solid(Symmetric(Of($"M0 {Math.Abs(feather) * 10 - 66} C16-56 10-20 0 0Z")), 0x159A80, depth: 3);
            easel.Gem(0, Math.Abs(feather) * 8 - 48, 3.6f, 0x1E48C0);
        }

        easel.Gem(1, -44, 4, Hue.Ruby);
    }

    public static void Goblet(Easel easel)
    {
        easel.Gilded(Symmetric("M0-68 H20 C20-46 12-38 4-34 V-26 Q9-22 4-18 V8 H0Z"), depth: 3);
        easel.Fill(Oval(0, -68, 19, 4.5f), 0x8A1030);
        easel.Wire(Oval(0, -68, 20, 5), 1.8f);
        easel.Gem(0, -51, 4.5f, Hue.Turquoise);
    }

    public static void Rose(Easel easel)
    {
        easel.Line("M0 10 C-4-20 4-40 0-66", Leaf.Darker(0.3f), 3.6f);
        easel.Solid("M0-28 C4-44 16-48 25-46 C22-32 12-26 0-28Z", Leaf, depth: 2);
        easel.Solid("M0-40 C-4-52-14-56-21-54 C-19-44-10-38 0-40Z", Leaf, depth: 2);
        using var bloom = easel.At(0, -80);
        for (var ring = 0; ring < 4; ring++)
        {
            // The rings go from the outside in, at scales 1, 0.77, 0.54 and 0.31. Petals stand 72
            // degrees apart, so a further turn of 37 puts each ring's petals over the gaps of the
            // one before. A sixth ring would have a negative scale.
            using var inner = easel.At(0, -ring * 0.8f, 1 - ring * 0.23f, degrees: ring * 37);
            easel.Around(5, () => easel.Solid("M0 2 C-20-6-12-23 0-21 C12-23 20-6 0 2Z", Hue.Ruby.Darker(ring * 0.06f), depth: 3));
        }
    }

    public static void Pomegranate(Easel easel)
    {
        easel.Line("M0 10 V-40", Wood, 3.6f);
        easel.BothSides(_ => easel.Solid("M0-24 C4-36 14-40 22-38 C20-28 10-22 0-24Z", Leaf, depth: 2));
        // At this scale the fruit's underside lies at -58 + 33 * 0.55, about -39.9, just covering
        // the twig's end at -40.
        using var fruit = easel.At(0, -58, 0.55f);
        PomegranateFruit(easel);
    }

    /// <summary>The fruit alone, 36 in radius about the origin.</summary>
    public static void PomegranateFruit(Easel easel)
    {
        // The crown's foot lies inside the oval, so the two join into one outline and the edge
        // line shows no seam between them.
        easel.Solid(Oval(0, 0, 36, 33) + Symmetric("M0-50 L5-41 L14-47 L9-30 H0Z"), 0xCE1F38, depth: 8);
        easel.Fill(Oval(-14, -13, 9, 6), Hue.White.Fade(0.6f), blur: 3);
    }

    /// <summary>
    /// Runs from y = -82 down to 30, past the grip. A head has to reach down to -82 or lower to
    /// meet it.
    /// </summary>
    static void Shaft(Easel easel, Hue hue) => easel.Solid(Rect(-3, -82, 6, 112, corner: 2), hue, depth: 2);

    static void Blade(Easel easel, Contour blade)
    {
        // Steel spreads over the blade's own bounds, so the white gleam falls a third of the way
        // across, whatever the width.
        easel.Fill(blade, Pigment.Steel);
        easel.Line(blade, 0x303B52, 1.2f);
    }
}
