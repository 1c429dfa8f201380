using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The rounded panels and icons of the screens that have no pre-drawn art.</summary>
public static class NativePlatformArt
{
    /// <summary>The rim of a highlighted surface.</summary>
    public static Color Gold { get; } = Color.Bytes(233, 192, 87);

    /// <summary>A panel with a one-unit rim and a vertical gradient. The result is the rim's picture.</summary>
    public static Picture Surface(Node parent, string name, SlotBox box, NativeAppAssets assets, Color top, Color bottom, Color edge)
    {
        var rim = parent.Child(name, box).AddSurface(assets.Rounded(), edge);
        var fill = rim.Node.Child("Fill", Insets.All(1)).AddSurface(assets.Rounded(), Color.White);
        fill.Node.Add(new NativePlatformGradient { Top = top, Bottom = bottom });
        return rim;
    }

    /// <summary>A picture cut to a rounded square.</summary>
    public static Node Icon(Node parent, string name, Sprite sprite, float x, float y, float size, NativeAppAssets assets)
    {
        var icon = parent.Child(name, x, y, size, size);
        icon.AddSurface(assets.Rounded(), Color.White);
        icon.Add(new ShapeMask { ShowsGraphic = false });
        icon.Child("Artwork").AddIcon(sprite);
        return icon;
    }
}
