/*
 * Draws 48 rays, 7.5 degrees apart, each a strip of vertex pairs across four rings. The rings'
 * alpha makes the fade: it is zero at the innermost and outermost ring, and the mesh blends
 * between them.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.Startup;

/// <summary>Thin rays of light that fade in near the centre and vanish at the rim.</summary>
public sealed class NativeEntranceRays : Graphic
{
    const int RayCount = 48;
    const float HalfWidthRadians = 0.006f;

    static readonly Color Light = new(0.43f, 0.7f, 1);
    static readonly (float Radius, float Alpha)[] Rings = [(0.12f, 0), (0.34f, 0.13f), (0.75f, 0.085f), (1, 0)];

    protected override void BuildMesh(Mesh mesh)
    {
        for (var ray = 0; ray < RayCount; ray++)
        {
            AddRay(mesh, MathF.Tau * ray / RayCount);
        }
    }

    static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    void AddRay(Mesh mesh, float radians)
    {
        // The shorter side sets the reach, so the rays stay a circle inside an oblong node.
        var reach = Math.Min(Node.Rect.Width, Node.Rect.Height) / 2;
        for (var ring = 0; ring < Rings.Length; ring++)
        {
            var (radius, alpha) = Rings[ring];
            // The half width is an angle, so a ray widens outwards: with a reach of 223 it is
            // about 2.7 units wide at the rim.
            var first = mesh.AddVertex(Node.Rect.Center + Direction(radians - HalfWidthRadians) * reach * radius, Light.WithAlpha(alpha));
            mesh.AddVertex(Node.Rect.Center + Direction(radians + HalfWidthRadians) * reach * radius, Light.WithAlpha(alpha));
            if (ring < Rings.Length - 1)
            {
                // First + 2 and first + 3 are the next ring's pair, so the last ring starts no
                // triangles.
                mesh.AddTriangle(first, first + 2, first + 1);
                mesh.AddTriangle(first + 1, first + 2, first + 3);
            }
        }
    }
}
