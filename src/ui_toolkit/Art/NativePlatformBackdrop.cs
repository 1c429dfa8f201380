using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A night sky in four colour stops, behind the screens that have no picture of their own.</summary>
public sealed class NativePlatformBackdrop : Graphic
{
    static readonly Color[] StopsFromTop = [Color.Bytes(5, 3, 10), Color.Bytes(7, 26, 51), Color.Bytes(52, 7, 31), Color.Bytes(20, 5, 18)];

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        for (var stop = 0; stop < StopsFromTop.Length; stop++)
        {
            var y = rect.Top - rect.Height * stop / (StopsFromTop.Length - 1);
            mesh.AddVertex(new Vector2(rect.Left, y), StopsFromTop[stop]);
            mesh.AddVertex(new Vector2(rect.Right, y), StopsFromTop[stop]);
        }

        mesh.JoinStrip(first: 0);
    }
}
