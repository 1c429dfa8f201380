using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

/// <summary>One hand as it was played: who called, what each seat was dealt, the trump and every trick with the winner the table named.</summary>
sealed record PlayedHand(int Hakem, IReadOnlyList<IReadOnlyList<Card>> Dealt, Suit? Trump, IReadOnlyList<PlayedTrick> Tricks, IReadOnlyList<int> TeamTricks);

sealed record PlayedTrick(IReadOnlyList<(int Seat, Card Card)> Plays, int Winner);

/// <summary>
/// Judges a whole hand against the rules of the game, written out again from the rules themselves rather than from the
/// table's code: four seats in two partnerships, thirteen cards each from one deck, the caller leads, play runs 0, 3, 2, 1,
/// suit must be followed, the highest trump or else the highest card of the suit led takes the trick, and its winner leads.
/// </summary>
static class HandReferee
{
    /// <summary>Every rule the hand broke, in the order the hand broke them; empty when it was played fairly.</summary>
    /// <param name="handEndsAtSeven">Whether the hand stops once a partnership has seven tricks, or all thirteen are played.</param>
    public static List<string> Faults(PlayedHand hand, bool handEndsAtSeven)
    {
        var faults = new List<string>();
        var dealt = hand.Dealt.SelectMany(cards => cards).ToList();
        if (hand.Dealt.Count != 4 || hand.Dealt.Any(cards => cards.Count != 13) || dealt.Select(card => card.Id).Distinct().Count() != 52)
        {
            faults.Add($"the deal is not one deck in four hands of thirteen: {string.Join(" | ", hand.Dealt.Select(Names))}");
            return faults;
        }

        if (dealt.Any(card => card.Id is < 0 or > 51 || (int)card.Suit != card.Id / 13 || card.Rank != card.Id % 13 + 2))
        {
            faults.Add("a dealt card's suit or rank does not match its number");
        }

        if (hand.Trump is not { } trump)
        {
            if (hand.Tricks.Count > 0)
            {
                faults.Add("cards were played before a trump was named");
            }

            return faults;
        }

        var held = hand.Dealt.Select(cards => cards.ToList()).ToArray();
        var tricks = new int[2];
        var leader = hand.Hakem;
        for (var number = 0; number < hand.Tricks.Count; number++)
        {
            var trick = hand.Tricks[number];
            var where = $"trick {number + 1}";
            if (handEndsAtSeven && tricks.Max() >= 7)
            {
                faults.Add($"{where} was played after a partnership had won the hand with seven tricks");
            }

            if (trick.Plays.Count != 4)
            {
                faults.Add($"{where} has {trick.Plays.Count} cards");
                return faults;
            }

            var led = trick.Plays[0].Card.Suit;
            for (var turn = 0; turn < 4; turn++)
            {
                var (seat, card) = trick.Plays[turn];
                var due = (leader + 3 * turn) % 4;
                if (seat != due)
                {
                    faults.Add($"{where}: seat {seat} played where seat {due} was due");
                }

                if (!held[seat].Remove(card))
                {
                    faults.Add($"{where}: seat {seat} played {Name(card)}, which it did not hold");
                    continue;
                }

                if (card.Suit != led && held[seat].Any(other => other.Suit == led))
                {
                    faults.Add($"{where}: seat {seat} played {Name(card)} on a {led} lead while holding {Names(held[seat].Where(other => other.Suit == led))}");
                }
            }

            var best = trick.Plays[0];
            foreach (var play in trick.Plays.Skip(1))
            {
                var beats = play.Card.Suit == best.Card.Suit ? play.Card.Rank > best.Card.Rank : play.Card.Suit == trump;
                if (beats)
                {
                    best = play;
                }
            }

            if (trick.Winner != best.Seat)
            {
                faults.Add($"{where} ({Names(trick.Plays.Select(play => play.Card))}, trump {trump}) went to seat {trick.Winner}, not seat {best.Seat}");
            }

            tricks[trick.Winner % 2]++;
            leader = trick.Winner;
        }

        var ended = handEndsAtSeven ? tricks.Max() >= 7 : hand.Tricks.Count == 13;
        if (!ended)
        {
            faults.Add($"the hand stopped after {hand.Tricks.Count} tricks at {tricks[0]} to {tricks[1]}");
        }

        if (!hand.TeamTricks.SequenceEqual(tricks))
        {
            faults.Add($"the hand counts {string.Join(" to ", hand.TeamTricks)} tricks where its tricks make {tricks[0]} to {tricks[1]}");
        }

        return faults;
    }

    static string Name(Card card) => $"{"23456789TJQKA"[card.Rank - 2]}{"SHDC"[(int)card.Suit]}";

    static string Names(IEnumerable<Card> cards) => string.Join(' ', cards.Select(Name));
}
