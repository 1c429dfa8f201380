using System.Numerics;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>The packaged pictures of the gifts. A gift that the server describes with an image address is drawn a little larger.</summary>
sealed class GiftIcons
{
    const float SymbolSide = 38;
    const float ImageSide = 42;

    readonly HudPainter painter;
    readonly Dictionary<string, OnlineGiftArtworkItem> artwork = [];
    readonly NameSeries layers = new("gift-icon-");

    public GiftIcons(HudPainter painter)
    {
        this.painter = painter;
        foreach (var item in painter.Artwork.Manifest.Catalog)
        {
            artwork[item.Id] = item;
        }
    }

    public OnlineGiftArtworkItem? Find(string? giftId) => giftId is null ? null : artwork.GetValueOrDefault(giftId);

    /// <summary>Draws a gift around a point, at the size that goes with its kind of picture.</summary>
    public SpriteDrawer Draw(string key, OnlineGiftArtworkItem gift, Vector2 center, GiftSize size, int order, float opacity = 1)
    {
        var layer = layers[gift.Id];
        var scale = string.IsNullOrEmpty(gift.ImageUrl) ? size.Symbol / SymbolSide : size.Image / ImageSide;
        return painter.Draw(key, layer, order, painter.Content(layer).CenteredOn(center).Scaled(scale), opacity);
    }
}

/// <summary>How large a gift is drawn, when it is a symbol and when it is an image.</summary>
readonly record struct GiftSize(float Symbol, float Image)
{
    public GiftSize Scaled(float scale) => new(Symbol * scale, Image * scale);
}
