namespace Zelk.OnlineTableView;

/// <summary>A set of card ids, one bit each.</summary>
readonly record struct CardSet(ulong Bits)
{
    public bool Has(int card) => (Bits >> card & 1) != 0;

    public CardSet With(int card) => new(Bits | 1UL << card);
}
