/*
 * Lays out the avatar tiles of the profile editor and shows on each whether it is worn, free,
 * ready to select or for sale. The constructor makes only the frame and headings; the first Paint
 * builds the tiles, and each Paint then refreshes them from the profile it is given. A tap only
 * reports the avatar's number through the callback, and the editor decides what follows.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The editor's scrolling page of avatars: the free ones in three columns, then the premium ones in two.</summary>
sealed class AvatarGrid
{
    /// <summary>
    /// Lies one unit inside the price pill on each side. Building and repainting a tile share it,
    /// so the text returns to the same place.
    /// </summary>
    static readonly SlotBox PriceBox = new(11, 116, 129, 28);

    readonly ProfileKit kit;
    readonly Node content;
    readonly Action<int> chosen;
    Tile[] tiles = [];

    public AvatarGrid(Node editor, ProfileKit kit, Action<int> chosen)
    {
        this.kit = kit;
        this.chosen = chosen;
        Root = editor.Child("Avatar", 8, 45, 343, 201);
        var area = Root.AddScrollArea();
        area.Scroll.Sensitivity = 24;
        area.Viewport.PlaceFromTopLeft(5, 2, 333, 194);
        content = area.Content;
        // The height is fixed. Premium row 4, counted from 0, ends at 400 + 4 * 154 + 150 = 1166;
        // another row would need a taller page.
        content.Size = new Vector2(326, 1175);
        kit.Caption(content.Child("FreeHeading", 7, 0, 312, 26), size: 14, ProfileColors.LightGold, EditorTexts.FreeHeading);
        kit.Caption(content.Child("PremiumHeading", 7, 337, 312, 27), size: 15, ProfileColors.LightGold, EditorTexts.PremiumHeading);
        kit.Caption(content.Child("PremiumHint", 7, 367, 312, 24), size: 11, ProfileColors.Muted, EditorTexts.PremiumHint);
    }

    public Node Root { get; }

    public void Paint(NativeProfileCatalog profile)
    {
        // Most visits to a profile never come here, so the tiles wait until they are needed.
        if (tiles.Length == 0)
        {
            tiles = [.. Enumerable.Range(0, NativePremiumAvatars.Last + 1).Select(BuildTile)];
        }

        Array.ForEach(tiles, tile => Paint(tile, profile));
    }

    /// <summary>
    /// Does nothing before the first Paint, when there are no tiles yet.
    /// </summary>
    public void SetBusy(bool busy) => Array.ForEach(tiles, tile => tile.Button.Interactable = !busy);

    Tile BuildTile(int avatar) => NativePremiumAvatars.IsPremium(avatar) ? Premium(avatar) : Free(avatar);

    Tile Free(int avatar)
    {
        // Avatar 4 gives row 1, column 1, so its tile is at 112, 130. Row 2 ends at 31 + 198 + 96
        // = 325, just above the premium heading at 337; a fourth row would run into it.
        var (row, column) = Math.DivRem(avatar, 3);
        var node = content.Child($"Avatar-{avatar}", 6 + (106 * column), 31 + (99 * row), 100, 96);
        kit.Surface(node, ProfileColors.FreeTile);
        node.Child("Art", 16, 7, 68, 68).AddIcon(kit.Portrait(avatar));
        return Finish(node, avatar, kit.Text(node.Child("State", 2, 73, 96, 23), size: 10, ProfileColors.LightGold), sale: null);
    }

    Tile Premium(int avatar)
    {
        // Counted from the first premium avatar, so that one starts a row of its own. The avatar
        // three places after it gets row 1, column 1, at 168, 554.
        var (row, column) = Math.DivRem(avatar - NativePremiumAvatars.First, 2);
        var node = content.Child($"Avatar-{avatar}", 6 + (162 * column), 400 + (154 * row), 151, 150);
        kit.Surface(node, ProfileColors.PremiumTile);
        node.Child("Art", 31.5f, 4, 88, 88).AddIcon(kit.Portrait(avatar));
        var name = kit.Text(node.Child("Name", 5, 92, 141, 23), size: 13, ProfileColors.Cream);
        kit.Surface(node.Child("PricePill", 10, 115, 131, 30), ProfileColors.PricePill);
        var coin = node.Child("Coin", 28, 117, 26, 26).AddIcon(kit.Image(ProfileKit.CoinIcon));
        return Finish(node, avatar, kit.Text(node.Child("State", PriceBox), size: 16, ProfileColors.LightGold), new Sale(name, coin.Node));
    }

    Tile Finish(Node node, int avatar, Label state, Sale? sale)
    {
        var ring = kit.Surface(node.Child("Selected", 2, 2, node.Size.X - 4, node.Size.Y - 4), ProfileColors.Ring);
        return new Tile(avatar, node.AddButton(() => chosen(avatar)), ring, state, sale);
    }

    void Paint(Tile tile, NativeProfileCatalog profile)
    {
        // The ring and the text below follow from this one comparison, so they cannot disagree.
        var worn = tile.Ring.Active = tile.Avatar == profile.AvatarIndex;
        if (tile.Sale is not { } sale)
        {
            kit.Write(tile.State, worn ? EditorTexts.Selected : EditorTexts.Free);
            return;
        }

        sale.Name.SetText(NativePremiumAvatars.Name(tile.Avatar, kit.Locale));
        // The coin stands for "has a price to pay": it is hidden on the worn avatar and on one
        // that the profile may already wear.
        sale.Coin.Active = !worn && !profile.MayWear(tile.Avatar);
        if (sale.Coin.Active)
        {
            tile.State.SetText(kit.Number(NativePremiumAvatars.Price(tile.Avatar)));
            kit.LayoutCurrency(tile.State, sale.Coin, PriceBox, iconSize: 26, fontSize: 16);
        }
        else
        {
            // The label may have been laid out as a price before, for instance until the avatar
            // was bought, so its place and style are set again.
            tile.State.Node.Place(PriceBox);
            kit.Style(size: 13, ProfileColors.LightGold).ApplyTo(tile.State);
            kit.Write(tile.State, worn ? EditorTexts.Selected : EditorTexts.Select);
        }
    }

    /// <summary>
    /// A null Sale marks a free tile, and Paint chooses its branch by that.
    /// </summary>
    sealed record Tile(int Avatar, Button Button, Node Ring, Label State, Sale? Sale);

    sealed record Sale(Label Name, Node Coin);
}
