/*
 * Builds the 52 suit-rank ids once, when the type is initialised, and answers from them. A card
 * number is a position in that list, and the dictionary is filled from the same list, so both
 * directions share one numbering.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTable;

/// <summary>The server's names for cards, such as <c>hearts-10</c>. Both directions are table look-ups and allocate nothing.</summary>
public static class ServerCard
{
    public static readonly ImmutableArray<string> Suits = ["spades", "hearts", "diamonds", "clubs"];
    public static readonly ImmutableArray<string> Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Suits and Ranks and above
    /// CardsById. Suits vary slowest: hearts-10 is 1 * 13 + 8 = 21.
    /// </summary>
    static readonly ImmutableArray<string> Ids = [.. Suits.SelectMany(suit => Ranks.Select(rank => $"{suit}-{rank}"))];

    static readonly FrozenDictionary<string, Card> CardsById =
        Enumerable.Range(0, Card.DeckSize).ToFrozenDictionary(number => Ids[number], Card.FromId);

    public static bool IsId(string? id) => id is not null && CardsById.ContainsKey(id);

    public static bool IsSuit(string? suit) => suit is not null && Suits.Contains(suit);

    public static Card ToCard(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            throw new ArgumentException("Card identity is required.", nameof(id));
        }

        return CardsById.TryGetValue(id, out var card) ? card : throw new ArgumentException("Unknown card identity.", nameof(id));
    }

    public static string ToServerId(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, Ids.Length);
        return Ids[id];
    }

    /// <summary>
    /// The position in Suits becomes the enum value, so reordering Suits changes the result.
    /// </summary>
    public static Suit ToSuit(string suit) =>
        IsSuit(suit) ? (Suit)Suits.IndexOf(suit) : throw new ArgumentException("Unknown suit.", nameof(suit));
}
