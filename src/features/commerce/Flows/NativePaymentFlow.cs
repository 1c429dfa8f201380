using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using static Zelk.Features.Commerce.PurchasePhases;

namespace Zelk.Features.Commerce;

/// <summary>
/// The state machine of one player's purchase, kept in a journal. A transition checks one outside answer against the record, and
/// is true only once the next record is in the vault; otherwise nothing has changed. Loading and transitions run on the pool, one
/// at a time, while any thread may read the phase.
/// </summary>
public sealed class NativePaymentFlow
{
    const string RecoveredProduct = "recovered-receipt";
    const int MaxUserLength = 256;

    readonly JournalOwner owner;
    readonly string binding;
    readonly Action<string, string>? write;
    readonly bool blocked;
    volatile PurchaseRecord? record;

    /// <summary>
    /// Loads the journal. An unreadable one is blocked, so that a paid receipt is never written over; so is one that could not
    /// keep what it is told.
    /// </summary>
    public NativePaymentFlow(string user, string instance, string channel, Func<string, string?>? read, Action<string, string>? write)
    {
        this.write = write;
        owner = new JournalOwner(user, instance, channel);
        binding = "payment-v1-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{user}\n{instance}\n{channel}")));
        blocked = !HasValidOwner() || read is null || write is null || !Load(read);
    }

    public string Phase => blocked ? Blocked : record?.Phase ?? Idle;

    /// <summary>Whether a purchase has begun and is not over. A pending record is never replaced by another purchase.</summary>
    public bool Pending => Phase is Creating or AwaitingStore or Verifying or Consuming;

    public bool CanConsume => Phase == Consuming;

    public string Channel => owner.Channel;

    public string? IdempotencyKey => record?.Key;

    public string? ProductId => record?.ProductId;

    public string? OrderId => record?.OrderId;

    public string? Sku => record?.Sku;

    /// <summary>What the purchase is of: the product that was asked for, or the store's product of a receipt taken up.</summary>
    public string? Goods => record is { ProductId: RecoveredProduct } recovered ? recovered.Sku : record?.ProductId;

    public JsonObject? Receipt => record?.Receipt?.Copy();

    public JsonObject? Checkout => record?.Checkout?.Copy();

    /// <summary>Whether a reply may be taken as the word of the one server that sells, and not of a test instance.</summary>
    public static bool Envelope([NotNullWhen(true)] JsonObject? response, string? instance) =>
        response is not null && !response.ContainsKey("lab") && !response.ContainsKey("instanceId")
        && instance == LabTransportPolicy.MainInstance;

    public bool BelongsTo(string? user, string? instance) => owner.User == user && owner.Instance == instance;

    /// <summary>Whether this is a valid receipt of the journal's order.</summary>
    public bool IsOwnReceipt([NotNullWhen(true)] JsonObject? receipt) => NativePaymentPolicy.ValidReceipt(receipt, Channel, OrderId, Sku);

    /// <summary>As <see cref="IsOwnReceipt"/>, whatever the device's clock says of its purchase time.</summary>
    public bool IsOwnReceiptAtAnyTime([NotNullWhen(true)] JsonObject? receipt) =>
        NativePaymentPolicy.ValidReceipt(receipt, Channel, OrderId, Sku, held: true);

    public bool Begin(string productId) => !Pending && Commit(NewRecord(Creating, productId));

    /// <summary>Takes up a receipt that the store holds and the journal does not know.</summary>
    public bool RestoreOwned(JsonObject receipt) => !Pending && NativePaymentPolicy.ValidReceipt(receipt, Channel)
        && Commit(NewRecord(Verifying, RecoveredProduct) with
        {
            OrderId = receipt.FindText("orderId"),
            Sku = receipt.FindText("productId"),
            Receipt = receipt.Copy(),
        });

    public bool AcceptCheckout(JsonObject? response) => record is { Phase: Creating } current && Envelope(response, owner.Instance)
        && Commit(Strict.Read(response, reply => AfterCheckout(current, reply)));

    /// <summary>Ends a purchase whose order the server has refused for good. Nothing was paid, so another purchase may follow.</summary>
    public bool AcceptOrderRefusal() => record is { Phase: Creating } current && Commit(current with { Phase = Unavailable });

    public bool AcceptSdk(JsonObject? result) => record is { Phase: AwaitingStore } current && result.FindText("requestId") == current.Key
        && Commit(AfterStore(current, result));

    public bool AcceptVerification(JsonObject? response) => record is { Phase: Verifying } current && Envelope(response, owner.Instance)
        && Commit(Strict.Read(response, reply => AfterVerification(current, reply)));

    public bool AcceptConsumption(bool successful) =>
        successful && record is { Phase: Consuming } current && Commit(current with { Phase = Delivered });

    bool HasValidOwner() => !string.IsNullOrWhiteSpace(owner.User) && owner.User.Length <= MaxUserLength
        && NativePaymentPolicy.Id(owner.Instance) && NativePaymentPolicy.Provider(Channel) is not null;

    bool ValidSaved([NotNullWhen(true)] PurchaseRecord? saved) => saved?.Owner == owner && saved.IsComplete();

    bool Load(Func<string, string?> read)
    {
        try
        {
            if (read(binding) is not { } text)
            {
                return true;
            }

            record = PurchaseRecord.Parse(text) is var saved && ValidSaved(saved) ? saved : null;
            return record is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }

    bool Commit(PurchaseRecord? next)
    {
        if (blocked || !ValidSaved(next))
        {
            return false;
        }

        try
        {
            // A text that the next launch could not parse, being too long or too deep, would block the journal for good.
            var text = next.Write();
            if (NativePaymentPolicy.Parse(text) is null)
            {
                return false;
            }

            write!(binding, text);
            record = next;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    PurchaseRecord NewRecord(string phase, string productId) => new(owner, phase, Engine.Current.Random.NewId().ToString(), productId);

    PurchaseRecord AfterCheckout(PurchaseRecord current, StrictObject reply)
    {
        var order = reply.Object("order");
        order.Expect("productId", current.ProductId);
        order.Expect("provider", NativePaymentPolicy.Provider(Channel));
        var orderId = order.Text("id");
        Strict.Require(NativePaymentPolicy.Id(orderId));

        var checkout = reply.Object("checkout");
        if (!checkout.Boolean("configured"))
        {
            return current with { Phase = Unavailable, OrderId = orderId };
        }

        Strict.Require(Channel != PaymentChannels.Direct, "a checkout in the app needs a store");
        checkout.Expect("developerPayload", orderId);
        var sku = checkout.Text("externalSku");

        // The store is handed the price token as it stands. A damaged one would be charged for, and then the receipt could never
        // be verified; the order is asked for again instead, under the same key.
        checkout.Optional("dynamicPriceToken")?.Text(NativePaymentPolicy.MaxReceiptText);
        return current with { Phase = AwaitingStore, OrderId = orderId, Sku = sku, Checkout = checkout.Node.Copy() };
    }

    PurchaseRecord? AfterStore(PurchaseRecord current, JsonObject? result) => result.FindText("status") switch
    {
        BillingWords.Cancelled => current with { Phase = Cancelled },
        BillingWords.Success when result.FindObject("purchase") is var receipt && IsOwnReceipt(receipt) =>
            current with { Phase = Verifying, Receipt = receipt.Copy() },
        _ => null,
    };

    PurchaseRecord AfterVerification(PurchaseRecord current, StrictObject reply)
    {
        Strict.Require(reply.Node.IsTrue("delivered") || reply.Node.IsTrue("alreadyDelivered"));
        Strict.Require(NativePaymentPolicy.Account(reply.Node.FindObject("account")));
        Strict.Require(!reply.Has("orderId") || reply.Node.FindText("orderId") == current.OrderId);
        if (Channel != PaymentChannels.Myket)
        {
            return current with { Phase = reply.Node.IsTrue("consumed") ? Delivered : Verifying };
        }

        reply.Expect("consume", true);
        return current with { Phase = Consuming };
    }
}
