/*
 * Paints each beast as a stack of shapes laid from back to front, so the order of the calls
 * decides what hides what. Symmetric contours and BothSides callbacks give only the right half,
 * with x growing outwards from the middle line, while the dragon is a profile and is drawn whole.
 * Body and Eye also serve the birds and tokens, so a change to either shows on those badges too.
 * Muzzle and Snout share one nose among the frontal beasts, placed by its upper edge.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The beasts of the badges, drawn about the origin and some 66 units across.</summary>
static class BadgeBeasts
{
    static readonly Hue Ink = 0x17101C;
    static readonly Hue Amber = 0xFFC62E;

    public static void Wolf(Easel easel)
    {
        Body(easel, Symmetric("M0-17 L8-19 L22-35 L26-13 L23-7 L32 3 L25 5 L28 14 L19 15 L18 22 L10 24 L6 32 L0 34Z"), 0x9FAEC4);
        easel.BothSides(_ =>
        {
            easel.Fill("M13-18 L20.5-28 L22-13Z", 0x39445C);
            easel.Fill("M7 6 L20 1 L27 3.5 L21 6 L24 12 L16 13 L16 20 L8 22Z", 0xF2F5FA);
            easel.Fill("M3 2 L5-7 L19-9 L17-1Z", 0x4E5C76);
            Eye(easel, 11, -3, Amber);
        });
        easel.Fill(Symmetric("M0-16 L6-17 L3-4 L4 14 H0Z"), 0x66758F);
        // The pale patch spans y 8 to 31, and the snout placed at 17 reaches 17 + 9 = 26, so it
        // stays on the patch.
        easel.Solid(Symmetric("M0 8 L4 9 L8 22 L5 29 L0 31Z"), 0xF2F5FA, depth: 2);
        Snout(easel, top: 17);
    }

    public static void Lion(Easel easel)
    {
        // The mane is two stars with different numbers of points, 16 and 12, so the inner tufts do
        // not all line up with the outer ones. The ears go on before the face, which then covers
        // their inner edges.
        Body(easel, Star(0, -1, 36, points: 16, waist: 0.8f), 0x9A4E14);
        easel.Solid(Star(0, -1, 30, points: 12, waist: 0.76f), 0xD3831F, depth: 3);
        easel.BothSides(_ =>
        {
            easel.Solid(Disc(15, -17, 5.5f), Hue.Gold, depth: 2);
            easel.Fill(Disc(15, -17, 2.8f), 0x7A3A10);
        });
        Body(easel, Symmetric("M0-18 C10-22 19-15 18-4 C18 6 13 11 11 17 C9 24 4 26 0 26Z"), Hue.Gold);
        easel.BothSides(_ =>
        {
            easel.Line("M14-10 L4-7 L4.5 5", 0x8A4A12, width: 1.3f);
            Eye(easel, 9.5f, -4, Hue.Cream);
        });
        Muzzle(easel, Hue.Cream, top: 5);
    }

    public static void Tiger(Easel easel)
    {
        var head = Symmetric("M0-24 C14-26 25-18 26-5 L32 5 L27 6 L29 15 L22 15 C18 24 9 30 0 30Z");
        easel.BothSides(_ =>
        {
            easel.Solid(Disc(20, -22, 8), 0xE8781A, depth: 2);
            easel.Fill(Disc(20, -22, 4.2f), Ink);
        });
        Body(easel, head, 0xF58A1F);
        // The cheeks and stripes start at x 33 or close to the edge, while the head is at most 32
        // wide on each side. The clip trims them to its outline, and it must end before the muzzle
        // is drawn.
        using (easel.Clip(head))
        {
            easel.BothSides(_ =>
            {
                easel.Fill("M33 0 C22 4 18 10 0 12 V32 H33Z", Hue.Cream);
                easel.Fill(Oval(11, -6, 7.5f, 5.5f), Hue.Cream);
                easel.Fill("M0-22 L12-21 L0-18Z M0-16 L9-15 L0-12.5Z M27-13 L16-14 L27-8Z M29-3 L16 3 L30 2Z M28 8 L15 11 L26 13Z", Ink);
                Eye(easel, 11, -4, 0x9BE04A);
            });
        }

        Muzzle(easel, Hue.White, top: 7);
    }

    public static void Panther(Easel easel)
    {
        Body(easel, Symmetric("M0-21 Q7-22 12-20 C16-29 24-32 27-27 Q29-20 24-12 C29 2 22 14 14 21 C10 30 5 32 0 32Z"), 0x2B2840);
        easel.BothSides(_ =>
        {
            easel.Fill("M16-19 Q21-28 24-25 Q25-20 22-15Z", 0x7A5684);
            easel.Line("M19-11 L5-6 L5 6 M21 4 Q17 9 14 10", 0x6A6690, width: 1.2f);
            Eye(easel, 12, -3, Amber);
        });
        // The dark mouth comes first, then the fangs, then the pads. The pads reach down to y 20
        // and so cover the roots of the fangs, which start at 18.
        easel.Fill(Oval(0, 22, 8, 7), 0x9A1830);
        easel.BothSides(_ => easel.Fill("M3.5 18 H8 L5.5 28Z", Hue.White));
        easel.BothSides(_ =>
        {
            easel.Solid(Oval(5.5f, 14.5f, 7, 5.5f), 0x555176, depth: 2);
            easel.Line("M9 14 L27 12 M9 16 L24 20", Hue.Cream.Fade(0.8f), width: 0.6f);
        });
        Snout(easel, top: 6);
    }

    public static void Dragon(Easel easel)
    {
        // Everything up to the head is laid first, so that the head hides the roots of these
        // shapes.
        easel.Gilded("M10-22 L31-22 L22-13 L34-7 L25-1 L33 9 L23 11 L27 22 L15 22Z");
        easel.Solid("M-4-18 C2-28 10-33 22-35 C14-29 10-23 8-15Z", Hue.Cream, depth: 2);
        easel.Fill("M-6 0 C-16 0-25 3-35 12 L-27 9 L-29 16 C-20 8-14 6-4 6Z", Pigment.Across(Amber, 0xFF5A1F));
        // The line break inside the raw string only separates two path commands, and the closing
        // quotes set how much indentation is dropped.
        Body(easel, """
            M-33-7 L-30-14 L-25-11 L-14-14 C-8-23 8-24 17-15 C28-3 25 18 12 31 L0 37 L-12 29 C0 24 6 16 3 9
            L-8 14 L-21 17 L-23 13 L-9 7 L-3 1 L-16-1 L-30-1Z
            """, 0x35B05E);
        easel.Solid("M3 9 C6 16 0 24-12 29 L-3 35 C9 28 14 16 8 6Z", Hue.Gold, depth: 2);
        easel.Line("M4 14 L10 15 M2 20 L8 23 M-3 25 L2 30", 0x8A4A12, width: 0.9f);
        easel.Fill("M-28-1 L-26 4 L-23-1Z M-21-1 L-19 4 L-16-1Z M-14-1 L-12 4 L-9 0Z M-20 12 L-18 7 L-15 10Z", Hue.White);
        easel.Line("M8-8 q4 3 1 7 M15-4 q4 3 1 7 M15 8 q3 3 0 7 M-27-8 h2", 0x14592E, width: 1.2f);
        Eye(easel, -5, -11, Amber);
    }

    public static void Snake(Easel easel)
    {
        Contour coil = "M0 4 C0 14 19 13 17 22 C15 31-13 31-18 23 C-21 17-24 15-27 16";
        // The coil is stroked twice along one path: 10 wide in dark green, then 8 wide in light,
        // which leaves an outline of 1 unit on each side.
        easel.Line(coil, 0x0C3A22, width: 10);
        easel.Line(coil, Pigment.Slant(0x55C870, 0x1B7E44), width: 8);
        easel.Beads(coil, Amber, diameter: 2.4f, spacing: 6);
        Body(easel, Symmetric("M0-33 C16-34 27-22 25-10 C23 2 10 6 6 16 L0 17Z"), 0x1E8E4C);
        easel.Solid(Symmetric("M0-20 H10 C12-6 6 4 4 16 H0Z"), 0xF3D98A, depth: 2);
        easel.Line("M-8-4 H8 M-7 1 H7 M-5 6 H5 M-4 11 H4", 0x9C7424, width: 0.9f);
        easel.BothSides(_ => easel.Line(Oval(17.5f, -12, 3, 5.5f), Amber, width: 1.3f));
        easel.Line("M0-9 V0 L-3 5 M0 0 L3 5", Hue.Ruby, width: 1.6f);
        easel.BothSides(_ => easel.Solid("M2.5-12 H6.5 L4.5-3Z", Hue.White, depth: 1));
        // The head is laid over the tongue and the fangs, hiding the fang roots at y -12 while the
        // tips at -3 hang out below it. The eyes must follow, or the head would cover them.
        Body(easel, Symmetric("M0-31 C9-31 14-25 13-20 C11-14 6-9 0-9Z"), 0x45BE66);
        easel.BothSides(_ => Eye(easel, 6.5f, -21, 0xFF5A3C));
    }

    /// <summary>A narrowed eye whose outer corner points right and up.</summary>
    public static void Eye(Easel easel, float x, float y, Hue iris)
    {
        // The shift lasts until the method returns, so the contours below are written about the
        // eye's own centre.
        using var placed = easel.At(x, y);
        Contour lid = "M-5 2 Q-2-2.5 5.5-3 Q4 4-5 2Z";
        // The stroke is centred on the lid's edge and the fill then covers its inner half, so a
        // rim of about 0.9 units remains.
        easel.Line(lid, Ink, width: 1.8f);
        easel.Fill(lid, iris);
        easel.Fill(Oval(0.4f, 0, 1.1f, 2.2f), Ink);
    }

    /// <summary>A solid that stands off the shield.</summary>
    public static void Body(Easel easel, Contour shape, Hue hue)
    {
        // The shadow has to come before the solid, or it would darken the shape that casts it.
        easel.Shadow(shape, drop: 2);
        easel.Solid(shape, hue, depth: 3.5f);
    }

    /// <summary>
    /// Hangs all three pads from the top of the nose: with top 7 the nose starts at 7, the cheeks
    /// centre on 15.5 and the chin on 22.5. The chin is drawn first, so the cheeks overlap it and
    /// the nose lies over both.
    /// </summary>
    static void Muzzle(Easel easel, Hue fur, float top)
    {
        easel.Solid(Oval(0, top + 15.5f, 5.5f, 4.5f), fur, depth: 2);
        easel.BothSides(_ => easel.Solid(Oval(5, top + 8.5f, 6, 5), fur, depth: 2));
        Snout(easel, top);
    }

    static void Snout(Easel easel, float top)
    {
        using var placed = easel.At(0, top);
        easel.Fill(Symmetric("M0 0 H4 Q6.5 1 4 3.5 L0 6.5Z"), Ink);
        // Starts at 6, half a unit inside the nose, so no gap shows between the two.
        easel.Line("M0 6 V9", Ink, width: 1);
    }
}
