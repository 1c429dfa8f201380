namespace Zelk.Platform;

/// <summary>A window, in the shape of a sprite's alpha, for the <see cref="Drawer.Masked"/> drawers within a range of orders.</summary>
public sealed class SpriteMask : Component
{
    Sprite? sprite;
    int backOrder = int.MinValue;
    int frontOrder = int.MaxValue;
    float alphaCutoff;

    public Sprite? Sprite { get => sprite; set => SetVisual(ref sprite, value); }

    public int BackOrder { get => backOrder; set => SetVisual(ref backOrder, value); }

    public int FrontOrder { get => frontOrder; set => SetVisual(ref frontOrder, value); }

    /// <summary>Above 0, the window has a hard edge: only where the sprite's alpha is above this share.</summary>
    public float AlphaCutoff { get => alphaCutoff; set => SetVisual(ref alphaCutoff, value); }

    private protected override void OnActivityChanged()
    {
        Engine.Layers.Masks.Remove(this);
        if (IsActive)
        {
            Engine.Layers.Masks.Add(this);
        }

        Engine.RequestDraw();
    }
}
