using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The largest disc that fits the rectangle; with a <see cref="ShapeMask"/> beside it, it cuts its children round.</summary>
public sealed class NativeCircularMask : Graphic
{
    const int Sides = 96;

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        if (radius > 0)
        {
            mesh.AddDisc(rect.Center, radius, Sides, Color);
        }
    }
}
