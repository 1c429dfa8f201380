/*
 * Paints the remaining charges from back to front, with two drawings reused: Skull serves both
 * skull badges, and Crown is a badge of its own as well as the smaller crown on a skull. Those
 * shared parts are written about their own origin and moved by a placement on the easel. A
 * placement holds until it is disposed, so its scope decides which shapes it moves.
 */
using static Zelk.Content.BadgeBeasts;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The arms, regalia and bones of the badges, drawn about the origin and some 66 units across.</summary>
static class BadgeTokens
{
    static readonly Hue Bone = 0xF3EAD2;
    static readonly Hue Hollow = 0x17101C;

    public static void Skeleton(Easel easel)
    {
        easel.BothSides(_ =>
        {
            using var crossed = easel.At(0, 2, degrees: 40);
            var knuckles = Disc(29, -3, 4) + Disc(29, 3, 4) + Disc(-33, -3, 4) + Disc(-33, 3, 4);
            // The shaft runs from x -33 to 29 with two knuckles at each end. They are joined into
            // one contour before painting, so the shadow and relief follow the whole bone instead
            // of each piece.
            Body(easel, Rect(-33, -3, 62, 6) + knuckles, Bone);
        });
        using var placed = easel.At(0, -3);
        Skull(easel, Hollow);
    }

    public static void CrownedSkull(Easel easel)
    {
        // This placement must end before the crown's begins, or the crown would be shifted and
        // scaled by both. The skull's top lands at 9 - 24 * 1.05 = -16.2 and the crown's lower
        // edge at -21 + 22 * 0.68 = -6, so the crown sits well down over the brow.
        using (easel.At(0, 9, scale: 1.05f))
        {
            Skull(easel, Hue.Ruby);
        }

        using var placed = easel.At(0, -21, scale: 0.68f);
        Crown(easel);
    }

    public static void Crown(Easel easel)
    {
        var points = Symmetric("M0-24 L8-3 L16-17 L20 0 L31-12 L24 17 H0Z");
        // The red lining goes behind the points and shows in the gaps between them.
        easel.Solid(Oval(0, 0, 22, 15), 0xB01830);
        easel.Shadow(points, drop: 2);
        easel.Gilded(points);
        easel.Gilded(Rect(-26, 13, 52, 9, corner: 3));
        easel.BothSides(_ =>
        {
            easel.Solid(Disc(16, -18, 3), Hue.Cream, depth: 1.5f);
            easel.Solid(Disc(31, -13, 3), Hue.Cream, depth: 1.5f);
            easel.Gem(15, 6, 2.6f, Hue.Turquoise);
        });
        // Runs along the middle of the band, which spans y 13 to 22.
        easel.Beads("M-21 17.5 H22", 0x8A1626, diameter: 3, spacing: 7);
        easel.Gem(0, -25, 3, Hue.Turquoise);
        easel.Gem(0, 4, 4.5f, Hue.Ruby);
    }

    /// <summary>
    /// One whole sword is drawn per side, so the second lies over the first and casts its shadow on
    /// it.
    /// </summary>
    public static void CrossedSwords(Easel easel) => easel.BothSides(_ =>
    {
        using var crossed = easel.At(0, -3, degrees: 40);
        var blade = Symmetric("M0-42 L4.5-33 V18 H0Z");
        easel.Shadow(blade, drop: 2);
        easel.Fill(blade, Pigment.Steel);
        easel.Line(blade, 0x2B364A, width: 0.8f);
        easel.Line("M0-32 V16", 0x66758F, width: 0.8f);
        easel.Solid(Rect(-2.5f, 20, 5, 12, corner: 2), 0x3A2206, depth: 1.5f);
        // The guard spans y 15 to 21 and comes after the blade and the grip, to hide the blade's
        // end at 18 and the grip's top at 20.
        easel.Gilded(Symmetric("M0 15 L9 17 L12 14 L13 21 H0Z"));
        easel.Gem(0, 33, 2.8f, Hue.Turquoise);
    });

    public static void Spade(Easel easel)
    {
        var pip = Symmetric("M0-33 C8-19 28-11 28 5 C28 19 11 22 3 12 C4 20 7 25 12 29 H0Z");
        Body(easel, pip, 0x16264E);
        // Reuses the body's contour, so the gold wire follows its edge exactly.
        easel.Wire(pip, width: 1.4f);
        easel.Gilded(Star(0, -2, 10));
        easel.Gem(0, -2, 3.4f, Hue.Ruby);
    }

    public static void Knight(Easel easel)
    {
        var helm = Symmetric("M0-22 C13-22 21-13 21-2 V18 L12 28 L0 34Z");
        // The plume precedes the helm, which covers its root.
        easel.Solid("M-3-20 C-8-36 14-40 26-30 C32-24 32-16 29-9 L26-17 L23-12 C21-22 12-26 4-20Z", Hue.Ruby, depth: 3);
        easel.Shadow(helm, drop: 2);
        easel.Fill(helm, Pigment.Steel);
        easel.Line(helm, 0x2B364A, width: 1);
        easel.Gilded(Symmetric("M0-25 L3-23 V-5 L22-8 V6 L3 9 V32 L0 35Z"), depth: 1.5f);
        easel.BothSides(_ =>
        {
            // The slits start at 2.5 on each side, leaving a gilded bar 5 units wide between them.
            easel.Fill("M2.5-1 L18-3.5 V2 L2.5 4.5Z", Hollow);
            easel.Line("M8 14 V23 M12 13 V21 M16 12 V17", Hollow, width: 1.6f);
        });
    }

    /// <summary>
    /// The gaze is a dot inside each socket. Passing Hollow, the socket's own colour, makes it
    /// vanish and leaves the sockets empty.
    /// </summary>
    static void Skull(Easel easel, Hue gaze)
    {
        Body(easel, Symmetric("M0-24 C14-24 21-15 20-4 L18 3 L20 9 L12 13 L11 22 Q6 26 0 26Z"), Bone);
        easel.BothSides(_ =>
        {
            easel.Fill("M3-1 L14-6 C18 1 14 6 9 6 C5 6 3 3 3-1Z", Hollow);
            easel.Fill(Disc(9.5f, 1, 2.2f), gaze);
        });
        easel.Fill(Symmetric("M0 5 L3 12 L0 11Z"), Hollow);
        easel.Line("M-10 17 Q0 21 10 17 M0 15 V23 M-4 15 V23 M4 15 V23 M-8 14.5 V21 M8 14.5 V21", Hollow, width: 0.9f);
    }
}
