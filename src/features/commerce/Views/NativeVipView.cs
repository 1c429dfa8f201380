using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>The VIP sheet: the membership as it stood when the catalog was bound, and up to three plans.</summary>
public sealed class NativeVipView() : CommerceView("vip")
{
    VipPage? page;
    NativeVipCatalog? catalog;
    DateTimeOffset displayAt;
    bool rendering;

    public void Build(Node safeArea, Font textFont)
    {
        if (Parts is null)
        {
            var parts = BuildShell(safeArea, textFont, "VipShell", "VipSheet", Color.Hex(0x010613).WithAlpha(0.89f), centered: true);
            page = new VipPage(parts.Frame, parts.Art, CloseFromUi, plan => PreviewOffer(plan.Id, plan.Title, plan.PriceAmount));
        }
    }

    public void Bind(NativeVipCatalog authoritative, string language, DateTimeOffset utcNow)
    {
        if (Parts is null)
        {
            throw new InvalidOperationException("Build VIP sheet first");
        }

        ArgumentNullException.ThrowIfNull(authoritative);
        (catalog, Locale, displayAt) = (authoritative, Locales.Require(language), utcNow);
        Rebuild();
    }

    public override CommerceOffer? OfferOf(string productId) =>
        catalog?.Plans.FirstOrDefault(plan => plan.Id == productId) is { } found
            ? new CommerceOffer(found.Title, found.HasPrice ? found.PriceAmount : null)
            : null;

    public void Show()
    {
        if (catalog is not null)
        {
            Reveal();
        }
    }

    /// <summary>Shows the membership after a purchase, beneath the open price preview and its status.</summary>
    public void ShowMembership(DateTimeOffset? expiresAt, DateTimeOffset utcNow)
    {
        if (catalog is not null)
        {
            (catalog, displayAt) = (catalog with { VipExpiresAt = expiresAt ?? catalog.VipExpiresAt }, utcNow);
            Render(keepPreview: true);
        }
    }

    /// <summary>Hides the sheet and forgets its catalog, without raising <see cref="CommerceView.Closed"/>.</summary>
    public void AbortSession()
    {
        catalog = null;
        Conceal();
    }

    private protected override void Rebuild() => Render(keepPreview: false);

    /// <summary>A rebuild asked for while one runs is not started again; one that fails leaves the next free to run.</summary>
    void Render(bool keepPreview)
    {
        if (Parts is null || catalog is null || rendering)
        {
            return;
        }

        rendering = true;
        try
        {
            ClearPage(Parts, keepPreview);
            page?.Render(catalog, displayAt, PaymentConfigured);
        }
        finally
        {
            rendering = false;
        }
    }
}
