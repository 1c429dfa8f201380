using SkiaSharp;

namespace Zelk.Content;

/// <summary>An outline of an illustration. A text converts to one as SVG path data.</summary>
public sealed class Contour(SKPath path)
{
    public SKPath Path => path;

    public SKRect Bounds => path.TightBounds;

    public static implicit operator Contour(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Malformed path data: {data}", nameof(data)));

    public static Contour operator +(Contour left, Contour right) => new(left.Path.Op(right.Path, SKPathOp.Union));

    public static Contour operator -(Contour left, Contour right) => new(left.Path.Op(right.Path, SKPathOp.Difference));

    /// <summary>Path data with numbers in it, which must not be written in the machine's culture.</summary>
    public static Contour Of(FormattableString data) => FormattableString.Invariant(data);

    public static Contour Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Contour Oval(float x, float y, float radiusX, float radiusY) =>
        Of($"M{x - radiusX} {y} a{radiusX} {radiusY} 0 0 1 {2 * radiusX} 0 a{radiusX} {radiusY} 0 0 1 {-2 * radiusX} 0Z");

    public static Contour Box(float x, float y, float width, float height, float corner = 0)
    {
        var (r, across, down) = (corner, width - 2 * corner, height - 2 * corner);
        return Of($"""
            M{x + r} {y} h{across} a{r} {r} 0 0 1 {r} {r} v{down} a{r} {r} 0 0 1 {-r} {r}
            h{-across} a{r} {r} 0 0 1 {-r} {-r} v{-down} a{r} {r} 0 0 1 {r} {-r}Z
            """);
    }

    public static Contour Polygon(IEnumerable<SKPoint> corners) =>
        "M" + string.Join(" L", corners.Select(corner => FormattableString.Invariant($"{corner.X} {corner.Y}"))) + "Z";

    /// <summary>A star with a point straight up; <paramref name="waist"/> is the inner radius as a share of the outer.</summary>
    public static Contour Star(float x, float y, float radius, int points = 8, float waist = 0.765f) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sine, cosine) = MathF.SinCos(corner * MathF.PI / points);
            var reach = corner % 2 == 0 ? radius : radius * waist;
            return new SKPoint(x + sine * reach, y - cosine * reach);
        }));

    /// <summary>A pointed Persian arch with its tip at (x, top).</summary>
    public static Contour Arch(float x, float top, float halfWidth, float bottom)
    {
        var (w, spring) = (halfWidth, top + halfWidth * 1.05f);
        return Of($"""
            M{x - w} {bottom} V{spring} C{x - w} {top + w * 0.35f} {x - w * 0.3f} {top + w * 0.32f} {x} {top}
            C{x + w * 0.3f} {top + w * 0.32f} {x + w} {top + w * 0.35f} {x + w} {spring} V{bottom}Z
            """);
    }

    /// <summary>The whole of a shape whose right half starts and ends on x = 0.</summary>
    public static Contour Symmetric(Contour half) => half + half.Transformed(SKMatrix.CreateScale(-1, 1));

    public Contour Moved(float x, float y, float scale = 1) => Transformed(SKMatrix.CreateScaleTranslation(scale, scale, x, y));

    Contour Transformed(SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return new(copy);
    }
}
