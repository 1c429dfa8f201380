using SkiaSharp;

namespace Zelk.Content;

/// <summary>The outlines that the palace is built from.</summary>
public static class Shapes
{
    /// <summary>Where two squares, one turned by 45 degrees, cross: the inner radius of the eight-point star.</summary>
    public const float CrossedSquares = 0.765f;

    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new ContentException($"bad path data: {data}");

    /// <summary>Path data with numbers filled in, whatever the machine's culture.</summary>
    public static SKPath Trace(FormattableString data) => Svg(FormattableString.Invariant(data));

    public static SKPath Rounded(Box box, float radius) => Rounded(box, radius, radius);

    public static SKPath Rounded(Box box, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(box, Math.Max(0, radiusX), Math.Max(0, radiusY));
        return path.Detach();
    }

    public static SKPath Rectangle(Box box) => Rounded(box, 0);

    public static SKPath Pill(Box box) => Rounded(box, box.ShortSide / 2);

    public static SKPath Oval(Box box) => Rounded(box, box.Width / 2, box.Height / 2);

    public static SKPath Circle(float x, float y, float radius) => Oval(Box.Around(x, y, radius * 2));

    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(corners, close: true);
        return path.Detach();
    }

    public static SKPath Lozenge(Box box) => Polygon(box.At(0.5f, 0), box.At(1, 0.5f), box.At(0.5f, 1), box.At(0, 0.5f));

    /// <summary>A star with one point straight up; <paramref name="inner"/> is the notches' share of the radius.</summary>
    public static SKPath Star(Box box, int points = 8, float inner = CrossedSquares) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(step => OnOval(box, step * 180f / points, step % 2 == 0 ? 1 : inner))]);

    /// <summary>A flower of pointed petals, like the sun in the middle of a carpet.</summary>
    public static SKPath Rosette(Box box, int petals = 16, float inner = 0.8f)
    {
        var step = 360f / petals;
        var shoulder = float.Lerp(inner, 1, 0.72f);
        using var path = new SKPathBuilder();
        path.MoveTo(OnOval(box, -step / 2, inner));
        for (var petal = 0; petal < petals; petal++)
        {
            var tip = petal * step;
            path.QuadTo(OnOval(box, tip - step * 0.42f, shoulder), OnOval(box, tip, 1));
            path.QuadTo(OnOval(box, tip + step * 0.42f, shoulder), OnOval(box, tip + step / 2, inner));
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A doorway under a pointed arch that rises by <paramref name="rise"/>, half the width when left out.</summary>
    public static SKPath Arch(Box box, float? rise = null)
    {
        var height = rise ?? Math.Min(box.Height, box.Width / 2);
        var spring = box.Y + height;
        var haunch = box.Y + height * 0.36f;
        var crown = box.Y + height * 0.42f;
        var reach = box.Width * 0.17f;
        return Trace($"""
            M{box.X} {box.Bottom}V{spring}C{box.X} {haunch} {box.CentreX - reach} {crown} {box.CentreX} {box.Y}
            C{box.CentreX + reach} {crown} {box.Right} {haunch} {box.Right} {spring}V{box.Bottom}Z
            """);
    }

    /// <summary>A name plate whose two ends come to a point, as on a tiled inscription.</summary>
    public static SKPath Cartouche(Box box)
    {
        var end = Math.Min(box.Height * 0.56f, box.Width / 2);
        var (left, right, middle, lip) = (box.X, box.Right, box.CentreY, box.Height * 0.14f);
        var (bulge, neck) = (end * 0.3f, end * 0.45f);
        return Trace($"""
            M{left + end} {box.Y}H{right - end}C{right - bulge} {box.Y} {right - neck} {middle - lip} {right} {middle}
            C{right - neck} {middle + lip} {right - bulge} {box.Bottom} {right - end} {box.Bottom}H{left + end}
            C{left + bulge} {box.Bottom} {left + neck} {middle + lip} {left} {middle}
            C{left + neck} {middle - lip} {left + bulge} {box.Y} {left + end} {box.Y}Z
            """);
    }

    /// <summary>A rectangle with a quarter circle bitten out of each corner.</summary>
    public static SKPath Notched(Box box, float notch) => Trace($"""
        M{box.X + notch} {box.Y}H{box.Right - notch}a{notch} {notch} 0 0 0 {notch} {notch}V{box.Bottom - notch}
        a{notch} {notch} 0 0 0 {-notch} {notch}H{box.X + notch}a{notch} {notch} 0 0 0 {-notch} {-notch}V{box.Y + notch}
        a{notch} {notch} 0 0 0 {notch} {-notch}Z
        """);

    /// <summary>The point at an angle clockwise from the top, at a share of the way out to the oval that fits the box.</summary>
    public static SKPoint OnOval(Box box, float degrees, float reach = 1)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return box.At(0.5f + sin * reach / 2, 0.5f - cos * reach / 2);
    }

    public static SKPath Plus(this SKPath shape, SKPath other) => Combine(shape, other, SKPathOp.Union);

    public static SKPath Minus(this SKPath shape, SKPath other) => Combine(shape, other, SKPathOp.Difference);

    public static SKPath Moved(this SKPath shape, float across, float down) => shape.Mapped(SKMatrix.CreateTranslation(across, down));

    public static SKPath Mapped(this SKPath shape, SKMatrix matrix)
    {
        var mapped = new SKPath();
        shape.Transform(matrix, mapped);
        return mapped;
    }

    /// <summary>The area that a round pen of this width covers along the line.</summary>
    public static SKPath Widened(this SKPath line, float width)
    {
        using var pen = Painting.Pen(width);
        return pen.GetFillPath(line, resScale: 8) ?? new SKPath();
    }

    static SKPath Combine(SKPath shape, SKPath other, SKPathOp operation) =>
        shape.Op(other, operation) ?? throw new ContentException("two shapes cannot be combined");
}
