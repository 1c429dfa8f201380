/*
 * Runs the daily login gift against a simulated world: a player signs in, the gift sheet opens,
 * and each test claims, dismisses or avoids it while the clock is skipped forward. xUnit builds a
 * new instance for each case, so the world with its server, clock and economy is fresh, and
 * Dispose ends it. Most tests start from AtGift, which returns once the sheet has settled, and
 * then compare the balance or the requests sent with what the economy lists.
 */
using Zelk.App.State;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;

namespace Zelk.Tests.Journeys;

public sealed class LoginGiftJourneys : IDisposable
{
    const string Gifts = "/api/candidate/login-reward";
    const string Sheet = "DailyLoginGiftShell";

    static readonly Device WithGifts = new() { GetsLoginGift = true };

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_week_of_gifts_is_collected_day_by_day_and_then_begins_again()
    {
        var player = AtGift();
        for (var day = 1; day <= 7; day++)
        {
            // The tile after today's must stay locked. (day % 7) + 1 names it: day 1 gives Day2,
            // and day 7 wraps round to Day1.
            Assert.False(player.CanPress($"Day{(day % 7) + 1}"));
            player.Tap($"Day{day}").WaitUntil(() => !player.Sees(Sheet), seconds: 1);
            world.Clock.Skip(TimeSpan.FromDays(1));
            player.WaitFor(Sheet).WaitUntilSettled();
        }

        Assert.True(player.CanPress("Day1") && player.State.CompetitiveVipActive);
        // Day1 is open again here but has not been tapped a second time, so exactly seven gifts
        // are in the sum.
        Assert.Equal(world.Economy.StartingCoins + world.Economy.LoginGifts.Sum(gift => gift.Coins), player.State.Coins);
    }

    [Fact]
    public void A_dismissed_gift_stays_shut_until_the_next_day()
    {
        var player = AtGift().Press(Key.Back).Tap("play").Press(Key.Back);
        world.Clock.Skip(TimeSpan.FromHours(14));
        Assert.False(player.Wait(0.2).Sees(Sheet));
        // Only the read that first opened the sheet was sent, so going to the rooms and back
        // within the day asks for nothing new.
        Assert.Single(player.Network.Sent("GET", Gifts));

        // Sixteen hours in all cross into the next gift day, and the sheet must come up with no
        // tap to prompt it.
        world.Clock.Skip(TimeSpan.FromHours(2));

        player.WaitFor(Sheet, seconds: 1);
    }

    [Fact]
    public void A_video_doubles_the_gift_and_the_sheet_closes_itself()
    {
        var player = AtGift().WatchVideo("DoubleGift").Wait(0.6);

        Assert.False(player.Sees(Sheet));
        Assert.Equal(world.Economy.StartingCoins + (2 * world.Economy.LoginGifts[0].Coins), player.State.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_whose_reply_is_lost_still_reaches_the_balance_on_home(bool nextReadIsLostToo)
    {
        var player = AtGift();
        player.Network.DropNextReply("POST", Gifts);
        // With false the read after the claim gets through; with true its reply is lost as well,
        // and a later read has to bring the balance.
        player.Network.Next("GET", Gifts, new NetworkFault { DropsReply = nextReadIsLostToo });

        player.Tap("Day1").WaitUntilSettled();
        world.Clock.Skip(TimeSpan.FromMinutes(1));

        Assert.False(player.Wait(1).Sees(Sheet));
        // One POST shows that the coins came from reading the account, not from claiming twice.
        Assert.Single(player.Network.Sent("POST", Gifts));
        Assert.Equal(world.Economy.StartingCoins + world.Economy.LoginGifts[0].Coins, player.State.Coins);
    }

    [Fact]
    public void The_gift_keeps_away_from_a_new_player_before_the_first_game()
    {
        var player = world.NewPlayer(WithGifts).WaitOn(NativeAppRoute.Language).Tap("language-en").Tap("new").WaitOn(NativeAppRoute.Home).Wait(1);

        Assert.True(player.State.FirstGamePending);
        Assert.Empty(player.Network.Sent("GET", Gifts));
    }

    [Fact]
    public void The_gift_keeps_away_from_a_game_that_waits_to_be_resumed()
    {
        // The search must reach the table before the kill, so that a game is left to resume at the
        // next launch.
        var player = AtGift().Press(Key.Back).StartSearch().WaitOn(NativeAppRoute.Table).Wait(1).Kill();

        player.Launch().WaitOn(NativeAppRoute.Home).Wait(1);

        Assert.True(player.Sees("resume") && !player.Sees(Sheet));
    }

    // The week reads from the right in Persian, as the store's grid does, and each tile's gifts in the order its text names them.
    [Theory]
    [InlineData("en", false)]
    [InlineData("fa", true)]
    public void The_week_runs_the_way_the_language_reads(string locale, bool fromRight)
    {
        var player = world.SignedInPlayer(WithGifts, locale).WaitFor(Sheet).WaitUntilSettled();

        string[] order = ["Day1", "Day2", "Day3", "Day3/RewardArt/Coins", "Day3/RewardArt/Vip", "Day7/BundleValue0", "Day7/BundleValue2"];
        // Left edges show the direction: in Persian Day1 lies right of Day2, so each comparison is
        // true, and in English each is false.
        var lefts = order.Select(path => player.Shown(path).BoundsInScene().Left).ToArray();
        Assert.Equal(
            [fromRight, fromRight, fromRight, fromRight],
            [lefts[0] > lefts[1], lefts[1] > lefts[2], lefts[3] > lefts[4], lefts[5] > lefts[6]]);
        Assert.Equal(player.Shown("Day1").BoundsInScene().Top, player.Shown("Day3").BoundsInScene().Top, tolerance: 0.01);
    }

    Player AtGift() => world.SignedInPlayer(WithGifts).WaitFor(Sheet).WaitUntilSettled();
}
