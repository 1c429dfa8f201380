using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The few shapes that the procedural widgets are made of.</summary>
static class MeshShapes
{
    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static void AddDisc(this Mesh mesh, Vector2 center, float radius, int sides, Color color)
    {
        var hub = mesh.AddVertex(center, color);
        for (var i = 0; i < sides; i++)
        {
            mesh.AddVertex(center + radius * Direction(MathF.Tau * i / sides), color);
        }

        mesh.JoinFan(hub);
    }

    public static void AddStroke(this Mesh mesh, Vector2 from, Vector2 to, float width, Color color)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(along.Y, -along.X) * width / 2;
        var first = mesh.AddVertex(from + across, color);
        mesh.AddVertex(from - across, color);
        mesh.AddVertex(to + across, color);
        mesh.AddVertex(to - across, color);
        mesh.JoinStrip(first);
    }

    /// <summary>Fills the closed outline made of all the vertices after <paramref name="hub"/>.</summary>
    public static void JoinFan(this Mesh mesh, int hub)
    {
        for (var rim = hub + 1; rim < mesh.VertexCount; rim++)
        {
            mesh.AddTriangle(hub, rim, rim + 1 < mesh.VertexCount ? rim + 1 : hub + 1);
        }
    }

    /// <summary>Takes the vertices from <paramref name="first"/> on as the rungs of a ladder, two each, and fills between them.</summary>
    public static void JoinStrip(this Mesh mesh, int first)
    {
        for (var rung = first; rung + 3 < mesh.VertexCount; rung += 2)
        {
            mesh.AddTriangle(rung, rung + 1, rung + 2);
            mesh.AddTriangle(rung + 2, rung + 1, rung + 3);
        }
    }
}
