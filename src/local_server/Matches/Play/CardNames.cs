/*
 * Translates between the names that clients use and the Suit and Card values of the rules, by
 * position in fixed tables.
 */
namespace Zelk.LocalServer;

/// <summary>Suits and cards as clients name them, such as "hearts" and "hearts-10".</summary>
static class CardNames
{
    /// <summary>
    /// The order must match the numeric values of Suit, which are cast to and from these indexes.
    /// </summary>
    static readonly string[] Suits = ["spades", "hearts", "diamonds", "clubs"];
    static readonly string[] Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
    /// <summary>
    /// A card's id is its index here: "hearts-10" is 1 * 13 + 8 = 21.
    /// </summary>
    static readonly string[] Ids = [.. Suits.SelectMany(suit => Ranks.Select(rank => $"{suit}-{rank}"))];

    public static string Of(Suit suit) => Suits[(int)suit];

    public static string Of(Card card) => Ids[card.Id];

    public static string RankOf(Card card) => Ranks[card.Rank - Card.LowestRank];

    public static Suit ReadSuit(Fields action) => (Suit)Array.IndexOf(Suits, action.OneOf("suit", Suits, "INVALID_SUIT"));

    public static Card ReadCard(Fields action) => Card.FromId(Array.IndexOf(Ids, action.OneOf("cardId", Ids, "INVALID_CARD")));
}
