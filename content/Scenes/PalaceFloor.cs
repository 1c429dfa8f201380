/*
 * Lays a repeating star carpet, darkens it, adds a border along the bottom and then shades both
 * sides with navy. The order matters: the dark red veil dulls the pattern but not the border,
 * while the navy and the grain fall on both.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The carpet under the home page's last plates. The page shows as much of its lower part as there is room for.</summary>
static class PalaceFloor
{
    public const float Width = 720;
    public const float Height = 480;

    const float BorderWidth = 30;

    public static void Draw(SKCanvas canvas)
    {
        var easel = new Easel(canvas);
        var field = Contour.Rect(0, 0, Width, Height);
        easel.Fill(field, 0x5E1024);
        easel.Repeat(field, step: 90, () =>
        {
            easel.Fill(Contour.Star(0, 0, 3.3f), 0x10285A);
            easel.Line(Contour.Star(0, 0, 3.3f), Hue.Gold.Fade(0.7f), 0.14f);
            easel.Around(8, () => easel.Fill("M0-2.3 Q.9-1.3 0-.5 Q-.9-1.3 0-2.3Z", Hue.Cream.Fade(0.55f)));
            easel.Fill(Contour.Disc(0, 0, 0.4f), Hue.Turquoise);
            easel.Fill(Contour.Star(5, 0, 1.1f, points: 4, waist: 0.5f), Hue.Gold.Fade(0.7f));
        });
        easel.Fill(field, Hue.Of(0x2A0614).Fade(0.6f));
        // The path is the middle of the band, so starting half a width above the bottom edge makes
        // it cover 450 to 480.
        canvas.CarpetBorder(Shapes.Trace($"M0 {Height - BorderWidth / 2} H{Width}"), BorderWidth, Palette.Panel, Palette.Ruby);

        Hue dusk = new(Palette.Navy);
        easel.Fill(field, Pigment.Across(dusk.Fade(0.8f), dusk.Fade(0.2f), dusk.Fade(0.05f), dusk.Fade(0.2f), dusk.Fade(0.8f)));
        canvas.Grain(field.Path);
    }
}
