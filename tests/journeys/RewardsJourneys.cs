/*
 * Plays the rewards sheet through a simulated player and compares three views of a claim: the
 * labels shown, the requests logged by player.Network and the account that world.Account reads.
 * Faults are set on player.Network before the tap they are meant for, since they apply to the next
 * matching request. AssertHomeIsUpToDate ends several tests by showing that the client's balances
 * match the account, even where a reply was lost or altered. SectorOnTop turns the wheel's
 * rotation into a prize index that can be compared with the server's answer.
 */
using System.Globalization;
using System.Numerics;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>The daily coins, the wheel and reward codes.</summary>
public sealed class RewardsJourneys : IDisposable
{
    const string Daily = ApiPaths.DailyReward;
    const string Wheel = ApiPaths.DailySpin;
    const string Codes = ApiPaths.RewardCodes;

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_daily_coins_are_revealed_counted_down_and_due_again_after_midnight()
    {
        var player = world.SignedInPlayer().OpenRewards().ClaimDaily();
        player.AssertReads("DailyReveal/Amount", $"+{world.Economy.DailyCoins}");
        Assert.Equal(world.Economy.StartingCoins + world.Economy.DailyCoins, player.State.Coins);
        Assert.False(player.Wait(3.7).Sees("DailyReveal"));
        // Fifteen hours less a few seconds are left, so the claim fell at about nine in the
        // morning. Skipping 15 hours below therefore lands just past midnight, when the coins and
        // the wheel are both due.
        Assert.Matches(@"\A14:59:5\d\z", player.Shown<Label>("DailyValue/Label").Text);
        player.Tap("Tabs/wheel").Spin();

        world.Clock.Skip(TimeSpan.FromHours(15));

        Assert.True(player.Wait(1.1).WaitUntilSettled().CanPress("Spin"));
        Assert.True(player.Tap("Tabs/daily").CanPress("ClaimDaily"));
    }

    // Frames of these lengths in turn (milliseconds), none of which divides a second.
    [Theory]
    [InlineData("29")]
    [InlineData("11,17,90")]
    public void The_clock_to_the_next_daily_coins_steps_one_second_at_a_time_whatever_the_frame_rate(string frames)
    {
        var player = world.SignedInPlayer().OpenRewards().ClaimDaily().Wait(3.7);
        // Turns the label into whole seconds: 14:59:55 becomes 14 × 3600 + 59 × 60 + 55 = 53995.
        // The label is looked up at each call, so the current text is read.
        int Shown() => (int)TimeSpan.Parse(player.Shown<Label>("DailyValue/Label").Text, CultureInfo.InvariantCulture).TotalSeconds;
        Countdown.StepsOneSecondAtATime(world, player, frames, Shown);
    }

    [Fact]
    public void The_wheel_holds_the_sheet_open_and_stops_on_the_prize_that_was_paid()
    {
        var player = world.SignedInPlayer().OpenRewards("wheel");
        var before = Balances(player);
        player.Tap("Spin").Wait(1);
        // Back, Close and another tab are tried in the middle of the spin and none may take
        // effect. The balances must not move yet either, or they would give the prize away before
        // the wheel stops.
        player.Press(Key.Back).Tap("Header/Close").Tap("Tabs/code");
        Assert.True(player.Sees("WheelDisk") && !player.Sees("RewardVideo"));
        Assert.Equal(before, Balances(player));

        player.WaitFor("SpinAward").WaitUntilSettled();
        Assert.NotEqual(before, Balances(player));

        var answer = Assert.Single(player.Network.Sent("POST", Wheel)).Reply?.Text;
        var prize = LabJson.Parse(answer).FindInteger("prizeIndex");
        Assert.Equal(prize, SectorOnTop(player));
        AssertHomeIsUpToDate(player);
        // Reopened, the wheel still rests on the sector that was won, but the award is not shown a
        // second time.
        Assert.Equal(prize, SectorOnTop(player.Press(Key.Back).OpenRewards("wheel")));
        Assert.False(player.Sees("SpinAward"));
    }

    [Fact]
    public void With_less_motion_the_wheel_lands_at_once_and_its_prize_stays_while_the_daily_coins_still_go()
    {
        var player = world.SignedInPlayer(new Device { Client = new ClientOptions { ReducedMotion = true } }).OpenRewards("wheel");
        player.Tap("Spin").WaitUntilSettled().Wait(0.3);

        var answer = Assert.Single(player.Network.Sent("POST", Wheel)).Reply?.Text;
        Assert.False(player.Rewards.IsBusy);
        Assert.Equal(LabJson.Parse(answer).FindInteger("prizeIndex"), SectorOnTop(player));
        // Still there after 5 seconds, whereas the daily reveal below is gone after 3.7; the prize
        // leaves when the tab is turned.
        Assert.True(player.Wait(5).Sees("SpinAward"));
        AssertHomeIsUpToDate(player);

        player.Tap("Tabs/daily").ClaimDaily().AssertReads("DailyReveal/Amount", $"+{world.Economy.DailyCoins}");
        Assert.False(player.Wait(3.7).Sees("DailyReveal"));
        Assert.False(player.Tap("Tabs/wheel").Sees("SpinAward"));
        Assert.False(player.Press(Key.Back).Sees("WheelDisk"));
    }

    [Fact]
    public void A_code_pays_once_and_a_wrong_one_can_be_corrected()
    {
        var player = world.SignedInPlayer().OpenRewards("code").Redeem("palas");
        player.AssertReads("CodePanel/Status", "Code was not accepted; check it.");

        player.Redeem(" palace ").AssertReads("CodePanel/Status", "Code redeemed!  +500  VIP 3");
        // The same word in capitals, after the padded lower-case one: a total of +500 shows that
        // spaces and case do not make it a new code.
        player.Press(Key.Back).Press(Key.Back).OpenRewards("code").Redeem("PALACE");

        Assert.Equal(world.Economy.StartingCoins + 500, world.Account(player).Coins);
        Assert.True(player.State.CompetitiveVipActive);
    }

    [Theory]
    [InlineData(Daily, "daily", "ClaimDaily")]
    [InlineData(Wheel, "wheel", "Spin")]
    public void A_claim_whose_reply_is_lost_is_settled_by_reading_and_never_sent_again(string path, string tab, string button)
    {
        var player = world.SignedInPlayer().OpenRewards(tab);
        // The server carries out the claim and only its answer is lost. With a single POST in the
        // log, balances that match the account must have come from a read.
        player.Network.DropNextReply("POST", path);

        player.Tap(button).WaitFor("RewardVideo").WaitUntilSettled();

        Assert.Single(player.Network.Sent("POST", path));
        AssertHomeIsUpToDate(player);
    }

    [Fact]
    public void A_code_whose_reply_is_lost_blocks_the_tab_and_shows_in_the_balance_on_home()
    {
        var player = world.SignedInPlayer(locale: "fa").OpenRewards("code");
        player.Network.DropNextReply("POST", Codes);

        // The second code is typed while the first is still in doubt; the single POST in the log
        // shows that Enter does not get round the blocked button.
        player.Redeem("WELCOME").Fill("CodeInput", "NOWRUZ").Press(Key.Enter);

        Assert.False(player.CanPress("Redeem"));
        var lines = player.Shown<Label>("CodePanel/Status").Text.Split('\n');
        Assert.True(lines.Length > 1);
        // Shaped Persian is held in drawing order, left to right, so the sentence begins at the
        // end of the first line.
        Assert.EndsWith(OnlinePersianText.Shape("نتیجه نامشخص"), lines[0], StringComparison.Ordinal);
        player.Tap("Header/Close").WaitUntilSettled();
        Assert.Single(player.Network.Sent("POST", Codes));
        Assert.Equal(world.Economy.StartingCoins + 1000, player.State.Coins);
    }

    [Fact]
    public void A_claim_answered_as_not_claimed_does_not_lock_the_sheet()
    {
        var player = world.SignedInPlayer().OpenRewards();
        // The server has paid and only its answer is changed to say otherwise: Back must still
        // close the sheet, and the balance must still come out right.
        player.Network.EditNextReply("POST", Daily, answer => (answer["claimed"], answer["amount"]) = (false, null));

        player.ClaimDaily().Press(Key.Back);

        Assert.False(player.Rewards.IsOpen);
        AssertHomeIsUpToDate(player);
    }

    [Fact]
    public void A_failure_that_belongs_to_an_earlier_opening_is_ignored()
    {
        var player = world.SignedInPlayer();
        // This read fails after 2 seconds. By then the sheet has been closed and opened again, so
        // the failure arrives during the second opening, which must go on showing Claim.
        player.Network.Next("GET", Daily, new NetworkFault { DropsReply = true, ReplyDelaySeconds = 2 });

        player.Tap("rewards").Wait(0.2).Press(Key.Back).OpenRewards().Wait(2);

        player.AssertReads("DailyValue/Label", "Claim");
    }

    [Fact]
    public void The_sheet_sits_on_the_bottom_edge_and_scrolls_only_when_the_window_is_too_short()
    {
        var player = world.SignedInPlayer().OpenRewards().ClaimDaily();
        var (shell, sheet) = (player.Shown("RewardsShell"), player.Shown("RewardsSheet"));
        Assert.Equal(shell.Rect.Bottom, sheet.BoundsIn(shell).Bottom, tolerance: 0.5f);

        player.Host.Resize(new Vector2(360, 560));
        player.Wait(0.2);

        Assert.Equal(360, sheet.Size.X);
        // The sheet now fills the shell from bottom to top; the video and Close must both remain
        // within reach.
        Assert.Equal(shell.Rect.Top, sheet.BoundsIn(shell).Top, tolerance: 0.5f);
        player.StartVideo("RewardVideo").CloseVideo().Tap("Header/Close");
        Assert.False(player.Rewards.IsOpen);
    }

    [Theory]
    [InlineData(411, 869)]
    [InlineData(360, 640)]
    public void The_header_and_the_tabs_stand_still_while_rewards_are_claimed_and_the_tabs_turned(int width, int height)
    {
        var player = world.SignedInPlayer(new Device { Host = new() { Size = new Vector2(width, height) } }).OpenRewards();
        string[] header = ["Header/Close", "Resources/Coins", "Tabs/daily", "Tabs/wheel", "Tabs/code"];
        var first = Standing.Of(player, header);

        Assert.Equal(first, Standing.Of(player.ClaimDaily().WaitFor("RewardVideo"), header));
        Assert.Equal(first, Standing.Of(player.Tap("Tabs/code"), header));
        Assert.Equal(first, Standing.Of(player.Tap("Tabs/wheel").Spin().WaitFor("RewardVideo"), header));
        Assert.Equal(first, Standing.Of(player.Tap("Tabs/daily"), header));
    }

    // Turned counter-clockwise by 72 i degrees, the rotor has its sector i under the pointer.
    // What the sheet's header and Home's behind it show.
    static string Balances(Player player) => string.Join(
        " ", new[] { "Resources/Coins", "Resources/Tickets", "Home/Coins", "Home/Tickets", "Home/XP" }.Select(path => player.Shown<Label>(path).Text));

    /// <summary>
    /// Five sectors of 72 degrees each. C#'s % keeps the sign, so 360 is added: -72 gives 288 / 72
    /// = 4. Rounding absorbs small errors, and the last % 5 folds a full turn back: 359.9 gives
    /// 719.9 / 72, rounded to 10, so sector 0.
    /// </summary>
    static int SectorOnTop(Player player) => (int)MathF.Round(((player.Shown("WheelDisk").Rotation % 360) + 360) / 72) % 5;

    /// <summary>
    /// Rules out an account that has gained nothing, for which matching balances would prove
    /// little, and then compares the client's coins and tickets with the account's.
    /// </summary>
    void AssertHomeIsUpToDate(Player player)
    {
        var account = world.Account(player);
        Assert.NotEqual((world.Economy.StartingCoins, world.Economy.StartingTickets, 0L), (account.Coins, account.Tickets, account.Experience));
        Assert.Equal((account.Coins, account.Tickets), (player.State.Coins, player.State.Account?.Tickets));
    }
}
