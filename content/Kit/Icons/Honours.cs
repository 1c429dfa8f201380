/*
 * Paints a crown, trophy, medal, gem and crest as layers in grid coordinates, from back to front,
 * so the order of the calls decides what covers what. Icons.Icon sets up the grid and reaches
 * these methods through its Illustration switch, which also supplies the tone. That tone colours
 * the main material, while the stones, ribbons and other trimmings mostly have fixed tones.
 * Nothing is kept between calls.
 */
using SkiaSharp;
using static Zelk.Content.Palette;
using static Zelk.Content.Shapes;

namespace Zelk.Content;

/// <summary>Signs of rank and victory, on the 100 x 100 grid.</summary>
static class Honours
{
    public static void Crown(SKCanvas canvas, Tone metal)
    {
        // The second string mirrors the first about x = 50, so a change to a point at x needs the
        // same change at 100 - x.
        const string points = "M17 74L7 32Q20 52 27 52Q32 50 30 27Q38 46 42 44Q47 38 50 16"
            + "Q53 38 58 44Q62 46 70 27Q68 50 73 52Q80 52 93 32L83 74Z";
        // The red lining goes first, so it shows only between the points.
        canvas.Emboss(Svg("M20 70C14 26 86 26 80 70Z"), Tone.Ruby.Deep, 1.5f);
        canvas.Emboss(Svg(points), metal, 2);
        // Each ball is centred 2 units above a tip of the outline, for example 50 14 over the tip
        // at 50 16. Moving a tip means moving its ball.
        foreach (var (x, y, radius) in new[] { (7, 30, 5f), (30, 25, 5f), (50, 14, 6.5f), (70, 25, 5f), (93, 30, 5f) })
        {
            canvas.Emboss(Circle(x, y, radius), Tone.Cream, 1.4f);
        }

        // The band comes after the points because it hides their straight lower edge at y = 74.
        canvas.Emboss(Svg("M14 71Q50 64 86 71L84 87Q50 81 16 87Z"), metal, 2);
        canvas.Emboss(Lozenge(Box.Around(50, 55, 15, 21)), Tone.Ruby, 1.4f);
        canvas.Emboss(Circle(50, 75.5f, 4), Tone.Turquoise, 1);
        // Only the left stones are given; mirroring about x = 50 puts the one at 29 also at 71.
        canvas.BothSides(50, () =>
        {
            canvas.Emboss(Circle(29, 77, 3.6f), Tone.Ruby, 1);
            canvas.Emboss(Circle(29, 61, 3.2f), Tone.Turquoise, 1);
        });
    }

    public static void Trophy(SKCanvas canvas, Tone metal)
    {
        var turned = Brush.Across(metal.Shade, metal.Light, metal.Body, metal.Body, metal.Shade);
        // Handles come before the bowl, which covers the places where they join it.
        canvas.BothSides(50, () => canvas.Emboss(Svg("M28 20H10C8 40 18 49 34 52").Widened(7), metal, 1.6f));
        canvas.Emboss(Svg("M44 58H56Q54 72 66 79H34Q46 72 44 58Z"), metal, 1.8f, turned);
        canvas.Emboss(Svg("M24 11H76C77 44 67 62 50 63C33 62 23 44 24 11Z"), metal, 2, turned);
        canvas.Emboss(Rounded(new Box(20, 6, 60, 8), 4), metal, 1.6f);
        canvas.Emboss(Rounded(new Box(25, 79, 50, 16), 3), Tone.Navy, 1.8f);
        canvas.Emboss(Rounded(new Box(37, 84, 26, 6), 2), metal, 1);
        canvas.Emboss(Star(Box.Around(50, 35, 26)), Tone.Ruby, 1.2f);
        canvas.Sparkle(32, 22, 18);
    }

    public static void Medal(SKCanvas canvas, Tone metal)
    {
        canvas.Emboss(Svg("M20 4H42L62 42H40Z"), Tone.Azure, 1.6f);
        canvas.Emboss(Svg("M80 4H58L38 42H60Z"), Tone.Ruby, 1.6f);
        // With a side of 70 around y = 63 the disc starts at y = 28, so it hides the ribbon ends
        // at y = 42.
        canvas.Medallion(Box.Around(50, 63, 70), metal, metal);
        canvas.Icon(Icon.Star, Box.Around(50, 62, 32), metal);
    }

    public static void Gem(SKCanvas canvas, Tone stone)
    {
        const string outline = "M27 14H73L95 40L50 92L5 40Z";
        // Half of this 4-unit stroke falls inside the outline and is covered by the fill that
        // follows, leaving a rim of 2.
        canvas.Stroke(outline, stone.Edge, 4);
        // This colour stays visible in the two facets that no later fill covers: the upper one
        // right of the middle and the lower left one.
        canvas.Fill(outline, stone.Body);
        canvas.Fill("M27 14L32 40H5ZM50 14L68 40H32Z", stone.Light);
        canvas.Fill("M27 14H50L32 40Z", stone.Light.Lighter(0.6f));
        canvas.Fill("M73 14L95 40H68Z", stone.Body.Mix(stone.Shade, 0.4f));
        canvas.Fill("M32 40H68L50 92Z", Brush.Down(stone.Body.Mix(stone.Light, 0.5f), stone.Body));
        canvas.Fill("M68 40H95L50 92Z", stone.Shade);
        canvas.Stroke("M5 40H95M27 14L32 40L50 92L68 40L73 14M32 40L50 14L68 40", White.Alpha(0.45f), 1);
        canvas.Sparkle(28, 22, 28);
    }

    public static void Crest(SKCanvas canvas, Tone enamel)
    {
        var field = Svg("M50 15C60 21 70 24 80 25C80 55 70 75 50 86C30 75 20 55 20 25C30 24 40 21 50 15Z");
        canvas.Emboss(Svg("M50 4C62 13 76 16 89 16C91 56 78 83 50 97C22 83 9 56 11 16C24 16 38 13 50 4Z"), Tone.Gold, 2);
        canvas.Fill(field, enamel.Enamel);
        // Repeats the right half of the field's contour, closed along x = 50, to shade that side.
        // A change to the field must be made here too.
        canvas.Fill("M50 15C60 21 70 24 80 25C80 55 70 75 50 86Z", enamel.Edge.Alpha(0.25f));
        canvas.InnerGlow(field, enamel.Edge, 2, 1.5f);
        canvas.Emboss(Star(Box.Around(50, 48, 40)), Tone.Gold, 1.6f);
        canvas.Emboss(Circle(50, 48, 7), Tone.Ruby, 1.2f);
    }
}
