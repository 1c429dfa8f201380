namespace Zelk.LocalServer;

/// <summary>Something that the store sells. Its id is also its SKU.</summary>
/// <param name="Price">In toman, after the discount.</param>
public sealed record Product(string Id, Amounts Goods, long Price, Wording Title, Wording Description)
{
    /// <summary>The name of its picture among those that the client comes with.</summary>
    public string Art { get; init; } = Id;

    public int DiscountPercent { get; init; }

    public string Type => Goods switch
    {
        { VipDays: > 0 } => "vip",
        { Tickets: > 0 } => "tickets",
        _ => "coins",
    };
}
