namespace Zelk.TableCore.Rules;

/// <summary>A deck shuffled by xorshift32. The same sequence goes on to break ties in decisions, so one seed fixes a whole hand.</summary>
sealed class SeededDeck
{
    // Xorshift never leaves the state 0.
    const uint SeedInPlaceOfZero = 1831565813;
    const double StateCount = 4294967296.0;

    uint decisionRandomState;

    public Card[] Shuffle(uint seed)
    {
        decisionRandomState = seed == 0 ? SeedInPlaceOfZero : seed;
        var deck = Enumerable.Range(0, Card.DeckSize).Select(Card.FromId).ToArray();
        for (var last = deck.Length - 1; last > 0; last--)
        {
            var picked = Step() % (uint)(last + 1);
            (deck[last], deck[picked]) = (deck[picked], deck[last]);
        }

        return deck;
    }

    /// <summary>The next number of the sequence, in [0, 1).</summary>
    public double NextDecisionRandom() => Step() / StateCount;

    uint Step()
    {
        decisionRandomState ^= decisionRandomState << 13;
        decisionRandomState ^= decisionRandomState >> 17;
        decisionRandomState ^= decisionRandomState << 5;
        return decisionRandomState;
    }
}
