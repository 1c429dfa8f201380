using System.Text.Json.Nodes;
using Zelk.Connection;
using static Zelk.Features.Commerce.PurchasePhases;

namespace Zelk.Features.Commerce;

/// <summary>Whose journal it is: there is one for each player, server and store.</summary>
sealed record JournalOwner(string User, string Instance, string Channel);

/// <summary>The one purchase that a journal holds. Its two JSON objects are never handed out or changed, only copied.</summary>
/// <param name="Key">The idempotency key at the server and the request id at the store, the same through every retry.</param>
sealed record PurchaseRecord(JournalOwner Owner, string Phase, string Key, string ProductId)
{
    public string? OrderId { get; init; }

    public string? Sku { get; init; }

    public JsonObject? Checkout { get; init; }

    public JsonObject? Receipt { get; init; }

    /// <summary>The record of a stored text, whether or not it is valid; none when the text is no record at all.</summary>
    public static PurchaseRecord? Parse(string text) => Strict.Read(NativePaymentPolicy.Parse(text), row => new PurchaseRecord(
        new JournalOwner(row.Text("user"), row.Text("instance"), row.Text("channel")),
        row.Text("phase"),
        row.Text("key"),
        row.Text("productId"))
    {
        OrderId = row.Node.FindText("orderId"),
        Sku = row.Node.FindText("sku"),
        Checkout = row.Node.FindObject("checkout"),
        Receipt = row.Node.FindObject("receipt"),
    });

    /// <summary>Whether it holds everything that its phase needs for the purchase to go on.</summary>
    public bool IsComplete() => NativePaymentPolicy.Id(Key) && NativePaymentPolicy.Product(ProductId) && Phase switch
    {
        Creating or Unavailable => true,
        AwaitingStore or Cancelled or Delivered => HasOrder(),
        Verifying => HasOrder() && HasReceipt(),
        Consuming => HasOrder() && HasReceipt() && Owner.Channel == PaymentChannels.Myket,
        _ => false,
    };

    public string Write()
    {
        KeyValuePair<string, JsonNode?>[] members =
        [
            new("user", Owner.User),
            new("instance", Owner.Instance),
            new("channel", Owner.Channel),
            new("phase", Phase),
            new("key", Key),
            new("productId", ProductId),
            new("orderId", OrderId),
            new("sku", Sku),
            new("checkout", Checkout?.Copy()),
            new("receipt", Receipt?.Copy()),
        ];
        return LabJson.Write(new JsonObject(members.Where(member => member.Value is not null)));
    }

    bool HasOrder() => NativePaymentPolicy.Id(OrderId) && (Owner.Channel == PaymentChannels.Direct || NativePaymentPolicy.Product(Sku));

    bool HasReceipt() =>
        Owner.Channel == PaymentChannels.Direct || NativePaymentPolicy.ValidReceipt(Receipt, Owner.Channel, OrderId, Sku, held: true);
}
