using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>What the overlay's sections build with: it puts a manifest's layers on the table, under the HUD's root.</summary>
sealed class HudStage(ReferenceTableHud hud, Node root, ReferenceImages images, TableVisuals visuals)
{
    public ReferenceTableHud Hud => hud;

    public Node Root => root;

    public ImageAsset Image(string id) => images.RequireImage(id);

    /// <summary>The layer, exactly where its manifest places it.</summary>
    public SpriteDrawer CreateAtExport(string id, int order, bool shown = false)
    {
        var (layer, sprite) = Image(id);
        var place = hud.ToWorld(layer.Crop());
        var drawer = visuals.Sprite($"Reference {id}", root, sprite, place.Center, place.Size, order, Color.White);
        drawer.Enabled = shown;
        return drawer;
    }

    /// <summary>The layer, moved so that its content is centred on an anchor.</summary>
    public SpriteDrawer CreateCentered(string id, ReferenceRect anchor, int order, bool shown = false)
    {
        var drawer = CreateAtExport(id, order, shown);
        drawer.Node.Position += hud.ToWorld(anchor).Center - ContentCenter(id);
        return drawer;
    }

    public MeshDrawer CreateMesh(string name, Mesh mesh, int order) =>
        new Node(name, root).Add(new MeshDrawer { Mesh = mesh, Order = order, Enabled = false });

    public Vector2 ContentCenter(string id) => hud.ToWorld(Image(id).Layer.Content).Center;
}
