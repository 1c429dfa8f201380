using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// The slot documents and pre-drawn pictures of one feature folder, for one locale and layout width at a time, and the
/// functions that turn slots into nodes.
/// </summary>
public sealed class NativeCommunityArt(string folder) : IDisposable
{
    const int DefaultFontSize = 12;
    const int SmallestFontSize = 7;
    const float SurfacePixelsPerUnit = 200;

    readonly Dictionary<string, SlotSection> layouts = [];
    readonly Dictionary<string, Sprite> sprites = [];
    string? prefix;

    /// <summary>Selects a locale and a layout width, letting go of everything loaded for another pair.</summary>
    public void Use(string locale, int width)
    {
        var wanted = $"{locale}-{width}";
        if (wanted != prefix)
        {
            Dispose();
            prefix = wanted;
        }
    }

    public SlotSection Layout(string kind)
    {
        if (!layouts.TryGetValue(kind, out var layout))
        {
            var name = $"{folder}/{prefix}-{kind}";
            var file = NativeResources.Load<TextResource>(PathOf(kind))
                ?? throw new InvalidOperationException($"Missing source layout: {name}");
            layouts[kind] = layout = SlotSection.Parse(file.Text, name);
        }

        return layout;
    }

    public Sprite Sprite(string key)
    {
        if (!sprites.TryGetValue(key, out var sprite))
        {
            var texture = NativeResources.Load<Texture>(PathOf(key))
                ?? throw new InvalidOperationException($"Missing source community art: {prefix}-{key}");
            sprites[key] = sprite = SurfaceBorder(key) is { } border
                ? new Sprite(texture) { Border = border, PixelsPerUnit = SurfacePixelsPerUnit }
                : new Sprite(texture);
        }

        return sprite;
    }

    /// <summary>A node that shows one of the folder's pictures and takes no touches.</summary>
    public Picture Art(Node parent, string name, string key, SlotBox? slot = null)
    {
        var sprite = Sprite(key);
        return parent.Child(name, slot ?? default).AddPicture(sprite);
    }

    /// <summary>Unloads the pictures and forgets the documents. The cache stays usable.</summary>
    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
        {
            NativeResources.UnloadTexture(sprite.Texture);
        }

        sprites.Clear();
        layouts.Clear();
    }

    public static Node Node(string name, Node parent, float x, float y, float w, float h) => parent.Child(name, x, y, w, h);

    public static void Fill(Node node) => node.Stretch();

    /// <summary>Gives a node the position and size of a slot, inside a panel that starts at <paramref name="origin"/>.</summary>
    public static void Place(Node node, SlotBox slot, SlotBox? origin = null)
    {
        var box = slot.RelativeTo(origin ?? default);
        node.Position = new Vector2(box.X, -box.Y);
        node.Size = new Vector2(box.Width, box.Height);
    }

    public static SlotBox Box(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>An invisible button over a button that is painted in the art.</summary>
    public static Button Hit(Node parent, string name, SlotBox? slot, Action? action) =>
        parent.Child(name, slot ?? default).AddButton(action);

    /// <summary>A bold label in the colour <paramref name="fallback"/> at the slot's font size, shrinking to fit.</summary>
    public static Label Text(Node parent, string name, string? value, SlotBox slot, Font font, Color fallback, bool rtl) =>
        Text(parent, name, value, slot, font, fallback, rtl ? Alignment.MiddleRight : Alignment.MiddleLeft);

    /// <inheritdoc cref="Text(Platform.Node, string, string?, SlotBox, Font, Color, bool)"/>
    public static Label Text(Node parent, string name, string? value, SlotBox slot, Font font, Color fallback, Alignment alignment)
    {
        var size = (int)MathF.Round(slot.FontSize ?? DefaultFontSize);
        return parent.Child(name, slot).AddLabel(new LabelStyle(font, size, fallback, alignment) { ShrinksTo = SmallestFontSize }, value);
    }

    /// <summary>Destroys every child at once, so that the content can be built again in the same frame.</summary>
    public static void Clear(Node parent)
    {
        while (parent.Children.Count > 0)
        {
            parent.Children[^1].Destroy();
        }
    }

    string PathOf(string kind) => $"App/Source/{folder}/{prefix}-{kind}";

    /// <summary>Two pictures are stretched over sheets of any height, and are drawn sliced.</summary>
    Insets? SurfaceBorder(string key) => (folder, key) switch
    {
        ("Commerce", "shop-surface") => new Insets(Left: 70, Bottom: 0, Right: 70, Top: 70),
        ("Community", "ranking-surface") => Insets.All(64),
        _ => null,
    };
}
