using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>Building blocks for decorations that are applied again with every layout, and so reuse what they find.</summary>
static class MenuNodes
{
    public static SlotBox Times(this SlotBox box, float scale) => new(box.X * scale, box.Y * scale, box.Width * scale, box.Height * scale);

    /// <summary>Anchors a bar to the bottom edge, across the full width less an inset.</summary>
    public static Node AlongBottom(this Node node, float height, float inset = 0, float above = 0)
    {
        node.Pin(0.5f, 0);
        node.AnchorLow = Vector2.Zero;
        node.AnchorHigh = Vector2.UnitX;
        node.Size = new Vector2(-2 * inset, height);
        node.Position = new Vector2(0, above);
        return node;
    }

    /// <summary>The child of that name, made if there is none yet, placed in the box.</summary>
    public static Node RoomNode(this Node parent, string name, SlotBox box) => (parent.Find(name) ?? new Node(name, parent)).Place(box);

    public static Node Covering(this Node parent, string name) => parent.Find(name) ?? parent.Child(name);

    /// <summary>The node's graphic of that type, made if there is none yet. It takes no touches.</summary>
    public static T Decoration<T>(this Node node)
        where T : Graphic, new()
    {
        var graphic = node.GetOrAdd<T>();
        graphic.TakesTouches = false;
        return graphic;
    }

    public static Picture Show(this Node node, Sprite? sprite, Color? tint = null, bool keepsAspect = false)
    {
        var picture = node.Decoration<Picture>();
        picture.Sprite = sprite;
        picture.Mode = sprite is null || sprite.Border == default ? PictureMode.Simple : PictureMode.Sliced;
        picture.Color = tint ?? Color.White;
        picture.KeepsAspect = keepsAspect;
        return picture;
    }

    public static Label Write(this Node node, LabelStyle style, string? text = null)
    {
        var label = node.Decoration<Label>();
        style.ApplyTo(label);
        if (text is not null)
        {
            label.SetText(text);
        }

        return label;
    }

    public static void CastShadow(this Label label, Color color, float down)
    {
        var shadow = label.Node.GetOrAdd<Shadow>();
        shadow.Color = color;
        shadow.Distance = new Vector2(0, -down);
    }

    /// <summary>Rounds off the corners of whatever the node's children show.</summary>
    public static Node MaskRounded(this Node node, NativeAppAssets assets)
    {
        node.Show(assets.Rounded());
        node.GetOrAdd<ShapeMask>().ShowsGraphic = false;
        return node;
    }

    public static void ShowBrand(this Node node, NativeAppAssets assets) =>
        node.MaskRounded(assets).Covering("Artwork").Show(assets.Load("brand"), keepsAspect: true);
}
