/*
 * Checks that PresentationHandOrder.Fill writes a hand into the destination in display order and
 * returns its card count, and that it leaves the hand unchanged when it refuses the destination.
 */
using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

public sealed class PresentationHandOrderTests
{
    [Fact]
    public void A_hand_is_shown_by_suit_and_rank_and_wipes_the_longer_hand_before_it()
    {
        // Seven old cards against a hand of five: the last two slots must become null.
        Card?[] shown = [.. Cards.Parse("2S 3S 4S 5S 6S 7S 8S")];

        var count = PresentationHandOrder.Fill(Cards.Parse("2C 3H KS 10D AH"), shown);

        Assert.Equal(5, count);
        Assert.Equal<Card?>([.. Cards.Parse("AH 3H KS 10D 2C"), null, null], shown.AsEnumerable());
    }

    [Fact]
    public void A_destination_that_is_too_short_or_is_the_hand_itself_is_refused_untouched()
    {
        var hand = Cards.Parse("2C AH");

        Assert.Throws<ArgumentException>("destination", () => PresentationHandOrder.Fill(hand, new Card[1]));
        Assert.Throws<ArgumentException>("destination", () => PresentationHandOrder.Fill(hand, hand));
        Assert.Equal(Cards.Parse("2C AH"), hand);
    }
}
