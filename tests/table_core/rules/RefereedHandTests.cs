/*
 * Drives TableModel frame by frame through whole hands and lets HandReferee judge the record of
 * each. Play gathers the deal, the tricks and the named winners while the hand runs, and puts what
 * that record does not carry, such as the caller's first five cards and the cut mark, into a
 * separate fault list. The second test gives the referee spoiled copies of one hand, so that an
 * empty fault list in the first test carries weight.
 */
using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

/// <summary>Whole offline hands over seeds nobody picked, each judged by the referee rather than by the engine's own answers.</summary>
public sealed class RefereedHandTests
{
    const double Frame = 50;

    [Fact]
    public void Bots_and_a_wayward_local_player_keep_the_rules_over_thousands_of_hands()
    {
        var faults = new List<string>();
        for (uint seed = 7_300_000; seed < 7_302_000; seed++)
        {
            var hand = Play(seed, out var cuts);
            faults.AddRange(HandReferee.Faults(hand, handEndsAtSeven: false).Select(fault => $"seed {seed}: {fault}"));
            faults.AddRange(cuts.Select(fault => $"seed {seed}: {fault}"));
        }

        // Ten faults are enough to read; the seed in front of each lets Play repeat that hand.
        Assert.Empty(faults.Take(10));
    }

    [Fact]
    public void The_referee_names_a_broken_rule()
    {
        var hand = Play(7_300_000, out _);
        var first = hand.Tricks[0];
        // Adding 1 modulo 4 names a different seat, and one of the other partnership.
        var wrongWinner = hand with { Tricks = [first with { Winner = (first.Winner + 1) % 4 }, .. hand.Tricks.Skip(1)] };
        // With the first two plays exchanged, seat 3 stands where the leader, seat 0, was due.
        var swapped = hand with { Tricks = [first with { Plays = [first.Plays[1], first.Plays[0], .. first.Plays.Skip(2)] }, .. hand.Tricks.Skip(1)] };

        Assert.Empty(HandReferee.Faults(hand, handEndsAtSeven: false));
        Assert.Contains(HandReferee.Faults(wrongWinner, handEndsAtSeven: false), fault => fault.StartsWith("trick 1 (", StringComparison.Ordinal));
        Assert.Contains(HandReferee.Faults(swapped, handEndsAtSeven: false), fault => fault.Contains("was due", StringComparison.Ordinal));
        // The untouched hand runs to thirteen tricks, so it breaks the seven-trick rule only if a
        // partnership had seven before the last trick; another seed must keep that true.
        Assert.Contains(HandReferee.Faults(hand, handEndsAtSeven: true), fault => fault.Contains("after a partnership had won", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays one hand as the fixture does: bots for seats 1 to 3, and a local player who, by the seed, names the trump or lets
    /// the time run out, and plays any card the table allows, or lets the time run out.
    /// </summary>
    static PlayedHand Play(uint seed, out List<string> cutFaults)
    {
        // The seed fixes the player's choices as well as the deal. Adding or reordering calls on
        // chance changes what a given seed plays.
        var chance = new Random((int)seed);
        var model = new TableModel();
        var tricks = new List<PlayedTrick>();
        cutFaults = [];
        model.Start(seed, 0, announceHakem: chance.Next(2) == 0);
        var dealt = model.DealHands.Select(cards => (IReadOnlyList<Card>)[.. cards]).ToList();
        var firstFive = (IReadOnlyList<Card>)[];
        var waits = chance.Next(4) == 0;
        for (var now = 0.0; model.Phase != TablePhase.Complete; now += Frame)
        {
            // At 50 ms a frame this allows 20,000 frames before a stuck hand fails instead of
            // looping for ever.
            Assert.True(now < 1_000_000, $"seed {seed} never ends");
            model.Advance(now);
            if (model.Phase == TablePhase.ChoosingTrump && firstFive.Count == 0)
            {
                firstFive = [.. model.Hands[0]];
                if (model.Hands.Any(cards => cards.Count != 5) || !firstFive.SequenceEqual(dealt[0].Take(5)))
                {
                    cutFaults.Add("the caller did not see exactly its first five cards");
                }
            }

            if (model.Phase == TablePhase.ChoosingTrump && !waits)
            {
                model.ChooseTrump((Suit)chance.Next(4), now);
            }
            else if (model.Phase == TablePhase.Playing && model.Trick.Count < 4)
            {
                var seat = model.Turn;
                if (seat != 0)
                {
                    model.TryPlayAutomatically(seat, model.ChooseAutomaticCard(seat).Id, now);
                }
                else if (!waits || chance.Next(3) == 0)
                {
                    // Short-circuiting leaves chance untouched for a player who does not wait; one
                    // who waits plays in about one frame out of three.
                    var allowed = model.Hands[0].Where(card => model.CanFollow(0, card.Id)).ToList();
                    model.TryPlay(0, allowed[chance.Next(allowed.Count)].Id, now);
                }
            }

            // A full trick stays on the table for several frames. Its fourth card is the same
            // object throughout and occurs once in the deck, so comparing it records the trick
            // just once.
            if (model.Trick.Count == 4 && (tricks.Count == 0 || !ReferenceEquals(tricks[^1].Plays[3].Card, model.Trick[3].Card)))
            {
                var plays = model.Trick.Select(play => (play.Seat, play.Card)).ToList();
                tricks.Add(new PlayedTrick(plays, model.LastWinner));
                // A trump lead is no cut: trump must fall on a lead of another suit.
                var cut = plays[0].Card.Suit != model.Trump && plays.Skip(1).Any(play => play.Card.Suit == model.Trump);
                if (cut != model.TrickWasTrumped)
                {
                    cutFaults.Add($"trick {tricks.Count} is marked {(cut ? "uncut" : "cut")}");
                }
            }
        }

        if (model.Turn != model.LastWinner || model.Hands.Any(cards => cards.Count > 0))
        {
            cutFaults.Add("the hand ended with cards in hand or with another seat to move than the last winner");
        }

        return new PlayedHand(Hakem: 0, dealt, model.Trump, tricks, [.. model.TeamTricks]);
    }
}
