using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A gift of the server's catalogue, as the picker lists it.</summary>
/// <param name="Id">The gift's id.</param>
/// <param name="Title">The server's title in the viewer's language.</param>
/// <param name="CoinCost">What it costs the sender; negative when the server names no price.</param>
/// <param name="Art">Its packaged art; none when the server describes another picture, and then it cannot be sent.</param>
/// <param name="HasPaintedTitle">Whether the art's title is still the server's.</param>
sealed record GiftOffer(string Id, string Title, long CoinCost, OnlineGiftArtworkItem? Art, bool HasPaintedTitle)
{
    public static GiftOffer[] InCategory(JsonArray catalog, string category, string locale, GiftIcons icons) =>
    [
        .. catalog.OfType<JsonObject>()
            .Where(item => item.FindBoolean("active") != false && item.FindText("category") == category)
            .OrderBy(item => item.FindInteger("sortOrder") ?? 0)
            .Select(item => Read(item, locale, icons)),
    ];

    static GiftOffer Read(JsonObject item, string locale, GiftIcons icons)
    {
        var id = item.FindText("id") ?? "";
        var title = item["titles"].FindText(locale) ?? item["titles"].FindText(Locales.Persian) ?? "";
        var art = icons.Find(id) is { } drawn && drawn.Icon == (item.FindText("icon") ?? "") && (drawn.ImageUrl ?? "") == (item.FindText("imageUrl") ?? "")
            ? drawn
            : null;
        return new GiftOffer(id, title, item.FindLong("coinCost") ?? -1, art, HasPaintedTitle: art?.Titles.In(locale) == title);
    }
}
