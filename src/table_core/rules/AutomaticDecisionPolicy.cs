/*
 * Chooses a trump or a card by fixed scoring rules. ChooseCard sorts the hand, gathers the cards
 * its seat can account for, and passes both to Lead for an empty trick or to Follow otherwise. The
 * sort matters to both, because their stable ordering lets the earlier card win when all else is
 * equal. ChooseTrump scores the suits separately and is the only user of random numbers.
 */
namespace Zelk.TableCore.Rules;

/// <summary>The computer player. It keeps no state, sees only what its seat may know, and breaks every tie by a fixed order.</summary>
public static class AutomaticDecisionPolicy
{
    const double SuitLengthWeight = 2.4;
    const int QueenKingBonus = 2;
    const int KingAceBonus = 4;
    /// <summary>
    /// Suit scores are multiples of 0.2, so a random part below 0.05 can decide only between equal
    /// ones.
    /// </summary>
    const double TieBreakWeight = 0.05;

    const int DiscardCostPerRank = 2;
    const int DiscardCostOfMaster = 100;
    const int DiscardCostOfTrump = 45;

    /// <summary>
    /// The random numbers are drawn in this order, so changing it changes the choice for a given
    /// seed.
    /// </summary>
    static readonly Suit[] TrumpSuitOrder = [Suit.Clubs, Suit.Diamonds, Suit.Hearts, Suit.Spades];

    /// <summary>The longest and strongest suit. <paramref name="rng"/> gives numbers in [0, 1) and is called once per suit.</summary>
    public static Suit ChooseTrump(IReadOnlyList<Card> hand, Func<double> rng)
    {
        if (hand is not { Count: > 0 } || rng is null)
        {
            throw new ArgumentException("A hand and random source are required.");
        }

        return TrumpSuitOrder.MaxBy(suit => TrumpScore(hand, suit) + rng() * TieBreakWeight);
    }

    /// <summary>A legal card of <paramref name="hand"/> for the seat to move.</summary>
    public static Card ChooseCard(
        IReadOnlyList<Card> hand, IReadOnlyList<Play> trick, IReadOnlyList<Card> playedCards, int seat, Suit trump)
    {
        if (hand is not { Count: > 0 } || trick is null || playedCards is null || !Seating.IsSeat(seat) || !Enum.IsDefined(trump))
        {
            throw new ArgumentException("A nonempty actor hand, public trick/history, valid seat and trump are required.");
        }

        Card[] sorted = [.. hand.OrderBy(card => DisplaySuitOrder(card.Suit)).ThenByDescending(card => card.Rank)];
        // A card may occur twice here, as the history can already include the trick; that does not
        // matter, since the array is only searched.
        Card[] known = [.. hand, .. playedCards, .. trick.Select(play => play.Card)];
        return trick.Count == 0 ? Lead(sorted, known, trump) : Follow(sorted, known, trick, seat, trump);
    }

    /// <summary>
    /// Length counts by its square: ace, king and five score 9 × 2.4 + 18 + 4 = 43.6, less than the
    /// 60 of five low cards.
    /// </summary>
    static double TrumpScore(IReadOnlyList<Card> hand, Suit suit)
    {
        var ranks = hand.Where(card => card.Suit == suit).Select(card => card.Rank).ToList();
        var queenKing = ranks.Contains(Card.Queen) && ranks.Contains(Card.King) ? QueenKingBonus : 0;
        var kingAce = ranks.Contains(Card.King) && ranks.Contains(Card.Ace) ? KingAceBonus : 0;
        return queenKing + (ranks.Count * ranks.Count * SuitLengthWeight + ranks.Sum(HonourPoints) + kingAce);
    }

    static int HonourPoints(int rank) => rank switch
    {
        Card.Ten => 1,
        Card.Jack => 2,
        Card.Queen => 4,
        Card.King => 7,
        Card.Ace => 11,
        _ => 0,
    };

    static int DisplaySuitOrder(Suit suit) => suit switch
    {
        Suit.Hearts => 0,
        Suit.Spades => 1,
        Suit.Diamonds => 2,
        _ => 3,
    };

    /// <summary>Cashes the highest master, or else leads low from the longest side suit.</summary>
    static Card Lead(Card[] hand, Card[] known, Suit trump)
    {
        // An ace is a master by definition, so a held ace is led first. False sorts before true,
        // so of equal ranks a side suit goes before trump.
        var master = hand.Where(card => IsMaster(card, known))
            .OrderByDescending(card => card.Rank)
            .ThenBy(card => card.Suit == trump)
            .FirstOrDefault();
        if (master is not null)
        {
            return master;
        }

        var sideCards = Array.FindAll(hand, card => card.Suit != trump);
        // A hand of nothing but trumps has to lead one.
        var pool = sideCards.Length > 0 ? sideCards : hand;
        return Lowest(pool.GroupBy(card => card.Suit).OrderByDescending(suit => suit.Count()).ThenBy(suit => Lowest(suit).Rank).First());
    }

    /// <summary>Takes the trick from the opponents as cheaply as it can, and never from the partner.</summary>
    static Card Follow(Card[] hand, Card[] known, IReadOnlyList<Play> trick, int seat, Suit trump)
    {
        var ofLedSuit = Array.FindAll(hand, card => card.Suit == trick[0].Card.Suit);
        var canFollow = ofLedSuit.Length > 0;
        var candidates = canFollow ? ofLedSuit : hand;
        if (Seating.TeamOf(TableModel.ResolveWinner(trick, trump)) != Seating.TeamOf(seat))
        {
            // Tries each candidate as if it were played; the time 0 is irrelevant, since
            // ResolveWinner reads only seats and cards. If the hand is void in the led suit, only
            // trumps can win here.
            var winners = Array.FindAll(candidates, card => TableModel.ResolveWinner([.. trick, new Play(seat, card, 0)], trump) == seat);
            if (winners.Length > 0)
            {
                return Lowest(winners);
            }
        }

        return canFollow ? Lowest(candidates) : SafestDiscard(hand, known, trump);
    }

    /// <summary>
    /// The weights form tiers that rank and suit length cannot cross: plain side cards, plain
    /// trumps, side masters, then trump masters. A side king that is no master costs 22 plus its
    /// suit's count, still below the 46 of a lone two of trumps.
    /// </summary>
    static Card SafestDiscard(Card[] hand, Card[] known, Suit trump) => hand.OrderBy(card =>
        DiscardCostPerRank * (card.Rank - Card.LowestRank)
        + (IsMaster(card, known) ? DiscardCostOfMaster : 0)
        + (card.Suit == trump ? DiscardCostOfTrump : 0)
        + hand.Count(other => other.Suit == card.Suit)).First();

    /// <summary>No other seat can still hold a higher card of its suit.</summary>
    static bool IsMaster(Card card, Card[] known) => Enumerable.Range(card.Rank + 1, Card.Ace - card.Rank)
        .All(rank => Array.Exists(known, other => other.Suit == card.Suit && other.Rank == rank));

    static Card Lowest(IEnumerable<Card> cards) => cards.OrderBy(card => card.Rank).First();
}
