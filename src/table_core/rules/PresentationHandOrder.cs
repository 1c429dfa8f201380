namespace Zelk.TableCore.Rules;

/// <summary>The order in which a hand is shown: hearts, spades, diamonds, clubs, each from the ace down.</summary>
public static class PresentationHandOrder
{
    /// <summary>
    /// Writes the hand into the front of <paramref name="destination"/>, empties the rest and returns the hand's size.
    /// It runs every frame, so it is a stable insertion sort in the caller's array and allocates nothing.
    /// </summary>
    public static int Fill(IReadOnlyList<Card> source, Card?[] destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (ReferenceEquals(source, destination))
        {
            throw new ArgumentException("Display destination must not alias the source hand.", nameof(destination));
        }

        if (destination.Length < source.Count)
        {
            throw new ArgumentException("Display destination is shorter than the hand.", nameof(destination));
        }

        for (var i = 0; i < source.Count; i++)
        {
            var card = source[i];
            var slot = i;
            while (slot > 0 && destination[slot - 1] is { } before && Compare(card, before) < 0)
            {
                destination[slot--] = before;
            }

            destination[slot] = card;
        }

        Array.Clear(destination, source.Count, destination.Length - source.Count);
        return source.Count;
    }

    static int Compare(Card left, Card right)
    {
        var bySuit = SuitIndex(left.Suit) - SuitIndex(right.Suit);
        return bySuit != 0 ? bySuit : right.Rank - left.Rank;
    }

    static int SuitIndex(Suit suit) => suit switch
    {
        Suit.Hearts => 0,
        Suit.Spades => 1,
        Suit.Diamonds => 2,
        Suit.Clubs => 3,
        _ => 4,
    };
}
