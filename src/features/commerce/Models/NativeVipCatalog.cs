/*
 * Turns a store reply into the membership dates and at most three VIP plans, priced for one
 * surface and payment channel. TryRead first works out the allowed providers, and Read then has
 * ReadPlans pick, price and sort the VIP rows. The finished record keeps no clock, so callers pass
 * in the moment to judge the membership by.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Commerce;

/// <summary>The player's membership and the plans on offer, read from the same reply as the store's catalog.</summary>
public sealed record NativeVipCatalog(IReadOnlyList<NativeVipPlan> Plans, DateTimeOffset? VipStartedAt, DateTimeOffset? VipExpiresAt)
{
    public const string AndroidSurface = "android";

    const string IosSurface = "ios";
    const string MessengerSurface = "telegram";
    const string WebSurface = "web";
    const string MessengerPlanPrefix = "mini-vip-";
    const int MaxPlans = 3;

    public bool HadMembership => VipStartedAt is not null || VipExpiresAt is not null;

    /// <summary>One bad plan or price rejects the whole catalog, and so does a surface that cannot sell through that channel.</summary>
    public static bool TryRead(JsonObject? store, string surface, string channel, [NotNullWhen(true)] out NativeVipCatalog? result) =>
        Strict.TryRead(store, row => Read(row, surface, AllowedProviders(surface, channel)), out result);

    /// <summary>
    /// With no expiry the comparison is false, and a membership that expires exactly at utcNow is
    /// no longer active.
    /// </summary>
    public bool VipActiveAt(DateTimeOffset utcNow) => VipExpiresAt > utcNow;

    /// <summary>A day that has begun counts as a whole one.</summary>
    public int RemainingDaysAt(DateTimeOffset utcNow) =>
        VipExpiresAt - utcNow is { Ticks: > 0 } left ? (int)Math.Ceiling(left.TotalDays) : 0;

    /// <summary>
    /// Null and empty differ: null makes Read fail, while the empty list lets a catalog without
    /// plans through. The channel matters only on Android.
    /// </summary>
    static string[]? AllowedProviders(string surface, string channel) => surface switch
    {
        AndroidSurface => NativePaymentPolicy.Provider(channel) is { } provider ? [provider] : null,
        MessengerSurface => [PaymentProviders.Stars, PaymentProviders.Ton, PaymentProviders.Gateway],
        WebSurface => [PaymentProviders.Ton, PaymentProviders.Gateway],
        IosSurface => [],
        _ => null,
    };

    static NativeVipCatalog Read(StrictObject store, string surface, string[]? providers)
    {
        Strict.Require(providers is not null);
        var products = store.List("products", product => product);
        var membership = store.Object("vip");
        return new NativeVipCatalog(
            Plans: surface == IosSurface ? [] : ReadPlans(products, surface, providers),
            VipStartedAt: membership.Optional("vipStartedAt")?.Time(),
            VipExpiresAt: membership.Optional("vipExpiresAt")?.Time());
    }

    /// <summary>
    /// Every VIP row is read, and its id compared, before the messenger prefix filters any out.
    /// Pricing also precedes the cut to three, so a bad price in a plan that would be dropped still
    /// rejects the catalog. Equal sort orders fall back to the ordinal order of ids, which keeps
    /// the choice stable.
    /// </summary>
    static NativeVipPlan[] ReadPlans(IEnumerable<StrictValue> products, string surface, string[] providers) =>
    [
        .. products
            .Select(product => product.Object())
            .Where(row => row.Node.FindText("type") == ProductTypes.Vip)
            .Select(row => (Plan: ReadPlan(row), Prices: row.List("prices", price => price)))
            .ToList()
            .UniqueBy(offer => offer.Plan.Id)
            .Where(offer => surface != MessengerSurface || offer.Plan.Id.StartsWith(MessengerPlanPrefix, StringComparison.Ordinal))
            .Select(offer => Priced(offer.Plan, offer.Prices, providers))
            .OrderBy(plan => plan.SortOrder)
            .ThenBy(plan => plan.Id, StringComparer.Ordinal)
            .Take(MaxPlans),
    ];

    static NativeVipPlan ReadPlan(StrictObject row) => new(
        Id: row.Text("id"),
        Title: row.Text("title"),
        Description: row.Node.FindText("description") ?? "",
        ImageResource: PackArt.ResourceOf(row.Node.FindText("imageUrl")),
        VipDays: row.Integer("vipDays", min: 1),
        SortOrder: row.Integer("sortOrder", min: int.MinValue));

    /// <summary>The plan with its first allowed price; where stars are allowed, they come before any other.</summary>
    static NativeVipPlan Priced(NativeVipPlan plan, IEnumerable<StrictValue> prices, string[] providers)
    {
        foreach (var price in prices.Select(entry => entry.Object()))
        {
            // Read before the provider is checked, so an unreadable amount fails the catalog even
            // for a provider that is skipped.
            var amount = price.Long("amount");
            if (price.Node.FindText("provider") is not { } provider || !providers.Contains(provider))
            {
                continue;
            }

            Strict.Require(amount > 0);
            var currency = price.Text("currency");
            // With gateway 500, stars 50 and stars 40 on the messenger surface, gateway is taken
            // first, stars 50 replaces it, and stars 40 is ignored because the provider is already
            // stars.
            if (!plan.HasPrice || (provider == PaymentProviders.Stars && plan.PriceProvider != provider))
            {
                plan = plan with { PriceAmount = amount, PriceCurrency = currency, PriceProvider = provider };
            }
        }

        // A plan without an allowed price is still returned, unpriced, and can take one of the
        // three places.
        return plan;
    }
}
