/*
 * Draws a ring and a badge into one mesh, and nothing at all for an empty rectangle. The ring must
 * go in first: its strip starts at vertex 0 and takes every vertex the mesh has by then. The
 * badge's discs and strokes are then joined one by one, each from its own first vertex.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The frame around the chosen avatar: a rounded gold ring with a check badge in its bottom-right corner.</summary>
public sealed class NativeAvatarSelection : Graphic
{
    const float Thickness = 2.2f;
    const float LargestCornerRadius = 11;
    const int PointsPerCorner = 8;
    const int OutlinePoints = 4 * PointsPerCorner;
    const float BadgeRadius = 9;
    const int BadgeSides = 16;
    const float CheckWidth = 1.9f;

    static readonly Color Gold = Color.Bytes(255, 218, 101);
    static readonly Color Navy = Color.Bytes(7, 27, 46);

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        if (rect.Width > 0 && rect.Height > 0)
        {
            AddRing(mesh, rect);
            AddBadge(mesh, new Vector2(rect.Right - BadgeRadius, rect.Bottom + BadgeRadius));
        }
    }

    static void AddRing(Mesh mesh, Rect outer)
    {
        // The corner grows with the shorter side until that side reaches 50, where 0.22 of it
        // meets the limit of 11.
        var radius = Math.Min(0.22f * Math.Min(outer.Width, outer.Height), LargestCornerRadius);
        var inner = outer.Inset(Insets.All(Thickness));
        // One pair more than the outline has points: the remainder brings the last pair back onto
        // the first, which closes the ring.
        for (var i = 0; i <= OutlinePoints; i++)
        {
            mesh.AddVertex(OutlinePoint(outer, radius, i % OutlinePoints), Gold);
            // Taking the thickness off the radius keeps both arcs of a corner on one centre, as
            // with 8.8 and 6.6 on a 40 by 40 frame.
            mesh.AddVertex(OutlinePoint(inner, Math.Max(radius - Thickness, 0), i % OutlinePoints), Gold);
        }

        mesh.JoinStrip(first: 0);
    }

    /// <summary>A point of a rounded rectangle's outline, counted anticlockwise from its bottom-right corner.</summary>
    static Vector2 OutlinePoint(Rect rect, float radius, int index)
    {
        // Corners 0 to 3 are bottom right, top right, top left and bottom left. Steps 0 to 7 cover
        // a full quarter turn, so indexes 7 and 8 both point right, from different centres, and
        // the straight side runs between them.
        var (corner, step) = Math.DivRem(index, PointsPerCorner);
        var center = new Vector2(
            corner < 2 ? rect.Right - radius : rect.Left + radius,
            corner is 1 or 2 ? rect.Top - radius : rect.Bottom + radius);
        var quarterTurns = corner - 1 + (float)step / (PointsPerCorner - 1);
        return center + radius * MeshShapes.Direction(quarterTurns * MathF.PI / 2);
    }

    static void AddBadge(Mesh mesh, Vector2 center)
    {
        mesh.AddDisc(center, BadgeRadius, BadgeSides, Navy);
        // The smaller disc leaves a navy rim 1.5 wide.
        mesh.AddDisc(center, BadgeRadius - 1.5f, BadgeSides, Gold);
        var elbow = center + new Vector2(-1.2f, -2.5f);
        mesh.AddStroke(center + new Vector2(-3.7f, 0), elbow, CheckWidth, Navy);
        mesh.AddStroke(elbow, center + new Vector2(3.8f, 2.9f), CheckWidth, Navy);
    }
}
