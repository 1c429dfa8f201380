using System.Numerics;
using System.Runtime.InteropServices;

namespace Zelk.Platform;

/// <summary>A corner of a mesh. Texture coordinates run from (0, 0) at the bottom-left to (1, 1).</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);

/// <summary>Triangles with a colour and texture coordinates at each corner. Clearing and refilling it allocates nothing.</summary>
public sealed class Mesh
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(indices);

    public Vertex this[int index]
    {
        get => vertices[index];
        set => vertices[index] = value;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and gives its number.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        vertices.Add(new Vertex(position, color, uv));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds an upright rectangle; its vertices run clockwise from the bottom-left.</summary>
    public void AddQuad(Rect rect, Color color, Rect uv = default)
    {
        var first = AddVertex(rect.Low, color, uv.Low);
        AddVertex(new Vector2(rect.Left, rect.Top), color, new Vector2(uv.Left, uv.Top));
        AddVertex(rect.High, color, uv.High);
        AddVertex(new Vector2(rect.Right, rect.Bottom), color, new Vector2(uv.Right, uv.Bottom));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }
}
