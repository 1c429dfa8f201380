/*
 * Draws single cells of the gift grid, each with card, picture, title, price and hit area. The
 * constructor places a sprite mask over the grid, and Draw marks the pictures as masked so that a
 * half-scrolled cell is cut at the edge. Title and price are left out until the cell lies wholly
 * inside. The caller decides position, enabled state and pending state; Dispose destroys the
 * mask's texture.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>The cells of the gift picker. Their pictures are clipped to the grid; words cannot be, so only a whole cell has any.</summary>
sealed class GiftCells : IDisposable
{
    public static readonly Color InkOnGold = Color.Hex(0x4F2108);

    const float DisabledOpacity = 0.46f;
    const float IconDrop = 32;
    const float TitleDrop = 56;
    const float CostDrop = 72;

    const int CardOrder = 1710;
    const int IconOrder = 1720;
    const int PendingOrder = 1740;

    static readonly GiftSize InCell = new(Symbol: 38, Image: 38);

    readonly Sheet sheet;
    readonly GiftIcons icons;
    readonly Texture clipShape = Texture.FromPixels("Gift grid clip", width: 1, height: 1, [Color.White.ToPixel()]);
    readonly NameSeries titles = new("gift-title-");
    readonly NameSeries cardKeys = new("Online gift card ");
    readonly NameSeries iconKeys = new("Online gift icon ");
    readonly NameSeries titleKeys = new("Online gift name ");
    readonly NameSeries costChromeKeys = new("Online gift cost chrome ");
    readonly NameSeries coinKeys = new("Online gift coin ");
    readonly NameSeries costKeys = new("Online gift cost ");

    public GiftCells(Sheet sheet, GiftIcons icons)
    {
        // Painter reads this field, so it must be set before Painter is used below.
        this.sheet = sheet;
        this.icons = icons;
        var artwork = Painter.Artwork;
        var grid = artwork.Geometry.ToWorld(artwork.Anchors.GiftPicker.Grid);
        // At one pixel per unit the white pixel is a square of one unit, so scaling the node by
        // the grid's size makes the mask cover exactly the grid.
        new Node("Online gift grid clip", Painter.Root) { Position = grid.Center, Scale = grid.Size }
            .Add(new SpriteMask { Sprite = new Sprite(clipShape) { PixelsPerUnit = 1 }, BackOrder = CardOrder, FrontOrder = PendingOrder + 1 });
    }

    HudPainter Painter => sheet.Painter;

    public void Draw(GiftOffer offer, HudRect cell, HudRect grid, bool enabled, bool pending)
    {
        var opacity = enabled ? 1 : DisabledOpacity;
        // A disabled card has a layer of its own, while the picture and a painted title are dimmed
        // through opacity.
        Painter.Draw(cardKeys[offer.Id], enabled ? "gift-card-chrome" : "gift-card-disabled", CardOrder, cell).Masked = true;
        if (offer.Art is { } art)
        {
            icons.Draw(iconKeys[offer.Id], art, new Vector2(cell.Center.X, cell.Y + IconDrop), InCell, IconOrder, opacity).Masked = true;
        }

        // With the grid's top at 300, a cell at 290 shows the lower part of its picture but
        // neither title nor price.
        if (cell.Y >= grid.Y && cell.Bottom <= grid.Bottom)
        {
            DrawTitle(offer, cell, opacity);
            DrawCost(offer, new HudRect(cell.Center.X - 25, cell.Y + CostDrop, 50, 24), pending);
        }

        if (pending)
        {
            // The key carries no offer id, so there is one veil, for one pending cell at a time.
            Painter.Draw("Online gift pending", "gift-pending", PendingOrder, cell).Masked = true;
        }

        // Only the visible part of a cell can be hit; otherwise a scrolled cell would take presses
        // meant for the tabs or header.
        sheet.AddHit(cell.Intersect(grid), SheetControl.Gift, offer.Id, enabled);
    }

    public void Dispose() => clipShape.Destroy();

    void DrawTitle(GiftOffer offer, HudRect cell, float opacity)
    {
        // A painted title implies that there is art, so the missing picture is reported only in
        // the other branch.
        if (offer.HasPaintedTitle)
        {
            var place = Painter.Content(titles[offer.Id]).CenteredOn(cell.Center) with { Y = cell.Y + TitleDrop };
            Painter.Draw(titleKeys[offer.Id], titles[offer.Id], IconOrder + 1, place, opacity);
        }
        else
        {
            var title = offer.Art is null ? Painter.Text(SocialTexts.ImageUnavailable) : offer.Title;
            var line = new HudRect(cell.X + 4, cell.Y + TitleDrop, cell.Width - 8, 20);
            Painter.Label(titleKeys[offer.Id], title, line, Sheet.Text(9) with { ShrinksTo = 7 });
        }
    }

    // The price of a gift on its way lies under the cell's veil with the rest of the cell, not on top of it.
    void DrawCost(GiftOffer offer, HudRect tag, bool pending)
    {
        Painter.Draw(costChromeKeys[offer.Id], "gift-cost-chrome", IconOrder + 2, tag);
        Painter.Draw(coinKeys[offer.Id], "coin-icon", IconOrder + 3, new HudRect(tag.X + 4, tag.Y + 5, 14, 14));
        // The tag at 1722 and the coin at 1723 are already under the veil at 1740. Only the number
        // needs another order, 1739.
        var style = Sheet.Text(9) with { Color = InkOnGold, Order = pending ? PendingOrder - 1 : Sheet.TextOrder };
        Painter.Label(costKeys[offer.Id], Painter.Number(offer.CoinCost), tag with { X = tag.X + 19, Width = 30 }, style);
    }
}
