/*
 * Pins TableModel's rules and its clock to exact values. The tests hand in the time themselves
 * through Start, Advance, ChooseTrump and TryPlay, so a boundary can be checked one millisecond
 * before and at the moment it falls. DealAndChoose takes the shared model to the playing phase for
 * the tests that need cards on the table.
 */
using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

public sealed class TableModelTests
{
    const uint Seed = 20260920;
    const double PlayBeginsAt = 20000;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no hand carries over.
    /// </summary>
    readonly TableModel model = new();

    [Fact]
    public void A_seed_fixes_the_deal()
    {
        model.Start(Seed, 0, announceHakem: false);

        Assert.Equal(Cards.Parse("AH 3D 2C 10D QD 8H QH KH 2S 5S 5C 3C 8D"), model.DealHands[0]);
        Assert.Equal(Cards.Parse("4H 6D 6S JH 7H 9S 4C QS AD 2H KD 4D 8C"), model.DealHands[1]);
    }

    [Fact]
    public void Seed_zero_still_shuffles()
    {
        var other = new TableModel();
        model.Start(0, 0, announceHakem: false);
        other.Start(1831565813, 0, announceHakem: false);

        // Seed 0 must deal the same four hands as seed 1831565813.
        Assert.Equal(other.DealHands, model.DealHands);
    }

    /// <summary>
    /// The announcement moves the first landing by 2000 ms, from 480 to 2480.
    /// </summary>
    [Theory]
    [InlineData(true, 2480)]
    [InlineData(false, 480)]
    public void A_card_joins_the_hand_when_it_lands(bool announceHakem, double landsAt)
    {
        model.Start(Seed, 0, announceHakem);

        model.Advance(landsAt - 1);
        Assert.Empty(model.Hands[0]);
        model.Advance(landsAt);
        Assert.Single(model.Hands[0]);
    }

    [Fact]
    public void A_long_stall_finishes_the_deal_but_leaves_the_whole_decision_time()
    {
        model.Start(Seed, 0, announceHakem: true);

        model.Advance(60000);

        // The phase keeps its scheduled start, 4500, but the deadline counts from the frame that
        // reached it: 60000 + 15000 = 75000. Counted from the start, the time to choose would
        // already be over.
        Assert.Equal((TablePhase.ChoosingTrump, 4500, 75000), (model.Phase, model.PhaseStartedAt, model.DecisionDeadlineAt));
        Assert.All(model.Hands, hand => Assert.Equal(5, hand.Count));
    }

    [Fact]
    public void A_late_choice_is_refused_and_the_table_chooses_after_the_grace()
    {
        model.Start(Seed, 0, announceHakem: false);
        model.Advance(2500);

        // The choice opened at 2500 and closes 15000 ms later, so 17500 itself is too late. The
        // table waits 400 ms more before it chooses, at 17900.
        Assert.False(model.ChooseTrump(Suit.Clubs, 17500));
        model.Advance(17899);
        Assert.Null(model.Trump);
        model.Advance(17900);
        Assert.Equal(TablePhase.TrumpFold, model.Phase);
    }

    [Fact]
    public void Only_the_seat_to_move_may_play_and_it_must_follow_suit()
    {
        DealAndChoose(Suit.Clubs);
        // Seat 3 plays next, so the lead must be of a suit it holds; otherwise its off-suit card
        // below would be allowed.
        var lead = model.Hands[0].First(card => model.Hands[3].Any(other => other.Suit == card.Suit));
        Assert.False(model.TryPlay(3, model.Hands[3][0].Id, PlayBeginsAt));
        // Seat 0 is to move here, but the card lies in seat 3's hand.
        Assert.False(model.TryPlay(0, model.Hands[3][0].Id, PlayBeginsAt));
        Assert.False(model.TryPlay(0, lead.Id, double.NaN));
        Assert.True(model.TryPlay(0, lead.Id, PlayBeginsAt));
        var revision = model.Revision;

        Assert.False(model.TryPlay(3, model.Hands[3].First(card => card.Suit != lead.Suit).Id, PlayBeginsAt));
        model.Advance(PlayBeginsAt + 60000);

        // Neither the refused card nor a minute of Advance changes the revision or plays for seat
        // 3.
        Assert.Equal((revision, 3), (model.Revision, model.Turn));
    }

    /// <summary>
    /// The winner is a seat, not a place in the trick: cards fall from seats 0, 3, 2, 1. In "5H AD
    /// KH 6H" the ace does not follow suit, so the king, third to fall, wins for seat 2. Unfinished
    /// tricks resolve too.
    /// </summary>
    [Theory]
    [InlineData("5H", 0)]
    [InlineData("5H AD KH 6H", 2)]
    [InlineData("AH 2S KH", 3)]
    [InlineData("AH 9S 2S JS", 1)]
    public void The_highest_trump_or_else_the_highest_card_of_the_led_suit_wins(string trick, int winner) =>
        Assert.Equal(winner, TableModel.ResolveWinner(Cards.Trick(trick), Suit.Spades));

    [Fact]
    public void Every_trick_dwells_from_the_frame_that_saw_it_land_and_thirteen_end_the_hand()
    {
        DealAndChoose(Suit.Clubs);
        var now = PlayBeginsAt;
        var dwells = new HashSet<int>();
        for (var trick = 0; trick < Card.SuitSize; trick++)
        {
            while (model.Phase == TablePhase.Playing)
            {
                Assert.True(model.TryPlay(model.Turn, model.ChooseAutomaticCard(model.Turn).Id, now));
            }

            var cut = model.Trick[0].Card.Suit != Suit.Clubs && model.Trick.Any(play => play.Card.Suit == Suit.Clubs);
            var dwell = cut ? 1150 : 950;
            dwells.Add(dwell);
            // The frame comes 5000 ms after the fourth card, yet the dwell runs from this frame:
            // one millisecond short of it the trick is still held.
            model.Advance(now += 5000);
            model.Advance(now + dwell - 1);
            Assert.Equal(TablePhase.HoldingTrick, model.Phase);
            model.Advance(now += dwell);
            model.Advance(now += Timing.CollectMs);
            Assert.Equal(model.LastWinner, model.Turn);
        }

        // Two different dwells prove that this seed gave both cut and uncut tricks.
        Assert.Equal((TablePhase.Complete, 13, 2), (model.Phase, model.TeamTricks.Sum(), dwells.Count));
        Assert.Equal(Card.DeckSize, model.PlayedCards.Distinct().Count());
        Assert.False(model.IsDecisionOpen(now));
    }

    [Fact]
    public void A_time_that_is_not_a_number_is_an_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>("time", () => model.Start(Seed, double.NaN, announceHakem: false));
        Assert.Throws<ArgumentOutOfRangeException>("time", () => model.Advance(double.PositiveInfinity));
    }

    void DealAndChoose(Suit trump)
    {
        model.Start(Seed, 0, announceHakem: false);
        model.Advance(Timing.FirstFiveMs);
        // Trump can be chosen only once the first five cards are out, so the Advance before this
        // must come first.
        model.ChooseTrump(trump, Timing.FirstFiveMs);
        model.Advance(PlayBeginsAt);
    }
}
