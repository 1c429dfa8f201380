/*
 * Paints each bird from back to front on the easel it is given, borrowing Body and Eye from the
 * beasts. The eagle's head is a profile drawn whole, while the falcon and phoenix mirror their
 * wings and add a turned head on top. Wing serves the falcon alone; the phoenix draws its feathers
 * in place.
 */
using static Zelk.Content.BadgeBeasts;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The birds of the badges, drawn about the origin and some 66 units across.</summary>
static class BadgeBirds
{
    public static void Eagle(Easel easel)
    {
        // The dark breast goes down first so that the ragged lower feathers of the white head
        // overlap it.
        Body(easel, "M-16 12 L26 6 L27 18 C20 28 8 34 0 37 C-8 34-16 29-21 24Z", 0x6B3E1C);
        Body(easel, """
            M-18-18 C-10-32 14-32 22-16 L30-8 L25-7 L31 5 L25 4 L27 17 L19 12 L17 24 L9 17 L4 28 L-2 18 L-10 26 L-11 16
            L-18 19 C-13 10-12 4-14-2Z
            """, 0xF4F6FA);
        easel.Gilded("M-4-3 L-27-2 Q-20 5-11 3Z");
        easel.Gilded("M-17-19 C-30-19-37-9-32 4 C-31-2-27-4-22-4 L-3-3 C-10-7-14-12-17-19Z");
        easel.Line("M8-2 l4 9 M15-8 l5 9 M1 5 l2 8", 0xA9B4C8, width: 1.1f);
        Eye(easel, -5, -14, Hue.Gold);
        // Drawn after the eye so that the brow cuts across its upper lid.
        easel.Line("M-12-14 L3-19.5", 0x39445C, width: 1.8f);
    }

    public static void Falcon(Easel easel)
    {
        // The wings come first, so the tail, breast and head cover the place where they meet.
        easel.BothSides(_ => Wing(easel, 0xE9C98E, 0x8A5426));
        Body(easel, Symmetric("M0 8 H4 L12 29 L6 28 L4 33 L0 35Z"), 0x8A5426);
        Body(easel, Oval(0, 2, 9.5f, 17), Hue.Cream);
        // Lowercase commands are relative, so each pair of strokes makes a small V: from -5,-2
        // down to -3,0 and up again to -1,-2.
        easel.Line("M-5-2 l2 2 l2-2 M1-2 l2 2 l2-2 M-2 4 l2 2 l2-2 M-5 9 l2 2 l2-2 M1 9 l2 2 l2-2", 0x8A5426, width: 1);
        easel.BothSides(_ => easel.Wire("M5 16 L12 21 L17 20 M12 21 L15 25", width: 1.8f));
        easel.Gilded("M-5-24 C-12-25-15-20-13-15 L-5-17Z", depth: 1);
        Body(easel, "M-7-22 C-6-31 8-31 8-20 L8-10 L3-13 L0-9 L-3-13 L-7-11Z", 0x5B4636);
        easel.Gem(-1.5f, -22, 1.8f, Hue.Shade);
    }

    public static void Phoenix(Easel easel)
    {
        easel.Glow(0, -4, 36, Hue.Of(0xFF8A2A).Fade(0.7f));
        easel.BothSides(_ =>
        {
            easel.Solid("M1 8 C8 18 24 10 22 22 C21 27 15 28 12 25 C18 24 16 19 10 21 C4 21 1 16 0 12Z", 0xF0501E, depth: 2);
            easel.Solid("""
                M3-4 C16-8 22-18 21-35 C28-29 29-22 28-17 L34-22 C35-13 31-7 27-4 L34-5 C31 3 24 6 19 6 L24 10 C16 13 8 10 3 7Z
                """, 0xF0501E, depth: 3);
            easel.Solid("M3-3 C14-6 20-12 22-22 C26-14 23-8 20-5 L26-6 C22 2 12 6 3 5Z", 0xFFB62E, depth: 2);
        });
        easel.Solid(Symmetric("M0 8 C3 16 9 24 0 38Z"), 0xFFB62E, depth: 2);
        easel.Solid("M-2-25 C-2-32 3-33 4-37 C6-33 5-31 4-29 L11-31 C10-25 6-23 3-22Z", 0xF0501E, depth: 1.5f);
        easel.Gilded("M-13-19 L-6-24 C-1-29 7-24 4-15 C3-10 9-4 7 4 L0 17 L-7 4 C-9-5-1-12-4-18Z");
        easel.Fill(Disc(-2, -22, 1.3f), Hue.Shade);
    }

    /// <summary>A spread wing: long feathers fanned out from the shoulder, under a covert.</summary>
    static void Wing(Easel easel, Hue feather, Hue covert)
    {
        for (var quill = 0; quill < 6; quill++)
        {
            // From the first quill to the sixth the scale grows from 0.68 to 1.08 and the angle
            // goes from 42 to -43 degrees. The placement is released at the end of each pass, so
            // the turns do not add up.
            using var turned = easel.At(6, -5, scale: 0.68f + quill * 0.08f, degrees: 42 - quill * 17);
            easel.Solid("M0-3 C12-5 26-5 34-2 C28 4 12 5 0 3Z", feather, depth: 2);
        }

        // Drawn last and outside the loop's placement, so it hides the roots of the quills around
        // 6,-5.
        easel.Solid("M4-10 C12-12 20-18 27-27 C27-12 20 2 6 5Z", covert, depth: 2.5f);
    }
}
