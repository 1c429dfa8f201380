namespace Zelk.Features.Commerce;

/// <summary>One length of membership, with the one price that this client may charge for it.</summary>
/// <param name="ImageResource">Empty when the plan has no picture.</param>
public sealed record NativeVipPlan(string Id, string Title, string Description, string ImageResource, int VipDays, int SortOrder)
{
    /// <summary>In the provider's own unit.</summary>
    public long PriceAmount { get; init; }

    public string PriceCurrency { get; init; } = "";

    public string PriceProvider { get; init; } = "";

    /// <summary>A plan without a price is shown, but cannot be bought.</summary>
    public bool HasPrice => PriceProvider.Length > 0;
}
