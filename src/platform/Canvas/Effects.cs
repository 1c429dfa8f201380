using System.Numerics;

namespace Zelk.Platform;

/// <summary>Changes the mesh of the graphic on its node each time that is built.</summary>
public abstract class MeshEffect : Component
{
    protected internal abstract void Modify(Mesh mesh);

    /// <summary>Has the graphic built again, for when the effect's inputs have changed.</summary>
    protected void Rebuild() => Node.Graphic?.Rebuild();

    private protected override void OnActivityChanged() => Rebuild();
}

/// <summary>Multiplies a graphic's colours by a gradient from the bottom of its rectangle to the top.</summary>
public class VerticalGradient : MeshEffect
{
    Color top = Color.White;
    Color bottom = Color.White;

    public Color Top { get => top; set => Recolor(ref top, value); }

    public Color Bottom { get => bottom; set => Recolor(ref bottom, value); }

    protected internal sealed override void Modify(Mesh mesh)
    {
        var rect = Node.Rect;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh[i];
            var height = rect.Height == 0 ? 0 : (vertex.Position.Y - rect.Bottom) / rect.Height;
            mesh[i] = vertex with { Color = vertex.Color * Color.Mix(bottom, top, height) };
        }
    }

    void Recolor(ref Color field, Color value)
    {
        if (SetVisual(ref field, value) && IsActive)
        {
            Rebuild();
        }
    }
}

/// <summary>Draws a copy of the node's graphic behind it, shifted and in one colour.</summary>
public class Shadow : Component
{
    Color color = new(0, 0, 0, 0.5f);
    Vector2 distance = new(1, -1);

    /// <summary>Its alpha is multiplied by the graphic's.</summary>
    public Color Color { get => color; set => SetVisual(ref color, value); }

    public Vector2 Distance { get => distance; set => SetVisual(ref distance, value); }

    private protected override void OnActivityChanged() => Engine.RequestDraw();
}

/// <summary>A shadow cast in all four diagonal directions.</summary>
public sealed class Outline : Shadow;
