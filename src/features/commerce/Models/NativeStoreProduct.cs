using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Commerce;

/// <summary>One offer of the shop.</summary>
/// <param name="ImageResource">Empty when the offer has no picture of its own.</param>
public sealed record NativeStoreProduct(
    string Id, string Type, string Title, string Description, string ImageResource, int DiscountPercent, bool Owned, bool Equipped)
{
    const int LargestDiscount = 99;

    /// <summary>The first price at the payment gateway, in toman.</summary>
    public long? PreviewPrice => Prices
        .Where(entry => entry.FindText("provider") == PaymentProviders.Gateway)
        .Where(entry => entry.FindText("currency") == NativePaymentPolicy.Currency)
        .Select(entry => entry.FindLong("amount"))
        .FirstOrDefault(amount => amount > 0);

    JsonArray Prices { get; init; } = [];

    public long? PriceFor(string channel) => NativePaymentPolicy.Price(Prices, channel);

    internal static NativeStoreProduct Read(StrictObject row) => new(
        Id: row.Text("id"),
        Type: row.AnyText("type"),
        Title: row.Text("title"),
        Description: row.Node.FindText("description") ?? "",
        ImageResource: PackArt.CurrentResourceOf(row.Node.FindText("imageUrl")),
        DiscountPercent: (int)Math.Clamp(row.Node.FindLong("discountPercent") ?? 0, 0, LargestDiscount),
        Owned: ReadsAsTrue(row.Optional("owned")),
        Equipped: ReadsAsTrue(row.Optional("equipped")))
    {
        Prices = row.Node.FindArray("prices")?.DeepClone().AsArray() ?? [],
    };

    // A flag may also come as a number, or as the word in a text.
    static bool ReadsAsTrue(StrictValue? flag) => flag switch
    {
        null => false,
        { Node: var node } when node.AsNumber() is { } number => number != 0,
        { Node: var node } when bool.TryParse(node.AsText(), out var word) => word,
        { } value => value.Boolean(),
    };
}
