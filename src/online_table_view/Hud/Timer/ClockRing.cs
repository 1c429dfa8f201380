/*
 * Keeps a mesh strip of paired outer and inner points whose triangles are laid once, in the
 * constructor. Show makes it visible and, when the fraction has changed, has UpdateArc move the
 * points; before the first Show it is hidden and flat at the centre.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>A ring that runs clockwise from twelve o'clock over a share of the full turn.</summary>
sealed class ClockRing
{
    const int Segments = TurnProgress.Segments;
    const float Thickness = 5 / ReferenceManifestGeometry.PixelsPerUnit;

    readonly Mesh mesh = new();
    readonly MeshDrawer drawer;
    readonly float radius;
    /// <summary>
    /// Lies outside 0 to 1, so the first Show fills the mesh.
    /// </summary>
    float lastFraction = -1;

    public ClockRing(Node node, Rect world, int order)
    {
        node.Position = world.Center;
        radius = world.Width / 2;
        drawer = node.Add(new MeshDrawer { Mesh = mesh, Order = order, Enabled = false });
        for (var step = 0; step <= Segments; step++)
        {
            var outer = mesh.AddVertex(Vector2.Zero, Color.White);
            var inner = mesh.AddVertex(Vector2.Zero, Color.White);
            if (step > 0)
            {
                // Joins this pair to the one before: step 1 has points 2 and 3, which gives
                // triangles 0, 2, 1 and 2, 3, 1.
                mesh.AddTriangle(outer - 2, outer, inner - 2);
                mesh.AddTriangle(outer, inner, inner - 2);
            }
        }
    }

    public void Show(float fraction, Color color)
    {
        drawer.Enabled = true;
        drawer.Color = color;
        if (fraction != lastFraction)
        {
            UpdateArc(fraction);
        }
    }

    public void Hide() => drawer.Enabled = false;

    // The steps past the fraction collapse onto the arc's end, so the triangles never change.
    void UpdateArc(float fraction)
    {
        lastFraction = fraction;
        for (var step = 0; step <= Segments; step++)
        {
            // Sine as x and cosine as y start at the top; a quarter turn gives (1, 0), the right.
            var (sin, cos) = float.SinCosPi(2 * Math.Min((float)step / Segments, fraction));
            mesh[2 * step] = new Vertex(new Vector2(sin, cos) * radius, Color.White);
            mesh[2 * step + 1] = new Vertex(new Vector2(sin, cos) * (radius - Thickness), Color.White);
        }

        drawer.MeshChanged();
    }
}
