using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Commerce;

/// <summary>
/// Runs payment operations one at a time: the purchases that the player asks for, and the automatic passes that finish what a
/// kill or a lost connection left open.
/// </summary>
/// <param name="user">Gives the signed-in user's id, or none.</param>
public sealed class NativePaymentService(LocalLabTransport transport, INativeBilling billing, Func<string?> user) : Component
{
    readonly NativePaymentRecovery recovery = new();
    NativePaymentFlow? flow;
    PaymentIdentity? inventoryOwner;
    bool busy;

    /// <summary>One of the <see cref="PaymentStatuses"/>, and whether the player may press Pay again.</summary>
    public event Action<string, bool>? Status;

    /// <summary>The server has credited a purchase.</summary>
    public event Action? Delivered;

    /// <summary>
    /// What the running or last operation has carried on, taken up or begun; none while it has touched no purchase. It may be
    /// another product than the one asked for: an unfinished purchase, or a receipt that the store holds, comes first.
    /// </summary>
    public string? Goods { get; private set; }

    /// <summary>Whether an operation is running, or the present player's journal holds an unfinished purchase.</summary>
    public bool Pending => busy || (flow is { Pending: true } && flow.BelongsTo(user(), transport.InstanceId));

    bool Connected => transport is { Ready: true, HasSession: true };

    /// <summary>Buys a product or a VIP plan. While the journal holds an unfinished purchase, that one is carried on instead.</summary>
    public void Submit(string product)
    {
        if (!busy && NativePaymentPolicy.Product(product) && user() is not null && Connected)
        {
            BeginOperation(product);
        }
    }

    /// <summary>Runs every frame, and starts an automatic pass when one is due and it is <paramref name="safe"/> to.</summary>
    public void TickRecovery(bool safe)
    {
        if (Connected && recovery.Due(Engine.Clock.RealTime, user(), transport.InstanceId, transport.SessionGeneration, safe, busy))
        {
            BeginOperation(product: null);
        }
    }

    void BeginOperation(string? product) => RunTask(async () =>
    {
        busy = true;
        Goods = null;
        try
        {
            Report(product is null ? null : PaymentStatuses.Working);
            Report(await Execute(new PaymentLink(transport, billing, user), product));
        }
        finally
        {
            busy = false;
        }
    });

    async Resumable<string?> Execute(PaymentLink link, string? product)
    {
        if (await JournalOf(link.Identity) is not { } journal || !link.Same)
        {
            return PaymentStatuses.Retry;
        }

        flow = journal;
        var operation = new PaymentOperation(link, journal, product, () => Delivered?.Invoke());
        var status = await operation.Execute(scan: inventoryOwner != link.Identity);
        Goods = operation.Goods;
        if (operation.FinishedScan)
        {
            inventoryOwner = link.Identity;
        }

        return status;
    }

    async Resumable<NativePaymentFlow?> JournalOf(PaymentIdentity identity) => identity switch
    {
        _ when flow?.BelongsTo(identity.User, identity.Instance) == true => flow,
        { User: { } account, Instance: { } instance } => await PaymentLink.OnPool(() =>
            new NativePaymentFlow(account, instance, NativeAndroidBilling.Channel, NativePaymentJournal.Read, NativePaymentJournal.Write)),
        _ => null,
    };

    void Report(string? status)
    {
        if (status is not null)
        {
            Status?.Invoke(status, PaymentStatuses.AllowsRetry(status));
        }
    }
}
