using SkiaSharp;

namespace Zelk.Content;

/// <summary>The few strokes that every ornament is painted with.</summary>
public static class Painting
{
    /// <summary>The side of the square that icons and motifs are designed in.</summary>
    public const float GridSide = 100;

    public static void Fill(this SKCanvas canvas, SKPath shape, Brush brush) => Draw(canvas, shape, brush, new SKPaint());

    public static void Fill(this SKCanvas canvas, string svg, Brush brush) => canvas.Fill(Shapes.Svg(svg), brush);

    public static void Fill(this SKCanvas canvas, Box box, Brush brush) => canvas.Fill(Shapes.Rectangle(box), brush);

    public static void Stroke(this SKCanvas canvas, SKPath line, Brush brush, float width) => Draw(canvas, line, brush, Pen(width));

    public static void Stroke(this SKCanvas canvas, string svg, Brush brush, float width) => canvas.Stroke(Shapes.Svg(svg), brush, width);

    /// <summary>The shape out of focus. It reaches about 2.5 times <paramref name="blur"/> beyond the outline.</summary>
    public static void Glow(this SKCanvas canvas, SKPath shape, SKColor colour, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Draw(canvas, shape, colour, new SKPaint { MaskFilter = filter });
    }

    /// <summary>A round pool of light that fades to nothing at the edge of the box.</summary>
    public static void Halo(this SKCanvas canvas, Box box, SKColor colour) =>
        canvas.Fill(box, Brush.Radial(colour, colour.Alpha(0.6f), colour.Alpha(0.24f), colour.Alpha(0.06f), colour.Alpha(0)));

    public static void Shadow(this SKCanvas canvas, SKPath shape, float blur = 2, float drop = 2, float opacity = 0.5f) =>
        canvas.Glow(shape.Moved(0, drop), Palette.Black.Alpha(opacity), blur);

    /// <summary>Colour that creeps in from the outline: along the top for a positive drop, along the bottom for a negative one.</summary>
    public static void InnerGlow(this SKCanvas canvas, SKPath shape, SKColor colour, float blur, float drop = 0)
    {
        using var clip = canvas.Clipped(shape);
        using var outside = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        outside.AddRect(((Box)shape.Bounds).Inset(-blur * 3 - Math.Abs(drop) - 1));
        outside.AddPath(shape.Moved(0, drop));
        canvas.Glow(outside.Detach(), colour, blur);
    }

    /// <summary>The shape raised out of a material: outlined, lit along its top edges and shaded along its bottom ones.</summary>
    public static void Emboss(this SKCanvas canvas, SKPath shape, Tone tone, float depth = 1, Brush? face = null)
    {
        canvas.Stroke(shape, tone.Edge, depth * 1.3f);
        canvas.Fill(shape, face ?? tone.Metal);
        canvas.InnerGlow(shape, tone.Shade.Mix(tone.Edge, 0.35f).Alpha(0.85f), depth * 0.45f, -depth);
        canvas.InnerGlow(shape, tone.Light.Lighter(0.5f).Alpha(0.9f), depth * 0.3f, depth * 0.8f);
    }

    /// <summary>Keeps drawing inside the shape until the result is disposed.</summary>
    public static SKAutoCanvasRestore Clipped(this SKCanvas canvas, SKPath shape)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return scope;
    }

    /// <summary>Draws at this opacity, as one layer, until the result is disposed.</summary>
    public static SKAutoCanvasRestore Faded(this SKCanvas canvas, float opacity)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { Color = Palette.White.Alpha(opacity) };
        canvas.SaveLayer(paint);
        return scope;
    }

    /// <summary>Moves the origin to a point, turned clockwise and scaled, until the result is disposed.</summary>
    public static SKAutoCanvasRestore Placed(this SKCanvas canvas, SKPoint origin, float degrees = 0, float scale = 1)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(origin);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>Maps 0..100 onto the square in the middle of the box, turned about its centre, until the result is disposed.</summary>
    public static SKAutoCanvasRestore OnGrid(this SKCanvas canvas, Box box, float degrees = 0)
    {
        var scope = canvas.Placed(box.Centre, degrees, box.ShortSide / GridSide);
        canvas.Translate(-GridSide / 2, -GridSide / 2);
        return scope;
    }

    /// <summary>Draws something and then its mirror image about the vertical line at <paramref name="axis"/>.</summary>
    public static void BothSides(this SKCanvas canvas, float axis, Action draw)
    {
        draw();
        using var scope = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1, axis, 0);
        draw();
    }

    /// <summary>Whether left and right are swapped here, as they are in a Persian sheet.</summary>
    public static bool IsMirrored(this SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return matrix.ScaleX * matrix.ScaleY < matrix.SkewX * matrix.SkewY;
    }

    /// <summary>On a mirrored canvas, draws the right way round inside the box until the result is disposed.</summary>
    public static SKAutoCanvasRestore Upright(this SKCanvas canvas, Box box)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Scale(canvas.IsMirrored() ? -1 : 1, 1, box.CentreX, 0);
        return scope;
    }

    internal static SKPaint Pen(float width) => new()
    {
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    static void Draw(SKCanvas canvas, SKPath path, Brush brush, SKPaint paint)
    {
        using (paint)
        {
            using var shader = brush.ShaderFor(path.TightBounds);
            paint.IsAntialias = true;
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
        }
    }
}
