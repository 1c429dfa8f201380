using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A plain rounded panel on the HUD's canvas, for what has no painted one.</summary>
sealed class DialogSurface
{
    public static readonly Color Top = Color.Bytes(17, 47, 79);
    public static readonly Color Bottom = Color.Bytes(5, 19, 39);

    readonly Node node;
    readonly Node surface;
    readonly NestedCanvas canvas;
    readonly Group group;

    public DialogSurface(Node node, NativeAppAssets assets)
    {
        this.node = node;
        canvas = node.Add<NestedCanvas>();
        group = node.Add(new Group { BlocksTouches = false });
        surface = NativePlatformArt.Surface(node, "Surface", default, assets, Top, Bottom, NativePlatformArt.Gold).Node;
    }

    public void Show(HudRect rect, int order, float opacity)
    {
        node.PlaceFromTopLeft(rect.X, rect.Y, rect.Width, rect.Height);
        surface.Size = rect.Size;
        canvas.Order = order;
        group.Opacity = opacity;
    }
}
