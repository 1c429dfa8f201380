namespace Zelk.Platform;

/// <summary>Shows, and lets touches reach, only what of its children lies inside the node's rectangle.</summary>
public sealed class RectClip : Component
{
    Insets padding;

    public Insets Padding { get => padding; set => SetVisual(ref padding, value); }

    internal Rect Window => Node.Rect.Inset(padding);

    private protected override void OnActivityChanged() => Engine.RequestDraw();
}

/// <summary>Shows its children only within the shape of the node's graphic, be that a picture's alpha or a mesh.</summary>
public sealed class ShapeMask : Component
{
    bool showsGraphic = true;

    /// <summary>Whether the graphic that gives the shape is drawn too.</summary>
    public bool ShowsGraphic { get => showsGraphic; set => SetVisual(ref showsGraphic, value); }

    private protected override void OnActivityChanged() => Engine.RequestDraw();
}
