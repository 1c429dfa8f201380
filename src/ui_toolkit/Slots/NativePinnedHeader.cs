using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// Keeps the header of a scrolling page in place. The header's nodes stay part of the page and are moved against its
/// scrolling, over an opaque plate that repeats the top of the page's background.
/// </summary>
public sealed class NativePinnedHeader : Component
{
    static readonly Color PlateColor = Color.Bytes(6, 24, 48);

    readonly List<(Node Node, Vector2 Position)> pinned = [];
    ScrollView? scroll;
    Plate? plate;

    /// <summary>Pins the named children of a page over a plate of that height. Call it again after every rebuild of the page.</summary>
    public static void Bind(ScrollView scroll, Node root, float height, Picture? background, params ReadOnlySpan<string> names)
    {
        var header = root.GetOrAdd<NativePinnedHeader>();
        header.scroll = scroll;
        header.ShowPlate(height, background);
        header.Pin(names);
        header.Refresh();
    }

    /// <summary>Puts the pinned nodes back in their places on the page, before a layout is applied to the same nodes again.</summary>
    public static void Prepare(Node root) => root.Get<NativePinnedHeader>()?.Shift(Vector2.Zero);

    /// <summary>How much of the top of the viewport is covered by the header of the page that the field is on.</summary>
    public static float InputInset(Node field, Node viewport) =>
        field.GetAbove<NativePinnedHeader>()?.plate?.Node is { IsDestroyed: false } plate
            ? Math.Max(0, viewport.Rect.Top - plate.BoundsIn(viewport).Bottom)
            : 0;

    protected override void OnBeforeRender() => Refresh();

    void ShowPlate(float height, Picture? background)
    {
        if (plate is null || plate.Node.Parent != Node)
        {
            plate = Plate.Create(Node);
        }

        plate.Node.PlaceFromTopLeft(0, 0, Node.Rect.Width, height).BringToFront();
        plate.Artwork.Enabled = background is not null;
        if (background is not null)
        {
            plate.Repeat(background, Node);
        }
    }

    void Pin(ReadOnlySpan<string> names)
    {
        pinned.Clear();
        foreach (var name in names)
        {
            if (Node.Find(name) is { } node)
            {
                pinned.Add((node, node.LocalPosition));
                node.BringToFront();
            }
        }
    }

    void Refresh()
    {
        if (!Node.ActiveInScene || plate is null || scroll?.Content is not { Parent: { } window } content)
        {
            return;
        }

        var scrolled = window.VectorIn(Node, new Vector2(0, Math.Max(0, content.Position.Y)));
        plate.Node.Position = -scrolled;
        plate.Node.Size = plate.Node.Size with { X = Node.Rect.Width };
        Shift(-scrolled);
    }

    void Shift(Vector2 offset)
    {
        foreach (var (node, position) in pinned)
        {
            node.LocalPosition = position + offset;
        }
    }

    sealed record Plate(Node Node, Picture Artwork)
    {
        public static Plate Create(Node root)
        {
            var node = root.Child("FixedHeaderSurface", 0, 0, 0, 0);
            node.Add<RectClip>();
            node.Add(new Picture { Color = PlateColor });
            return new Plate(node, node.Child("SourceSlice", 0, 0, 0, 0).AddPicture(null));
        }

        public void Repeat(Picture background, Node root)
        {
            Artwork.Sprite = background.Sprite;
            Artwork.Color = background.Color;
            Artwork.Mode = background.Mode;
            Artwork.KeepsAspect = background.KeepsAspect;
            var bounds = background.Node.BoundsIn(root);
            Artwork.Node.PlaceFromTopLeft(bounds.Left - root.Rect.Left, root.Rect.Top - bounds.Top, bounds.Width, bounds.Height);
        }
    }
}
