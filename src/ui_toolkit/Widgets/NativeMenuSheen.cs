using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A slanted band of light to pass over a button: full in its middle third, fading out to both sides.</summary>
public sealed class NativeMenuSheen : Graphic
{
    const float Slant = 0.18f;

    static ReadOnlySpan<float> Opacities => [0, 1, 1, 0];

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        var lean = Slant * rect.Height;
        for (var i = 0; i < Opacities.Length; i++)
        {
            var x = rect.Left + rect.Width * i / (Opacities.Length - 1);
            var color = Color.Faded(Opacities[i]);
            mesh.AddVertex(new Vector2(x + lean, rect.Bottom), color);
            mesh.AddVertex(new Vector2(x - lean, rect.Top), color);
        }

        mesh.JoinStrip(first: 0);
    }
}
