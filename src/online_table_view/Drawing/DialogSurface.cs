using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>How a <see cref="DialogSurface"/> is finished over its plain fill.</summary>
enum DialogLook
{
    Plain,

    /// <summary>Light from above, a shadowed foot and a gold rim.</summary>
    Button,

    /// <summary>The gold frame with ornamented corners that goes round a sheet.</summary>
    Framed,
}

/// <summary>A rounded panel on the HUD's canvas, for what has no painted one.</summary>
sealed class DialogSurface
{
    public static readonly Color Top = Color.Bytes(17, 47, 79);
    public static readonly Color Bottom = Color.Bytes(5, 19, 39);

    readonly Node node;
    readonly Node surface;
    readonly NestedCanvas canvas;
    readonly Group group;
    readonly NativeAppAssets assets;
    readonly Picture finish;

    public DialogSurface(Node node, NativeAppAssets assets)
    {
        this.node = node;
        canvas = node.Add<NestedCanvas>();
        group = node.Add(new Group { BlocksTouches = false });
        surface = NativePlatformArt.Surface(node, "Surface", default, assets, Top, Bottom, NativePlatformArt.Gold).Node;
        this.assets = assets;
        finish = surface.AddFinish(assets.ControlFinish());
        finish.Node.Active = false;
    }

    public void Show(HudRect rect, int order, float opacity, DialogLook look)
    {
        finish.Node.Active = look != DialogLook.Plain;
        finish.Sprite = look == DialogLook.Framed ? assets.Frame() : assets.ControlFinish();
        node.PlaceFromTopLeft(rect.X, rect.Y, rect.Width, rect.Height);
        surface.Size = rect.Size;
        canvas.Order = order;
        group.Opacity = opacity;
    }
}
