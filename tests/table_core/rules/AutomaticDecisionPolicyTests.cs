/*
 * Checks the choices made for a player automatically: the trump from a hand, and the card to play
 * from the hand, the trick so far, the cards already gone and the trump. Hands and tricks are
 * written as text and parsed by Cards. Randomness is passed in as a function, so the tests fix its
 * results.
 */
using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

public sealed class AutomaticDecisionPolicyTests
{
    /// <summary>
    /// Three low hearts beat a lone ace, but lose to the ace and king of clubs. The last row ties
    /// hearts with diamonds; equal draws leave it to diamonds.
    /// </summary>
    [Theory]
    [InlineData("AS KS QS JS 10S", Suit.Spades)]
    [InlineData("2H 3H 4H AC 9D", Suit.Hearts)]
    [InlineData("2H 3H 4H AC KC", Suit.Clubs)]
    [InlineData("QH 3H QD 3D 2S", Suit.Diamonds)]
    public void The_trump_is_the_longest_and_strongest_suit(string hand, Suit expected) =>
        Assert.Equal(expected, AutomaticDecisionPolicy.ChooseTrump(Cards.Parse(hand), () => 0.5));

    [Fact]
    public void One_random_draw_per_suit_breaks_a_tie_between_trumps()
    {
        // Dequeue throws on an empty queue and the queue must end empty, so exactly four draws are
        // made, even for suits that cannot win.
        var draws = new Queue<double>([0.9, 0.2, 0.3, 0.9]);

        Assert.Equal(Suit.Hearts, AutomaticDecisionPolicy.ChooseTrump(Cards.Parse("QH 3H QD 3D 2S"), draws.Dequeue));
        Assert.Empty(draws);
    }

    /// <summary>
    /// The reason appears only in the failure message. In the last row all nine spades above the 5
    /// are gone, so the 5 is now the highest, while the ace of clubs is still out; the king is
    /// therefore given up.
    /// </summary>
    [Theory]
    [InlineData("the earlier of two aces", "AC AH", "", "", Suit.Diamonds, "AH")]
    [InlineData("the ace that is not a trump", "AC AH", "", "", Suit.Hearts, "AC")]
    [InlineData("a king once its ace is gone", "KS 2C 3C", "", "AS", Suit.Hearts, "KS")]
    [InlineData("low from the longest side suit", "9C 8C 7C 5C 2H 3H 4H", "", "", Suit.Spades, "5C")]
    [InlineData("the lower of two equal suits", "9C 8C 3C 9H 8H 4H", "", "", Suit.Spades, "3C")]
    [InlineData("a side suit before longer trumps", "2S 3S 4S 9D", "", "", Suit.Spades, "9D")]
    [InlineData("a trump when nothing else is left", "9S 4S", "", "", Suit.Spades, "4S")]
    [InlineData("the cheapest winner", "AH QH 3H", "JH", "", Suit.Spades, "QH")]
    [InlineData("low when it cannot win", "9H 3H AS", "JH", "", Suit.Spades, "3H")]
    [InlineData("low under its partner", "AH 3H", "JH 2H", "", Suit.Spades, "3H")]
    [InlineData("no trump on its partner", "2S 9D", "JH 2H", "", Suit.Spades, "9D")]
    [InlineData("the lower trump that cuts", "KS 4S 2D", "JH", "", Suit.Spades, "4S")]
    [InlineData("a discard under a higher trump", "4S 9D", "JH 10S", "", Suit.Spades, "9D")]
    [InlineData("a discard that keeps its master", "5S KC", "JH", "AS KS QS JS 10S 9S 8S 7S 6S", Suit.Diamonds, "KC")]
    public void The_bot_plays(string reason, string hand, string trick, string played, Suit trump, string expected)
    {
        var plays = Cards.Trick(trick);
        // The number of cards played decides the seat. After "JH 2H" the player is third, so the
        // leading jack is the partner's and need not be beaten.
        var seat = DealSchedule.Seats[plays.Length];

        var card = AutomaticDecisionPolicy.ChooseCard(Cards.Parse(hand), plays, Cards.Parse(played), seat, trump);

        Assert.True(Cards.One(expected) == card, $"Expected {reason}, got {card}.");
    }
}
