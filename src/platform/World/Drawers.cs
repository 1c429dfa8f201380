namespace Zelk.Platform;

/// <summary>Draws something in the world, at its node.</summary>
public abstract class Drawer : Layer
{
    Color color = Color.White;
    Material? material;
    bool masked;

    private protected Drawer()
    {
    }

    /// <summary>The tint.</summary>
    public Color Color { get => color; set => SetVisual(ref color, value); }

    public Material? Material { get => material; set => SetVisual(ref material, value); }

    /// <summary>Whether it shows only inside the active <see cref="SpriteMask"/> whose range holds its order.</summary>
    public bool Masked { get => masked; set => SetVisual(ref masked, value); }

    internal abstract void Paint(Painter painter);
}

public sealed class SpriteDrawer : Drawer
{
    Sprite? sprite;

    public Sprite? Sprite { get => sprite; set => SetVisual(ref sprite, value); }

    internal override void Paint(Painter painter)
    {
        if (sprite is not null)
        {
            painter.DrawSprite(sprite, Color, new Coat(Color.White, Material));
        }
    }
}

public sealed class MeshDrawer : Drawer
{
    Mesh? mesh;
    Texture? texture;

    public Mesh? Mesh { get => mesh; set => SetVisual(ref mesh, value); }

    public Texture? Texture { get => texture; set => SetVisual(ref texture, value); }

    /// <summary>Tells the engine that the mesh has been edited in place.</summary>
    public void MeshChanged()
    {
        if (IsActive)
        {
            Engine.RequestDraw();
        }
    }

    internal override void Paint(Painter painter)
    {
        if (mesh is not null)
        {
            painter.DrawMesh(mesh, texture, new Coat(Color, Material));
        }
    }
}
