using SkiaSharp;

namespace Zelk.Content;

/// <summary>An outline of an illustration, placed by plain numbers and joined with + and -. A text is one as SVG path data.</summary>
public sealed class Contour(SKPath path)
{
    public SKPath Path => path;

    public SKRect Bounds => path.TightBounds;

    public static implicit operator Contour(string data) => new(Shapes.Svg(data));

    public static Contour operator +(Contour left, Contour right) => new(left.Path.Plus(right.Path));

    public static Contour operator -(Contour left, Contour right) => new(left.Path.Minus(right.Path));

    /// <summary>Path data with numbers filled in.</summary>
    public static Contour Of(FormattableString data) => new(Shapes.Trace(data));

    public static Contour Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Contour Oval(float x, float y, float radiusX, float radiusY) =>
        new(Shapes.Oval(Box.Around(x, y, 2 * radiusX, 2 * radiusY)));

    public static Contour Rect(float x, float y, float width, float height, float corner = 0) =>
        new(Shapes.Rounded(new Box(x, y, width, height), corner));

    /// <summary>A star with a point straight up; <paramref name="waist"/> is the inner radius as a share of the outer.</summary>
    public static Contour Star(float x, float y, float radius, int points = 8, float waist = Shapes.CrossedSquares) =>
        new(Shapes.Star(Box.Around(x, y, 2 * radius), points, waist));

    /// <summary>A pointed arch with its tip at (x, top).</summary>
    public static Contour Arch(float x, float top, float halfWidth, float bottom) =>
        new(Shapes.Arch(new Box(x - halfWidth, top, 2 * halfWidth, bottom - top)));

    /// <summary>The whole of a shape whose right half starts and ends on x = 0.</summary>
    public static Contour Symmetric(Contour half) => half + new Contour(half.Path.Mapped(SKMatrix.CreateScale(-1, 1)));

    public Contour Moved(float x, float y, float scale = 1) => new(path.Mapped(SKMatrix.CreateScaleTranslation(scale, scale, x, y)));
}
