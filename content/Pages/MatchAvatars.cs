/*
 * Writes one round portrait for each entry of Portraits at 100 by 100 under the wide page's path,
 * then has Repeat tie the narrow page's path to it, so the second width needs no second drawing.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The round, gold-rimmed portraits of the matching page.</summary>
static class MatchAvatars
{
    const float Side = 100;

    public static void Write(ContentWriter output)
    {
        foreach (var index in Enumerable.Range(0, Portraits.Count))
        {
            var path = $"App/Source/match-avatar-{Sheet.WideWidth}-{index}";
            output.Picture(path, Side, Side, canvas => Draw(canvas, Box.Sized(Side, Side), index));
            output.Repeat(ContentKind.Texture2D, $"App/Source/match-avatar-{Sheet.NarrowWidth}-{index}", path);
        }
    }

    public static void Draw(SKCanvas canvas, Box box, int index)
    {
        var rim = box.Width * 0.04f;
        var disc = Shapes.Oval(box.Inset(rim));
        // The clip ends before the rim is drawn, so the rim is not cut at the disc's edge.
        using (canvas.Clipped(disc))
        {
            Portraits.Draw(canvas, box.Inset(rim), index);
        }

        canvas.Frame(disc, rim);
    }
}
