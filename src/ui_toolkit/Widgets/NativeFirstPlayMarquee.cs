/*
 * Advance turns a time into a position and a light phase; BuildMesh draws the arrow layers from
 * back to front and then the bulbs on top. The swing only moves the node, which leaves the mesh
 * alone, while a new phase asks for a rebuild, at most six times per second of animation time.
 * Nothing else is kept between calls, so any time can be posed directly.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The rocking arrow that shows a new player where to tap, framed by a chasing string of lights.</summary>
public sealed class NativeFirstPlayMarquee : Graphic
{
    /// <summary>
    /// The time for one way; there and back takes 1.6 seconds.
    /// </summary>
    const double SwingSeconds = 0.8;
    const int StepsPerSecond = 6;
    const int ChaseLength = 4;
    const float LightsScale = 0.9f;
    const float BulbSpacing = 11;
    const int BulbSides = 8;

    static readonly Vector2 Swing = new(-4, -3);

    /// <summary>The outline in a unit square; the tip points left.</summary>
    static readonly Vector2[] Shape =
        [new(0, 0.5f), new(0.31f, 1), new(0.31f, 0.8f), new(1, 0.8f), new(1, 0.2f), new(0.31f, 0.2f), new(0.31f, 0)];

    /// <summary>Shadow, gold body, red face and inner face.</summary>
    static readonly ArrowLayer[] Layers =
    [
        new(Scale: 1, Bottom: new(0.07f, 0, 0, 0.8f), Top: new(0.07f, 0, 0, 0.8f), Shift: new(0, -3)),
        new(Scale: 1, Bottom: new(0.86f, 0.39f, 0.045f), Top: new(1, 0.86f, 0.36f)),
        new(Scale: 0.965f, Bottom: new(0.35f, 0.01f, 0.01f), Top: new(0.98f, 0.14f, 0.075f)),
        new(Scale: 0.8f, Bottom: new(0.34f, 0.015f, 0.014f), Top: new(0.7f, 0.1f, 0.025f)),
    ];

    /// <summary>Halo, glass and highlight.</summary>
    static readonly BulbDisc[] Bulb =
    [
        new(Radius: 5.3f, Lit: new(1, 0.6f, 0.07f, 0.2f), Dim: new(1, 0.6f, 0.07f, 0.05f)),
        new(Radius: 2.6f, Lit: new(1, 0.9f, 0.47f), Dim: new(0.9f, 0.39f, 0.05f)),
        new(Radius: 1.2f, Lit: Color.White, Dim: new(1, 0.67f, 0.18f), Shift: new(-0.35f, 0.35f)),
    ];

    /// <summary>
    /// Set by Advance and read when the mesh is built, as the number at which the count of bulbs
    /// starts.
    /// </summary>
    int lightPhase;

    /// <summary>The position at which the arrow rests.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Poses the arrow for a time in seconds. The mesh is built again only when the lights take a step.</summary>
    public void Advance(double now, bool reducedMotion)
    {
        // A time that is not finite would spoil the position, so it counts as zero, as reduced
        // motion does: the arrow rests at its origin with the lights at phase 0.
        var time = reducedMotion || !double.IsFinite(now) ? 0 : now;
        // The cosine eases both ends: 0 at the start, half the swing at 0.4 seconds, all of it at
        // 0.8, and back to 0 at 1.6.
        Node.Position = Origin + Swing * (float)((1 - Math.Cos(time * Math.PI / SwingSeconds)) / 2);
        // At 0.5 seconds the phase is 3, and at 0.7 it is 0 again. The remainder is taken before
        // the cast, so a long running time cannot overflow the integer.
        var phase = (int)(Math.Floor(time * StepsPerSecond) % ChaseLength);
        if (phase != lightPhase)
        {
            lightPhase = phase;
            Rebuild();
        }
    }

    protected override void BuildMesh(Mesh mesh)
    {
        foreach (var layer in Layers)
        {
            AddArrow(mesh, layer);
        }

        AddLights(mesh);
    }

    void AddArrow(Mesh mesh, ArrowLayer layer)
    {
        // Triangles name vertices by their place in the whole mesh, so each layer counts from its
        // own first one.
        var tip = mesh.VertexCount;
        foreach (var point in Shape)
        {
            mesh.AddVertex(Placed(point, layer.Scale) + layer.Shift, Color.Mix(layer.Bottom, layer.Top, point.Y));
        }

        // The head is the tip with the two barbs, and the shaft is a rectangle in two triangles.
        // These indexes follow the order of the points in Shape and must change with it.
        mesh.AddTriangle(tip, tip + 1, tip + 6);
        mesh.AddTriangle(tip + 2, tip + 3, tip + 4);
        mesh.AddTriangle(tip + 2, tip + 4, tip + 5);
    }

    void AddLights(Mesh mesh)
    {
        // The count runs on across the edges, so the pattern does not start afresh at a corner.
        // Every fourth bulb is dim: the first and fifth at phase 0, the fourth and eighth at phase
        // 1, so the gaps travel against the outline's order.
        var bulb = lightPhase;
        for (var edge = 0; edge < Shape.Length; edge++)
        {
            var start = Placed(Shape[edge], LightsScale);
            var end = Placed(Shape[(edge + 1) % Shape.Length], LightsScale);
            // Rounding to whole bulbs stretches or tightens the spacing: an edge of 60 gets 5
            // bulbs, 12 apart. Even the shortest edge keeps one.
            var count = Math.Max(1, (int)MathF.Round(Vector2.Distance(start, end) / BulbSpacing));
            for (var i = 0; i < count; i++, bulb++)
            {
                // The end point is left out, because the next edge puts its first bulb there.
                AddBulb(mesh, Vector2.Lerp(start, end, (float)i / count), lit: bulb % ChaseLength != 0);
            }
        }
    }

    static void AddBulb(Mesh mesh, Vector2 center, bool lit)
    {
        foreach (var disc in Bulb)
        {
            mesh.AddDisc(center + disc.Shift, disc.Radius, BulbSides, lit ? disc.Lit : disc.Dim);
        }
    }

    /// <summary>
    /// Scales about the rectangle's centre, so smaller layers stay nested: in a width of 100, the
    /// tip at scale 0.8 lies 40 left of the centre.
    /// </summary>
    Vector2 Placed(Vector2 point, float scale) => Node.Rect.Center + (point - new Vector2(0.5f)) * Node.Rect.Size * scale;

    readonly record struct ArrowLayer(float Scale, Color Bottom, Color Top, Vector2 Shift = default);

    readonly record struct BulbDisc(float Radius, Color Lit, Color Dim, Vector2 Shift = default);
}
