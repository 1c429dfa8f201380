using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>
/// The root's side of purchases: it joins the sheets that sell to the payment service, and shows each delivery. The account is
/// read again after a delivery, and the sheet that sold it stays open through that read, so that the player sees the status.
/// </summary>
public sealed class PaymentsSection
{

    readonly ShellContext shell;
    readonly NativeAndroidBilling billing;
    readonly List<CommerceView> sheets = [];
    NativeStoreCatalog? offered;
    int refreshes;

    public PaymentsSection(ShellContext shell)
    {
        this.shell = shell;
        billing = shell.Node.Add<NativeAndroidBilling>();
        Service = shell.Node.Add(new NativePaymentService(shell.Transport, billing, () => shell.State.UserId));
        Service.Delivered += () => shell.Run(RefreshAfterDelivery);
    }

    /// <summary>The account has been read again after a delivery; the sheets take the new balance and snapshot as theirs.</summary>
    public event Action? AccountRefreshed;

    /// <summary>Whether the account is being read again after a delivery. A sheet that sells is kept open meanwhile.</summary>
    public bool Refreshing => refreshes > 0;

    public NativePaymentService Service { get; }

    /// <inheritdoc cref="NativePaymentService.Pending"/>
    public bool Pending => Service.Pending;

    public void TickRecovery(bool safe) => Service.TickRecovery(safe);

    /// <summary>
    /// What one of the sheets that sell offers under this product id, as it was read with its catalog; else what the last
    /// catalog read offered under it, since the VIP sheet knows only its plans.
    /// </summary>
    public CommerceOffer? Offer(string? productId) =>
        productId is null
            ? null
            : sheets.Select(sheet => sheet.OfferOf(productId)).FirstOrDefault(offer => offer is not null)
                ?? offered?.Products.FirstOrDefault(product => product.Id == productId) switch
                {
                    { } product => new CommerceOffer(product.Title, product.PriceFor(NativeAndroidBilling.Channel)),
                    null => null,
                };

    /// <summary>Lets a sheet start purchases and hear how they go.</summary>
    internal void Serve(CommerceView sheet)
    {
        sheets.Add(sheet);
        sheet.PurchaseRequested += Service.Submit;
        Service.Status += (status, retry) => Tell(sheet, status, retry);
    }

    /// <summary>Keeps the names of what a catalog reply offers, whichever sheet it was read for.</summary>
    internal void Remember(NativeStoreCatalog catalog) => offered = catalog;

    /// <summary>Keeps the names of what a catalog reply offers, where the sheet reads the reply as a catalog of its own.</summary>
    internal void Remember(JsonObject? data)
    {
        if (NativeStoreCatalog.TryRead(shell.State.BootstrapData, data, out var catalog))
        {
            Remember(catalog);
        }
    }

    /// <summary>Whether what this catalog offers can be bought here and now.</summary>
    internal bool ConfiguredPayments(JsonObject? data) =>
        billing.Available
        && shell.Transport is { Ready: true, HasSession: true }
        && NativePaymentFlow.Envelope(data, shell.Transport.InstanceId)
        && data.FindArray("products") is not null;

    /// <summary>
    /// Shows a status beneath the open price preview. One that is of another product than the previewed one, as when an
    /// unfinished purchase is carried on first, names that product; the previewed one was not bought, so Pay is offered again.
    /// </summary>
    void Tell(CommerceView sheet, string status, bool retry)
    {
        var text = CommerceTexts.PaymentStatus(status).In(shell.State.Locale);
        if (Service.Goods is { } goods && sheet.PreviewedProduct is { } previewed && goods != previewed)
        {
            sheet.PaymentStatus($"{Offer(goods)?.Title ?? goods}: {text}", retry: true);
        }
        else
        {
            sheet.PaymentStatus(text, retry);
        }
    }

    async Resumable RefreshAfterDelivery()
    {
        refreshes++;
        try
        {
            // A read that is under way may have left before the delivery, and a refresh while it runs would be skipped.
            await Wait.Until(() => !shell.State.Busy);
            await shell.Account.Refresh();
        }
        finally
        {
            refreshes--;
        }

        AccountRefreshed?.Invoke();
    }
}
