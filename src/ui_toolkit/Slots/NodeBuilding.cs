using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// The words that screens are built in: make a child, then give it a look or a behaviour, as in
/// <c>card.Child("Title", slots["Title"]).AddLabel(heading, title)</c>. Only buttons and scroll areas take touches.
/// </summary>
public static class NodeBuilding
{
    const float SheetDeceleration = 0.08f;

    /// <summary>A new child in a box of the parent.</summary>
    public static Node Child(this Node parent, string name, SlotBox box) => parent.Child(name, box.X, box.Y, box.Width, box.Height);

    /// <summary>A new child, measured from the parent's top-left corner with y growing downwards.</summary>
    public static Node Child(this Node parent, string name, float x, float y, float width, float height) =>
        new Node(name, parent).PlaceFromTopLeft(x, y, width, height);

    /// <summary>A new child that covers its parent, less a margin.</summary>
    public static Node Child(this Node parent, string name, Insets margin = default) => new Node(name, parent).Stretch(margin);

    /// <summary>Moves a node into a box of its parent.</summary>
    public static Node Place(this Node node, SlotBox box) => node.PlaceFromTopLeft(box.X, box.Y, box.Width, box.Height);

    public static Label AddLabel(this Node node, LabelStyle style, string? text = null)
    {
        var label = node.Add(new Label { TakesTouches = false });
        style.ApplyTo(label);
        label.SetText(text);
        return label;
    }

    /// <summary>Shows a logical text of any language.</summary>
    public static void SetText(this Label label, string? text) => NativeRtlParagraph.Set(label, text);

    /// <summary>
    /// Shows a text that a player wrote, as a name, a title or a message, each line in the direction of its own first strong
    /// letter whatever the language shown. The label keeps its alignment.
    /// </summary>
    public static void SetOwnText(this Label label, string? text) => NativeRtlParagraph.Set(label, OnlinePersianText.Own(text));

    /// <summary>Aligns a text that a Persian layout puts against the right edge as the language reads: see <see cref="Locales.Reading"/>.</summary>
    public static void AlignFor(this Label label, Alignment persian, string? locale) =>
        NativeRtlParagraph.Restyle(label, text => text.Alignment = Locales.Reading(persian, locale));

    /// <summary>A picture stretched over the node.</summary>
    public static Picture AddPicture(this Node node, Sprite? sprite) => node.Add(new Picture { Sprite = sprite, TakesTouches = false });

    /// <summary>A picture that keeps its proportions.</summary>
    public static Picture AddIcon(this Node node, Sprite? sprite) =>
        node.Add(new Picture { Sprite = sprite, KeepsAspect = true, TakesTouches = false });

    public static Picture AddFill(this Node node, Color color) => node.Add(new Picture { Color = color, TakesTouches = false });

    /// <summary>A sliced, tinted panel, usually of <see cref="NativeAppAssets.Rounded"/>, outlined if it has a border.</summary>
    public static Picture AddSurface(this Node node, Sprite sliced, Color fill, Color? border = null)
    {
        var surface = node.Add(new Picture { Sprite = sliced, Mode = PictureMode.Sliced, Color = fill, TakesTouches = false });
        if (border is { } color)
        {
            node.Add(new Outline { Color = color });
        }

        return surface;
    }

    /// <summary>
    /// Lays a finish, such as <see cref="NativeAppAssets.ControlFinish"/>, over the node's flat fill as its "Finish" child.
    /// Add it before the node's caption, so that the caption stays on top; it takes no touches.
    /// </summary>
    public static Picture AddFinish(this Node node, Sprite finish) => node.Child("Finish").AddSurface(finish, Color.White);

    /// <summary>Lays <see cref="NativeAppAssets.Frame"/> round the node as its "Frame" child; add it last, so that it lies on top.</summary>
    public static Picture AddFrame(this Node node, Sprite frame) => node.Child("Frame").AddSurface(frame, Color.White);

    /// <summary>Makes the node a button: tinted when pressed or disabled if it has a graphic already, invisible if not.</summary>
    public static Button AddButton(this Node node, Action? clicked)
    {
        var tints = node.Get<Graphic>() is null ? null : ControlTints.Default;
        var button = node.Add(new Button { Target = node.CatchTouches(), Tints = tints });
        button.Clicked += clicked;
        return button;
    }

    /// <summary>The dimmed "Backdrop" behind a sheet, which keeps touches from the screen below.</summary>
    public static Button AddBackdrop(this Node shell, Color color, Action? tapped)
    {
        var button = shell.Child("Backdrop").AddFill(color).Node.AddButton(tapped);
        button.Tints = null;
        return button;
    }

    /// <summary>Keeps touches on the node from reaching what lies behind it, with an invisible picture if it has no graphic.</summary>
    public static Graphic CatchTouches(this Node node)
    {
        var graphic = node.Get<Graphic>() ?? node.AddFill(Color.Clear);
        graphic.TakesTouches = true;
        return graphic;
    }

    /// <summary>A scroll area in the middle of the node, for a panel that is sized with <see cref="ScrollArea.ShowScaled"/>.</summary>
    public static ScrollArea AddCentredScrollArea(this Node node)
    {
        var area = node.AddScrollArea();
        area.Viewport.Pin(0.5f, 0.5f);
        return area;
    }

    /// <summary>Makes the node a vertical scroll area: a clipped "Viewport" with a "Content" that the caller sizes.</summary>
    public static ScrollArea AddScrollArea(this Node node)
    {
        var viewport = node.Child("Viewport");
        viewport.Add<RectClip>();
        viewport.CatchTouches();
        var content = viewport.Child("Content", 0, 0, 0, 0);
        var scroll = node.Add(new ScrollView { Viewport = viewport, Content = content, DecelerationRate = SheetDeceleration });
        return new ScrollArea(scroll, viewport, content);
    }
}
