using SkiaSharp;

namespace Zelk.Content;

/// <summary>Freehand painting on a canvas, with the light always falling from the upper left.</summary>
public sealed class Easel(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    public void Fill(Contour shape, Pigment pigment, float blur = 0)
    {
        using var paint = Load(pigment, shape, blur);
        canvas.DrawPath(shape.Path, paint);
    }

    public void Line(Contour shape, Pigment pigment, float width, float blur = 0) => Stroke(shape, pigment, width, blur, dashes: null);

    /// <summary>A string of round beads along an outline.</summary>
    public void Beads(Contour shape, Pigment pigment, float diameter, float spacing)
    {
        using var dashes = SKPathEffect.CreateDash([0.001f, spacing], phase: 0);
        Stroke(shape, pigment, diameter, blur: 0, dashes);
    }

    /// <summary>A rounded body: lit on one side, in shade on the other, with a fine edge. The shading reaches in by the depth.</summary>
    public void Solid(Contour shape, Hue hue, float depth = 4)
    {
        Fill(shape, Pigment.Slant(hue.Lighter(0.14f), hue, hue.Darker(0.16f)));
        Emboss(shape, hue.Lighter(0.7f).Fade(0.5f), hue.Darker(0.7f).Fade(0.55f), depth);
        Line(shape, hue.Darker(0.62f).Fade(0.85f), Math.Min(1.1f, depth * 0.3f));
    }

    public void Gilded(Contour shape, float depth = 2)
    {
        Fill(shape, Pigment.Gilt);
        Emboss(shape, Hue.White.Fade(0.75f), Hue.Of(0x6B3A06).Fade(0.7f), depth);
        Line(shape, 0x6B3F0C, Math.Min(1, depth * 0.4f));
    }

    /// <summary>A gold wire with a dark edge, so that it reads on light and dark grounds.</summary>
    public void Wire(Contour shape, float width)
    {
        Line(shape, 0x6B3F0C, width * 1.4f);
        Line(shape, Pigment.Gilt, width);
    }

    /// <summary>A polished stone in a gold setting.</summary>
    public void Gem(float x, float y, float radius, Hue hue)
    {
        Gilded(Contour.Disc(x, y, radius * 1.32f), radius * 0.25f);
        Fill(Contour.Disc(x, y, radius), Pigment.Slant(hue.Darker(0.5f), hue, hue.Lighter(0.45f)));
        Fill(Contour.Oval(x - radius * 0.33f, y - radius * 0.38f, radius * 0.32f, radius * 0.25f), Hue.White.Fade(0.9f));
    }

    public void Shadow(Contour shape, float drop, float opacity = 0.45f) =>
        Fill(shape.Moved(0, drop), Hue.Shade.Fade(opacity), drop * 0.8f);

    public void Glow(float x, float y, float radius, Hue hue) =>
        Fill(Contour.Disc(x, y, radius), Pigment.Radial(hue, hue.Fade(0.5f), hue.Fade(0.2f), hue.Fade(0.05f), hue.Fade(0)));

    public void Sparkle(float x, float y, float radius)
    {
        Glow(x, y, radius, Hue.Cream.Fade(0.6f));
        Fill(Contour.Star(x, y, radius, points: 4, waist: 0.2f), Hue.White);
    }

    /// <summary>Light inside the upper left edge and shade inside the lower right.</summary>
    public void Emboss(Contour shape, Hue light, Hue shade, float depth)
    {
        using var inside = Clip(shape);
        FillAround(shape.Moved(-depth * 0.7f, -depth * 0.8f), shade, depth * 0.7f);
        FillAround(shape.Moved(depth * 0.4f, depth * 0.5f), light, depth * 0.35f);
    }

    /// <summary>Paints once as it stands and once mirrored in x = 0; the argument is 1, then -1.</summary>
    public void BothSides(Action<int> paint)
    {
        paint(1);
        using var saved = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1);
        paint(-1);
    }

    /// <summary>Paints several times, turned evenly about the origin.</summary>
    public void Around(int count, Action paint)
    {
        for (var turn = 0; turn < count; turn++)
        {
            using var turned = At(0, 0, degrees: 360f * turn / count);
            paint();
        }
    }

    /// <summary>Repeats a motif, drawn about the origin in a cell 10 wide, over a shape in staggered rows.</summary>
    public void Repeat(Contour shape, float step, Action motif)
    {
        using var inside = Clip(shape);
        var box = shape.Bounds;
        var columns = (int)(box.Width / step / 2) + 1;
        for (var row = 0; row <= 2 * box.Height / step + 1; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                using var cell = At(box.MidX + (column + row % 2 / 2f) * step, box.Top + row * step / 2, step / 10);
                motif();
            }
        }
    }

    public IDisposable Clip(Contour shape) => canvas.Clipped(shape.Path);

    /// <summary>Moves the origin, then scales and turns clockwise about it, until the result is disposed.</summary>
    public IDisposable At(float x, float y, float scale = 1, float degrees = 0) => canvas.Placed(new SKPoint(x, y), degrees, scale);

    /// <summary>Puts the origin in the middle of a box and makes its shorter side <paramref name="units"/> long.</summary>
    public IDisposable Within(SKRect box, float units) => At(box.MidX, box.MidY, Math.Min(box.Width, box.Height) / units);

    void FillAround(Contour hole, Hue hue, float blur)
    {
        var reach = SKRect.Inflate(hole.Bounds, 6 * blur, 6 * blur);
        using var paint = Load(hue, hole, blur);
        using var frame = (Contour.Rect(reach.Left, reach.Top, reach.Width, reach.Height) - hole).Path;
        canvas.DrawPath(frame, paint);
    }

    void Stroke(Contour shape, Pigment pigment, float width, float blur, SKPathEffect? dashes)
    {
        using var paint = Load(pigment, shape, blur);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.PathEffect = dashes;
        canvas.DrawPath(shape.Path, paint);
    }

    static SKPaint Load(Pigment pigment, Contour shape, float blur)
    {
        using var shader = pigment.Brush.ShaderFor(shape.Bounds);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        return new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = softness };
    }
}
