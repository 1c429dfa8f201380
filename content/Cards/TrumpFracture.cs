/*
 * Collects the pieces of the cracks, then paints them. Draw sends 13 rays out from the middle, and
 * Crack adds their short segments to a shared list and calls itself for branches. The seed is
 * fixed, so the picture repeats from run to run, but one more or one fewer draw from the generator
 * changes what follows it.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The cracks that spread under a cutting trump: dark on white, since the table turns white into transparency.</summary>
public static class TrumpFracture
{
    const int Rays = 13;

    public static void Draw(SKCanvas canvas, SKRect box)
    {
        var easel = new Easel(canvas);
        var random = new Random(21);
        var pieces = new List<(Contour Line, float Width)>();
        canvas.DrawColor(SKColors.White);
        using var placed = easel.Within(box, units: 320);
        for (var ray = 0; ray < Rays; ray++)
        {
            // A ray strays by less than 0.4 of its 27.7 degree sector, so neighbours head at least
            // 16.6 degrees apart.
            var heading = (ray + random.NextSingle() * 0.4f) * MathF.Tau / Rays;
            Crack(pieces, random, SKPoint.Empty, heading, length: 115 + random.Next(40), width: 3.4f);
        }

        // Two passes, so that no glow falls on a dark line.
        pieces.ForEach(piece => easel.Line(piece.Line, Hue.Of(0xFFB020).Fade(0.5f), piece.Width * 2.2f, blur: 1.2f));
        pieces.ForEach(piece => easel.Line(piece.Line, 0x1C0E04, piece.Width));
    }

    /// <summary>A jagged line that narrows to nothing and throws off finer ones.</summary>
    static void Crack(List<(Contour, float)> pieces, Random random, SKPoint from, float heading, float length, float width)
    {
        for (var run = 0f; run < length;)
        {
            var step = 3 + random.NextSingle() * 7;
            var (sine, cosine) = MathF.SinCos(heading + (random.NextSingle() - 0.5f) * 1.3f);
            var to = from + new SKPoint(cosine * step, sine * step);
            var thickness = 0.3f + width * (1 - run / length);
            pieces.Add((Contour.Of($"M{from.X} {from.Y} L{to.X} {to.Y}"), thickness));
            // The width test ends the recursion: a ray of 3.4 can have branches of at most 1.85,
            // then 1.075, then 0.69, which have none.
            if (width > 1 && random.Next(5) == 0)
            {
                var swerve = (random.Next(2) * 2 - 1) * (0.5f + random.NextSingle() * 0.7f);
                Crack(pieces, random, to, heading + swerve, (length - run) * 0.42f, thickness * 0.5f);
            }

            from = to;
            run += step;
        }
    }
}
