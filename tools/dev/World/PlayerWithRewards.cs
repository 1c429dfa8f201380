using Zelk.Desktop;
using Zelk.Features.Rewards;

namespace Zelk.Dev;

/// <summary>What a journey asks of a player who collects rewards.</summary>
public static class PlayerWithRewards
{
    extension(Player player)
    {
        public NativeRewardsView Rewards => player.Root.Sheets.Rewards.View;

        public NativeVideoService Video => player.Root.Sheets.Video.Service;

        /// <summary>From Home, opens the rewards sheet on its tab "daily", "wheel" or "code".</summary>
        public Player OpenRewards(string tab = "daily") => player.Tap("rewards").WaitUntilSettled().Tap($"Tabs/{tab}");

        public Player ClaimDaily() => player.Tap("ClaimDaily").WaitUntilSettled();

        /// <summary>Spins the wheel and waits until it has stopped.</summary>
        public Player Spin() => player.Tap("Spin").WaitUntilSettled().WaitUntil(() => !player.Rewards.IsBusy);

        public Player Redeem(string code) => player.Fill("CodeInput", code).Tap("Redeem").WaitUntilSettled();

        /// <summary>Taps a video button, and waits until the video shows.</summary>
        public Player StartVideo(string button) => player.Tap(button).WaitFor("PretendVideo");

        /// <summary>Lets the video that shows run to its end, without closing it.</summary>
        public Player SitThroughVideo() => player.Wait(PretendVideo.Seconds + 0.1);

        public Player CloseVideo() => player.Tap("CloseVideo").WaitUntilSettled();

        public Player WatchVideo(string button) => player.StartVideo(button).SitThroughVideo().CloseVideo();
    }
}
