/*
 * Turns a mesh into parallel lists of points, texture positions and colours, with triangle
 * indices, and passes them to Skia's native vertex calls. Fill rebuilds the lists: first the
 * mesh's own vertices in their order, then fringes for the slanted edges among those that
 * FindOuterEdges collects. Draw sends what the last Fill left, so Fill must run first, and a batch
 * holds one mesh at a time.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>
/// A mesh in the form that Skia draws. Skia does not smooth triangles, so every slanted outer edge gets a fringe, about a
/// pixel wide, that fades to nothing.
/// </summary>
sealed partial class VertexBatch
{
    const float FringePixels = 0.8f;
    /// <summary>
    /// Corners are matched on a grid of sixteenths of a pixel, so that small rounding differences
    /// do not part two triangles that meet.
    /// </summary>
    const float GridPerPixel = 16;

    readonly List<SKPoint> points = [];
    readonly List<SKPoint> texels = [];
    readonly List<SKColor> colors = [];
    readonly List<ushort> indices = [];
    readonly Dictionary<(long, long), (int From, int To, int Opposite)> outerEdges = [];
    bool textured;

    public void Fill(Mesh mesh, Texture? texture, Coat coat, Matrix3x2 toDevice)
    {
        points.Clear();
        texels.Clear();
        colors.Clear();
        indices.Clear();
        textured = texture is not null;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var (position, color, uv) = mesh[i];
            // Texture coordinates run upwards and Skia's rows downwards, so v is turned over: at
            // height 100, a v of 0.25 gives row 75.
            var texel = texture is null ? default : new SKPoint(uv.X * texture.Width, (1 - uv.Y) * texture.Height);
            Add(position, texel, Painter.ToSkia(coat.Over(color)));
        }

        foreach (var index in mesh.Triangles)
        {
            // Indices are 16 bits wide, so one above 65,535 throws here instead of wrapping round
            // to a wrong vertex. AddFringe relies on this check when it casts the same indices.
            indices.Add(checked((ushort)index));
        }

        // A transform that cannot be inverted, such as a scale of zero, flattens the mesh on
        // screen, so it gets no fringe.
        if (Matrix3x2.Invert(toDevice, out var toLocal))
        {
            FindOuterEdges(mesh, toDevice);
            foreach (var edge in outerEdges.Values)
            {
                AddFringe(mesh, edge, toDevice, toLocal);
            }
        }
    }

    // SkiaSharp's own wrapper wants arrays of the exact length and makes an object for each draw.
    public unsafe void Draw(SKCanvas canvas, SKPaint paint)
    {
        // The pointers lead into the lists' own storage, so nothing may be added to them inside
        // this block. The native call copies the data, and that copy is released after the draw.
        fixed (SKPoint* firstPoint = CollectionsMarshal.AsSpan(points), firstTexel = CollectionsMarshal.AsSpan(texels))
        fixed (SKColor* firstColor = CollectionsMarshal.AsSpan(colors))
        fixed (ushort* firstIndex = CollectionsMarshal.AsSpan(indices))
        {
            var vertices = CopyVertices(
                SKVertexMode.Triangles, points.Count, firstPoint, textured ? firstTexel : null, firstColor, indices.Count, firstIndex);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static unsafe partial nint CopyVertices(
        SKVertexMode mode, int count, void* points, void* texels, void* colors, int indexCount, void* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode blend, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    /// <summary>
    /// Packs both coordinates into one number, x in the upper half: device point (2, 3) becomes 32
    /// and 48, thus (32 &lt;&lt; 32) + 48.
    /// </summary>
    static long GridPoint(Vector2 device) =>
        ((long)MathF.Round(device.X * GridPerPixel) << 32) + (long)MathF.Round(device.Y * GridPerPixel);

    ushort Add(Vector2 position, SKPoint texel, SKColor color)
    {
        // Skia's y runs downwards, and the matrix that Painter sets expects points turned over
        // like this.
        points.Add(new SKPoint(position.X, -position.Y));
        texels.Add(texel);
        colors.Add(color);
        return checked((ushort)(points.Count - 1));
    }

    // An edge is outer when only one triangle has it. Edges are matched by place, as meshes often repeat a vertex.
    void FindOuterEdges(Mesh mesh, Matrix3x2 toDevice)
    {
        outerEdges.Clear();
        var triangles = mesh.Triangles;
        Span<long> grid = stackalloc long[3];
        for (var first = 0; first < triangles.Length; first += 3)
        {
            var corners = triangles.Slice(first, 3);
            for (var i = 0; i < 3; i++)
            {
                grid[i] = GridPoint(Vector2.Transform(mesh[corners[i]].Position, toDevice));
            }

            // A triangle that collapses on the grid would leave an edge without length there,
            // which has no dependable direction for a fringe.
            if (grid[0] == grid[1] || grid[1] == grid[2] || grid[2] == grid[0])
            {
                continue;
            }

            for (var i = 0; i < 3; i++)
            {
                // Ordering the two ends makes the key the same whichever way a triangle runs. The
                // first triangle adds the edge and the second removes it: a square of two
                // triangles loses its diagonal and keeps four sides.
                var key = (Math.Min(grid[i], grid[(i + 1) % 3]), Math.Max(grid[i], grid[(i + 1) % 3]));
                if (!outerEdges.Remove(key))
                {
                    // The third corner is kept to tell later which side of the edge is inside.
                    outerEdges[key] = (corners[i], corners[(i + 1) % 3], corners[(i + 2) % 3]);
                }
            }
        }
    }

    void AddFringe(Mesh mesh, (int From, int To, int Opposite) edge, Matrix3x2 toDevice, Matrix3x2 toLocal)
    {
        var (from, to) = (mesh[edge.From].Position, mesh[edge.To].Position);
        var along = Vector2.Normalize(Vector2.TransformNormal(to - from, toDevice));
        // Edges level or upright on the device stay hard: a direction of (1, 0) stops here, while
        // (0.6, 0.8) goes on.
        if (Math.Min(Math.Abs(along.X), Math.Abs(along.Y)) < 0.001f)
        {
            return;
        }

        var normal = new Vector2(along.Y, -along.X);
        var inwards = Vector2.Dot(normal, Vector2.TransformNormal(mesh[edge.Opposite].Position - from, toDevice)) > 0;
        // The width is set in device pixels and taken back to local units, so it looks the same at
        // any scale: at a scale of 2, 0.8 pixels are 0.4 units.
        var outwards = Vector2.TransformNormal(normal * (inwards ? -FringePixels : FringePixels), toLocal);
        // The rim repeats the edge's texel and colour with alpha 0, so that only the opacity
        // changes across the fringe. Reading the lists by mesh index works because Fill added the
        // mesh's vertices first.
        var fromRim = Add(from + outwards, texels[edge.From], colors[edge.From].WithAlpha(0));
        var toRim = Add(to + outwards, texels[edge.To], colors[edge.To].WithAlpha(0));
        // As a span, the six indices take no array from the heap on each frame.
        ReadOnlySpan<ushort> fringe = [(ushort)edge.From, (ushort)edge.To, toRim, (ushort)edge.From, toRim, fromRim];
        indices.AddRange(fringe);
    }
}
