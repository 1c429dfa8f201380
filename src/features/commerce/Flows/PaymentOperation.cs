using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using static Zelk.Features.Commerce.PaymentLink;

namespace Zelk.Features.Commerce;

/// <summary>
/// One run of the purchase pipeline, from whatever phase the journal is in. Nothing is ordered, paid, delivered or consumed before
/// the journal says that it may be, and each of these is repeated under the same key until the journal says that it was.
/// </summary>
/// <param name="product">What the player asked for; none in an automatic pass.</param>
/// <param name="delivered">Runs whenever the server has confirmed a delivery.</param>
sealed class PaymentOperation(PaymentLink link, NativePaymentFlow flow, string? product, Action delivered)
{
    const int MaxOwnedPurchases = 64;

    static readonly Ending Silence = new(Status: null);
    static readonly Ending Retry = new(PaymentStatuses.Retry);
    static readonly Ending VerificationPending = new(PaymentStatuses.VerificationPending);
    static readonly Ending ConsumePending = new(PaymentStatuses.ConsumePending);

    bool restoredReceipt;

    /// <summary>Whether this operation has gone through every receipt that the store holds.</summary>
    public bool FinishedScan { get; private set; }

    /// <summary>What this operation has carried on, taken up or begun; none while it has touched no purchase.</summary>
    public string? Goods { get; private set; }

    bool Automatic => product is null;

    bool MayStartCheckout => NativePaymentRecovery.MayStartCheckout(Automatic, restoredReceipt);

    /// <summary>Runs the steps until one ends the operation, and gives the status to report, if any.</summary>
    public async Resumable<string?> Execute(bool scan)
    {
        Goods = flow.Pending ? flow.Goods : null;
        var ending = (scan && !flow.Pending && link.BillingAvailable ? await ScanOwnedPurchases() : null)
            ?? (flow.Pending ? null : await BeginPurchase())
            ?? await InPhase(PurchasePhases.Creating, PlaceOrder)
            ?? await InPhase(PurchasePhases.AwaitingStore, TakePayment)
            ?? await InPhase(PurchasePhases.Verifying, Verify)
            ?? await InPhase(PurchasePhases.Consuming, Consume)
            ?? Report();
        return ending.Status;
    }

    // An expired session or a rate limit says nothing about the order or the receipt.
    static bool IsFinalRefusal(LabResponse? reply) => reply is { Ok: false, Uncertain: false, Status: not (401 or 429) };

    async Resumable<Ending?> InPhase(string phase, Func<Resumable<Ending?>> step) =>
        !link.Same ? Silence : flow.Phase == phase ? await step() : null;

    /// <summary>Delivers what was paid for and is missing from the journal, as after a reinstall.</summary>
    async Resumable<Ending?> ScanOwnedPurchases()
    {
        var owned = await link.AllOwned();
        if (!link.Same || (owned is null && Automatic))
        {
            return Silence;
        }

        if (owned is null || owned.Count > MaxOwnedPurchases)
        {
            return Retry;
        }

        foreach (var receipt in owned.OfType<JsonObject>().Where(receipt => NativePaymentPolicy.ValidReceipt(receipt, flow.Channel)))
        {
            // The journal holds one purchase, so the receipts after a pending one are left for the next scan.
            if (flow.Pending)
            {
                return null;
            }

            if (await Restore(receipt) is { } ending)
            {
                return ending;
            }
        }

        FinishedScan = true;
        return restoredReceipt && !flow.Pending ? new Ending(Automatic ? null : PaymentStatuses.Delivered) : null;
    }

    async Resumable<Ending?> Restore(JsonObject receipt)
    {
        var reply = await link.Verify(flow.Channel, receipt);
        if (!link.Same)
        {
            return Silence;
        }

        if (IsFinalRefusal(reply))
        {
            // Another player's receipt, perhaps. It stays with the store.
            return null;
        }

        if (reply is not { Ok: true } || !await OnPool(() => flow.RestoreOwned(receipt) && flow.AcceptVerification(reply.Data)))
        {
            return VerificationPending;
        }

        restoredReceipt = true;
        Goods = flow.Goods;
        AnnounceDelivery();
        return null;
    }

    async Resumable<Ending?> BeginPurchase()
    {
        if (product is null || !MayStartCheckout)
        {
            return Silence;
        }

        if (!await OnPool(() => flow.Begin(product)))
        {
            return new Ending(PaymentStatuses.JournalError);
        }

        Goods = product;
        return null;
    }

    async Resumable<Ending?> PlaceOrder()
    {
        var reply = await link.Order(flow);
        if (!link.Same)
        {
            return Silence;
        }

        var accepted = reply is { Ok: true }
            ? await OnPool(() => flow.AcceptCheckout(reply.Data))
            : IsFinalRefusal(reply) && await OnPool(flow.AcceptOrderRefusal);
        return accepted ? null : Retry;
    }

    /// <summary>Asks for a receipt of this order first: the player may have paid just before the app was killed.</summary>
    async Resumable<Ending?> TakePayment()
    {
        var owned = await link.OwnedFor(flow);
        if (!link.Same)
        {
            return Silence;
        }

        if (owned is null)
        {
            return Retry;
        }

        var paid = owned.OfType<JsonObject>().FirstOrDefault(flow.IsOwnReceipt);
        if (paid is null && !MayStartCheckout)
        {
            return Silence;
        }

        // A receipt of this very order that a clock set back puts in the future was still paid for: the checkout is not offered
        // again, and the receipt is taken once the clock allows.
        if (paid is null && owned.OfType<JsonObject>().Any(flow.IsOwnReceiptAtAnyTime))
        {
            return Retry;
        }

        var result = paid is null
            ? await link.Purchase(flow)
            : new JsonObject { ["requestId"] = flow.IdempotencyKey, ["status"] = BillingWords.Success, ["purchase"] = paid.Copy() };
        if (!link.Same)
        {
            return Silence;
        }

        return await OnPool(() => flow.AcceptSdk(result)) ? null : Retry;
    }

    async Resumable<Ending?> Verify()
    {
        var reply = await link.Verify(flow.Channel, flow.Receipt);
        if (!link.Same)
        {
            return Silence;
        }

        // Even a refusal keeps the receipt: it is the player's only proof of payment.
        if (reply is not { Ok: true } || !await OnPool(() => flow.AcceptVerification(reply.Data)))
        {
            return VerificationPending;
        }

        AnnounceDelivery();
        return flow.Phase == PurchasePhases.Verifying ? ConsumePending : null;
    }

    async Resumable<Ending?> Consume()
    {
        var confirmed = await link.Consume(flow);
        if (!link.Same)
        {
            return Silence;
        }

        return await OnPool(() => flow.AcceptConsumption(confirmed)) ? null : ConsumePending;
    }

    Ending Report() => flow.Phase switch
    {
        _ when !link.Same => Silence,
        PurchasePhases.Unavailable => new Ending(PaymentStatuses.Unavailable),
        PurchasePhases.Cancelled => new Ending(PaymentStatuses.Cancelled),
        PurchasePhases.Delivered => new Ending(PaymentStatuses.Delivered),
        _ => Retry,
    };

    void AnnounceDelivery()
    {
        if (link.Same)
        {
            delivered();
        }
    }

    /// <summary>How a step ends the operation. A step that gives none lets the next one run.</summary>
    sealed record Ending(string? Status);
}
