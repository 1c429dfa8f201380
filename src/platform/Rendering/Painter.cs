using System.Numerics;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>Puts sprites, meshes and text on a Skia canvas. Its callers think with y upwards; it alone turns that over.</summary>
sealed class Painter(Clock clock) : IDisposable
{
    // Down to about half size plain filtering is sharper and cheaper; below that it shimmers.
    const float MipmapsBelowScale = 0.45f;

    static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly SKPaint paint = new();
    readonly SKPaint stencilPaint = new() { BlendMode = SKBlendMode.DstIn };
    readonly Dictionary<int, SKPaint> cutStencils = [];
    readonly ColorFilters filters = new();
    readonly VertexBatch batch = new();
    SKCanvas? target;
    Matrix3x2 screenToDevice;
    Matrix3x2 localToDevice;
    int savedByHost;

    SKCanvas Target => target ?? throw new InvalidOperationException("No frame is being drawn.");

    // An upright edge stays hard, so that neighbouring pictures meet without a seam.
    bool IsTurned => localToDevice.M12 != 0 || localToDevice.M21 != 0;

    public void Begin(SKCanvas canvas, Vector2 screen, Color clear)
    {
        target = canvas;
        savedByHost = canvas.Save();
        var host = canvas.TotalMatrix;
        screenToDevice = Flip * Matrix3x2.CreateTranslation(0, screen.Y)
            * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
        canvas.ClipRect(SKRect.Create(screen.X, screen.Y));
        canvas.Clear(ToSkia(clear.WithAlpha(1)));
    }

    public void End()
    {
        Target.RestoreToCount(savedByHost);
        target = null;
    }

    /// <summary>Sets the local space, by its transform to the screen, in which the next things are drawn.</summary>
    public void Place(Matrix3x2 localToScreen)
    {
        var m = localToDevice = localToScreen * screenToDevice;
        Target.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    public bool CanSee(Matrix3x2 place, Rect rect)
    {
        Place(place);
        return rect is { Width: > 0, Height: > 0 } && !Target.QuickReject(ToSkia(rect));
    }

    /// <summary>Limits drawing to a rectangle. A shaped window is then cut further by what follows <see cref="BeginStencil"/>.</summary>
    public int BeginWindow(Matrix3x2 place, Rect window, bool shaped)
    {
        var outside = Target.Save();
        Place(place);
        Target.ClipRect(ToSkia(window), antialias: IsTurned);
        if (shaped)
        {
            Target.SaveLayer();
        }

        return outside;
    }

    /// <param name="place">Where the shape that cuts the window is drawn.</param>
    /// <param name="alphaCutoff">Above 0, the shape keeps only what is more opaque than this, wholly, for a hard edge.</param>
    public void BeginStencil(Matrix3x2 place, float alphaCutoff = 0)
    {
        Target.SaveLayer(alphaCutoff > 0 ? CutStencil(alphaCutoff) : stencilPaint);
        Place(place);
    }

    public void EndWindow(int outside) => Target.RestoreToCount(outside);

    public void DrawSprite(Sprite sprite, Color color, Coat coat)
    {
        if (coat is { Mode: PaintMode.Scenery, Material: { } material } && material.GetTexture(Material.SceneryTexture) is { } scenery)
        {
            var whole = new Rect(0, 0, scenery.Width, scenery.Height);
            DrawPatches(
                scenery,
                whole,
                [new Patch(sprite.Bounds, Covering(whole, sprite.Bounds.Size * Stretch()))],
                coat.Over(color),
                PaintMode.Plain);
        }

        DrawPatches(sprite, [new Patch(sprite.Bounds, sprite.Area)], color, coat);
    }

    /// <summary>Draws parts of a sprite or, without one, plain rectangles.</summary>
    public void DrawPatches(Sprite? sprite, ReadOnlySpan<Patch> patches, Color own, Coat coat)
    {
        var color = coat.Over(own);
        if (color.A <= 0)
        {
            return;
        }

        if (sprite is not null)
        {
            DrawPatches(sprite.Texture, sprite.Area, patches, color, coat.Mode);
            return;
        }

        UsePaint(color, filters.For(Color.White, coat.Mode), IsTurned);
        foreach (var patch in patches)
        {
            Target.DrawRect(ToSkia(patch.Target), paint);
        }
    }

    public void DrawMesh(Mesh mesh, Texture? texture, Coat coat)
    {
        if (mesh.Triangles.IsEmpty || texture is { IsDestroyed: true })
        {
            return;
        }

        batch.Fill(mesh, texture, coat, localToDevice);
        UsePaint(Color.White, filters.For(Color.White, coat.Mode), antialias: false);
        if (texture is not null)
        {
            texture.LastDrawnFrame = clock.Frame;
            paint.Shader = texture.Shader;
        }

        batch.Draw(Target, paint);
        paint.Shader = null;
    }

    public void DrawText(SKTextBlob glyphs, Color own, Coat coat)
    {
        UsePaint(coat.Over(own), filters.For(Color.White, coat.Mode), antialias: true);
        Target.DrawText(glyphs, 0, 0, paint);
    }

    public void DrawText(SKTextBlob glyphs, Rect box, Color top, Color bottom, Coat coat)
    {
        using var shading = SKShader.CreateLinearGradient(
            new SKPoint(0, -box.Top), new SKPoint(0, -box.Bottom), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        paint.Shader = shading;
        DrawText(glyphs, Color.White, coat);
        paint.Shader = null;
    }

    SKPaint CutStencil(float alphaCutoff)
    {
        var kept = Math.Clamp((int)MathF.Floor(alphaCutoff * 255) + 1, 1, 255);
        if (!cutStencils.TryGetValue(kept, out var paint))
        {
            var (alpha, same) = (new byte[256], new byte[256]);
            for (var level = 0; level < same.Length; level++)
            {
                (alpha[level], same[level]) = (level >= kept ? byte.MaxValue : byte.MinValue, (byte)level);
            }

            var filter = SKColorFilter.CreateTable(alpha, same, same, same);
            paint = cutStencils[kept] = new SKPaint { BlendMode = SKBlendMode.DstIn, ColorFilter = filter };
        }

        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        stencilPaint.Dispose();
        foreach (var cut in cutStencils.Values)
        {
            cut.ColorFilter?.Dispose();
            cut.Dispose();
        }

        filters.Dispose();
    }

    public static SKColor ToSkia(Color color)
    {
        var pixel = color.ToPixel();
        return new SKColor(pixel.R, pixel.G, pixel.B, pixel.A);
    }

    static SKRect ToSkia(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    // The largest middle part of a picture that has the proportions of the given size.
    static Rect Covering(Rect picture, Vector2 size)
    {
        var part = size * Math.Min(picture.Width / size.X, picture.Height / size.Y);
        return Rect.Between(picture.Center - part / 2, picture.Center + part / 2);
    }

    /// <summary>Device pixels per local unit along each axis.</summary>
    Vector2 Stretch() =>
        new(new Vector2(localToDevice.M11, localToDevice.M12).Length(), new Vector2(localToDevice.M21, localToDevice.M22).Length());

    void DrawPatches(Texture texture, Rect area, ReadOnlySpan<Patch> patches, Color color, PaintMode mode)
    {
        if (texture.IsDestroyed)
        {
            return;
        }

        texture.LastDrawnFrame = clock.Frame;
        var region = SKRectI.Intersect(
            SKRectI.Ceiling(new SKRect(area.Left, texture.Height - area.Top, area.Right, texture.Height - area.Bottom), outwards: true),
            SKRectI.Create(texture.Width, texture.Height));
        var stretch = Stretch();

        // One detail for all the patches, so that a sliced picture whose edges are stretched is not decoded twice.
        var sharpest = 0f;
        foreach (var (place, source) in patches)
        {
            var scale = place.Size * stretch / source.Size;
            if (Math.Max(scale.X, scale.Y) is var largest && float.IsFinite(largest))
            {
                sharpest = Math.Max(sharpest, largest);
            }
        }

        UsePaint(Color.White.WithAlpha(color.A), filters.For(color, mode), IsTurned && patches.Length == 1);
        foreach (var (place, source) in patches)
        {
            if (region.Width <= 0 || region.Height <= 0 || Target.QuickReject(ToSkia(place)))
            {
                continue;
            }

            var from = SKRect.Create(source.Left - region.Left, texture.Height - source.Top - region.Top, source.Width, source.Height);
            var scale = place.Size * stretch / source.Size;
            var largest = Math.Max(scale.X, scale.Y);
            var wide = from.Width;
            var image = texture.Region(region, ref from, sharpest);

            // Measured against the pixels drawn from, which may have half the detail of the file.
            var sampling = (from.Width > 0 ? largest * wide / from.Width : largest) < MipmapsBelowScale ? Shrunk : Smooth;
            Target.DrawImage(image, from, ToSkia(place), sampling, paint);
        }
    }

    void UsePaint(Color color, SKColorFilter? filter, bool antialias)
    {
        paint.Color = ToSkia(color);
        paint.ColorFilter = filter;
        paint.IsAntialias = antialias;
    }
}
