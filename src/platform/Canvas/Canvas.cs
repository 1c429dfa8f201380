using System.Numerics;

namespace Zelk.Platform;

/// <summary>The top of a tree of graphics that is drawn as one layer. While it is disabled, none of them is drawn or touched.</summary>
public abstract class Canvas : Layer
{
    private protected Canvas()
    {
    }

    /// <summary>The canvas that decides whether this one lies on the screen or in the world; none while one above it is disabled.</summary>
    internal virtual Canvas? Outermost => this;
}

/// <summary>A canvas over the whole screen and above the world. It sizes and scales its own node.</summary>
public sealed class ScreenCanvas : Canvas
{
    Vector2 referenceSize = Display.ReferenceSize;
    float heightWeight;

    public Vector2 ReferenceSize { get => referenceSize; set => Refit(ref referenceSize, value); }

    /// <summary>0 scales the canvas to the reference width, 1 to the reference height, 0.5 to their geometric mean.</summary>
    public float HeightWeight { get => heightWeight; set => Refit(ref heightWeight, value); }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Node.Scale.X;

    protected override void OnCreated()
    {
        Engine.Display.Changed += Fit;
        Fit();
    }

    protected override void OnDestroyed() => Engine.Display.Changed -= Fit;

    protected override void OnEnabled() => Fit();

    void Refit<T>(ref T field, T value)
    {
        if (SetVisual(ref field, value) && IsActive)
        {
            Fit();
        }
    }

    void Fit()
    {
        var screen = Engine.Display.Size;
        var ratio = screen / referenceSize;
        var scale = MathF.Pow(ratio.X, 1 - heightWeight) * MathF.Pow(ratio.Y, heightWeight);
        Node.Scale = new Vector2(scale);
        Node.Position = screen * Node.Pivot;
        Node.Size = screen / scale;
    }
}

/// <summary>A canvas in the world, drawn among the sprites by its order. It takes no touches.</summary>
public sealed class WorldCanvas : Canvas;

/// <summary>Lifts a subtree out of its canvas's drawing order, and out of the masks above it, to an order of its own.</summary>
public sealed class NestedCanvas : Canvas
{
    internal override Canvas? Outermost => Node.Parent?.GetAbove<Canvas>() is { IsActive: true } outer ? outer.Outermost : null;
}
