/*
 * Captures the places where a player is given something: the rewards sheet, the week of login
 * gifts and the video offer before a match. Each scene builds its own world and player, so nothing
 * carries over between them. Within a scene the steps share one session, and network faults are
 * queued right before the action that should meet them. The two scenes that tap FailVideo run a
 * client with StandInFaults set.
 */
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The rewards sheet: its three tabs, their awards and failures, and the video that buys more.</summary>
sealed class RewardsScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen, Client = new ClientOptions { StandInFaults = true } }, shoot.Locale);
        // The order matters: Daily opens the sheet, and Wheel and Code begin by tapping a tab of
        // the sheet that is already open.
        Daily(shoot, player);
        Wheel(shoot, player);
        Code(shoot, player);
    }

    static void Daily(Shoot shoot, Player player)
    {
        player.Network.Next("GET", "/api/daily-reward", new NetworkFault { DropsReply = true, ReplyDelaySeconds = 1 });
        shoot.Take(player.Tap("rewards").Host, "rewards-daily-loading");
        shoot.Take(player.WaitUntilSettled().Host, "rewards-daily-failed");
        shoot.Take(player.ClaimDaily().Host, "rewards-daily");
        shoot.Take(player.ClaimDaily().Wait(0.6).Host, "rewards-daily-reveal");
        shoot.Take(player.Wait(4).Host, "rewards-daily-claimed");
        shoot.Take(player.StartVideo("RewardVideo").Wait(3.5).Host, "rewards-video");
        shoot.Take(player.Tap("FailVideo").WaitUntilSettled().Host, "rewards-video-failed");
        // After the failed attempt the video is watched to its end and the gift claimed, without a
        // capture, before the wheel's turn comes.
        player.WatchVideo("RewardVideo").ClaimDaily();
    }

    static void Wheel(Shoot shoot, Player player)
    {
        shoot.Take(player.Tap("Tabs/wheel").Host, "rewards-wheel");
        shoot.Take(player.Tap("Spin").Wait(1.5).Host, "rewards-wheel-turning");
        // The length of a spin is not assumed: the walk waits until the sheet is no longer busy,
        // then 0.6 seconds more for the award.
        shoot.Take(player.WaitUntil(() => !player.Rewards.IsBusy).Wait(0.6).Host, "rewards-wheel-award");
        // The edited status reaches the client with its next request, so the sheet is left and
        // reopened on the wheel tab.
        player.Network.EditNextReply("GET", "/api/rewarded-ads", status => status["canStart"] = false);
        shoot.Take(player.Press(Key.Back).OpenRewards("wheel").Host, "rewards-wheel-no-video");
    }

    static void Code(Shoot shoot, Player player)
    {
        shoot.Take(player.Tap("Tabs/code").Host, "rewards-code");
        shoot.Take(player.Redeem("palace").Host, "rewards-code-redeemed");
        shoot.Take(player.Redeem("UNKNOWN").Host, "rewards-code-refused");
        // The request still goes out and just its answer is lost, so the client cannot tell
        // whether the code was redeemed.
        player.Network.DropNextReply("POST", "/api/rewards");
        shoot.Take(player.Redeem("WELCOME").Host, "rewards-code-uncertain");
    }
}

/// <summary>The daily gifts, on the first day of their week and on the last.</summary>
sealed class LoginGiftScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen, GetsLoginGift = true, Client = new ClientOptions { StandInFaults = true } }, shoot.Locale);
        shoot.Take(player.WaitFor("Day1").Wait(0.8).Host, "login-gift");
        shoot.Take(player.StartVideo("DoubleGift").Tap("FailVideo").WaitUntilSettled().Host, "login-gift-failed");
        // Collects days 1 to 6, moving the world's clock one day on after each. The last pass taps
        // Day6 and skips to the seventh day, which leaves Day7 for the capture below.
        for (var day = 1; day < 7; day++)
        {
            player.WaitUntilSettled().Tap($"Day{day}").Wait(1);
            world.Clock.Skip(TimeSpan.FromDays(1));
            player.WaitFor("DoubleGift");
        }

        shoot.Take(player.Wait(0.5).Tap("Day7").Wait(0.25).Host, "login-gift-collected");
    }
}

/// <summary>The video offer in the colour of each room.</summary>
sealed class MatchOfferScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale).Tap("play");
        shoot.Take(player.Tap("room-0").WaitUntilSettled().Host, "match-offer");
        player.Network.DropNextReply("GET", "/api/rewarded-ads");
        shoot.Take(player.Press(Key.Back).Tap("room-1").WaitUntilSettled().Host, "match-offer-unavailable");
        // This loses the reply to the first POST for the video, which leaves the offer in its
        // retry state; StartVideo below then tries again.
        player.Network.DropNextReply("POST", "/api/rewarded-ads");
        player.Press(Key.Back).Tap("room-2").WaitUntilSettled().Tap("MatchVideo").WaitUntilSettled();
        shoot.Take(player.Host, "match-offer-retry");
        player.StartVideo("MatchVideo").SitThroughVideo();
        // The reply is lost as the video closes, so the walk leaves room-2 and enters it anew
        // before capturing the bonus.
        player.Network.DropNextReply("POST", "/api/rewarded-ads");
        player.CloseVideo().Press(Key.Back).Tap("room-2").WaitUntilSettled();
        shoot.Take(player.Host, "match-offer-bonus");
    }
}
