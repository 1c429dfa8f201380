using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>Gloss, shade and a gold rim on a clear ground. The client slices it over the flat plates that it builds in code.</summary>
static class ButtonBevel
{
    public const float Side = 56;

    public static void Draw(SKCanvas canvas)
    {
        var outline = Shapes.Rounded(Box.Sized(Side, Side).Inset(1.5f), 11);
        canvas.Fill(outline, Brush.Down((0, White.Alpha(0.22f)), (0.5f, White.Alpha(0)), (0.5f, Night.Alpha(0)), (1, Night.Alpha(0.24f))));
        canvas.InnerGlow(outline, Umber.Alpha(0.6f), blur: 1.6f, drop: -2);
        canvas.Frame(outline, 2);
    }
}
