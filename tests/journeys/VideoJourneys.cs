/*
 * Follows a rewarded video from its button to the entry in the server's wallet, through early
 * closing, pauses, kills, lost replies and refusals. Tests chain steps on a Player and then
 * compare two records: Commands, the actions the client posted in order, and Payments, the wallet
 * entries booked for one reason. AfterFreeCoins claims the free daily coins first, so after it one
 * daily payment means the video paid nothing and two mean it paid once.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;

namespace Zelk.Tests.Journeys;

/// <summary>Rewarded videos on the rewards sheet, and what becomes of them when something breaks.</summary>
public sealed class VideoJourneys : IDisposable
{
    const string Videos = "/api/rewarded-ads";
    const string Button = "RewardVideo";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_whole_video_buys_another_spin_and_one_closed_early_buys_nothing()
    {
        // The first spin uses up the free one, so another has to be bought with a video. Two
        // seconds in, the video is still unfinished when Back closes it.
        var player = world.SignedInPlayer().OpenRewards("wheel").Spin().StartVideo(Button).Wait(2);
        Assert.True(player.Engine.Audio.Paused);
        // This device does not turn on StandInFaults, so the button that makes a video fail must
        // not be there.
        Assert.False(player.Sees("FailVideo"));

        player.Press(Key.Back).WaitUntilSettled();
        // Checks two things at once: sound is back, and the cancelled video has not opened a spin.
        Assert.False(player.Engine.Audio.Paused || player.CanPress("Spin"));
        player.WatchVideo(Button).Spin().AssertReads("Quota", "Today's wheel videos: 1 / 10");

        Assert.Equal(["start", "cancel", "start", "complete"], Commands(player));
        Assert.Equal(2, Payments(player, "spin-reward"));
    }

    [Fact]
    public void A_video_plays_only_while_the_window_is_in_sight()
    {
        var player = AfterFreeCoins().StartVideo(Button).Wait(1).Pause();
        // Had the two minutes out of sight counted, closing the video would post "complete" and
        // not "cancel".
        world.Clock.Skip(TimeSpan.FromMinutes(2));

        player.Resume().Wait(1).CloseVideo();
        Assert.Equal(["start", "cancel"], Commands(player));
        Assert.Equal(1, Payments(player, "daily-reward"));

        // A pause on its own does not spoil a video: watched to its end after resuming, it still
        // completes.
        player.StartVideo(Button).Wait(1).Pause().Resume().SitThroughVideo().CloseVideo();
        Assert.Equal(["start", "cancel", "start", "complete"], Commands(player));
    }

    [Fact]
    public void A_video_stands_still_while_the_computer_is_frozen()
    {
        var player = AfterFreeCoins().StartVideo(Button).Wait(1);
        // The clock jumps with no Pause beforehand, so the app is not told that time was lost. The
        // jump still must not count as watching.
        world.Clock.Skip(TimeSpan.FromMinutes(2));

        player.Wait(1).CloseVideo();
        Assert.Equal(["start", "cancel"], Commands(player));
        Assert.Equal(1, Payments(player, "daily-reward"));
    }

    [Fact]
    public void A_video_earned_just_before_a_kill_is_paid_once_after_the_restart_with_no_new_video()
    {
        // Killed after the video has run its length but before it is closed. The log must still
        // end up with one start and one complete, so the relaunched app has to settle that same
        // video.
        var player = AfterFreeCoins().StartVideo(Button).SitThroughVideo().Kill();
        world.Clock.Skip(TimeSpan.FromHours(1));

        player.Launch().WaitOn(NativeAppRoute.Home).OpenRewards().Tap(Button).WaitUntilSettled().ClaimDaily();

        Assert.Equal(["start", "complete"], Commands(player));
        Assert.Equal(2, Payments(player, "daily-reward"));
        // Passes if the button plays a new video, which shows that nothing of the old one is left
        // to settle.
        player.StartVideo(Button);
    }

    [Fact]
    public void A_grant_that_was_not_spent_before_a_restart_is_still_there()
    {
        // Unlike a kill before the video is closed, here the grant has already been received and
        // is merely unspent.
        var player = AfterFreeCoins().WatchVideo(Button).Kill().Launch().WaitOn(NativeAppRoute.Home).OpenRewards();
        player.AssertReads("RewardVideo/Title", "Your reward is ready");

        player.Tap(Button).WaitUntilSettled().ClaimDaily();

        Assert.Equal(2, Payments(player, "daily-reward"));
    }

    [Fact]
    public void Lost_replies_are_settled_without_a_second_attempt_or_a_second_video()
    {
        var player = AfterFreeCoins();
        // Three replies are lost in turn: to the start, to the complete and to the claim. In each
        // case the server has acted but the client does not know it.
        player.Network.DropNextReply("POST", Videos);
        player.Tap(Button).WaitUntilSettled().StartVideo(Button).SitThroughVideo();
        player.Network.DropNextReply("POST", Videos);
        player.CloseVideo().Tap(Button).WaitUntilSettled();
        player.Network.DropNextReply("POST", ApiPaths.DailyReward);

        player.ClaimDaily();

        // The lost start is picked up without a second start, while the complete is sent again.
        // That repeat must not add a payment.
        Assert.Equal(["start", "complete", "complete"], Commands(player));
        Assert.Equal(2, Payments(player, "daily-reward"));
        player.AssertReads("RewardVideo/Title", "Watch video");
    }

    [Fact]
    public void A_receipt_that_the_server_refuses_for_good_is_not_offered_again()
    {
        var player = AfterFreeCoins().StartVideo(Button).SitThroughVideo();
        player.Network.ReplaceNextReply("POST", Videos, status: 409, """{"error":"AD_EXPIRED"}""");

        Assert.Equal("AD_EXPIRED", player.CloseVideo().Video.Error);

        // A new video can start only if the refused receipt was thrown away; kept, it would be
        // offered in its place.
        player.StartVideo(Button);
    }

    [Fact]
    public void A_status_that_could_not_be_read_can_be_read_again()
    {
        // The sheet is closed so that opening it again reads the status, and that reply is the one
        // lost.
        var player = AfterFreeCoins().Press(Key.Back);
        player.Network.DropNextReply("GET", Videos);
        player.OpenRewards().AssertReads("Hint", "Video or connection unavailable. Check again.");

        player.Tap(Button).WaitUntilSettled().StartVideo(Button);
    }

    [Fact]
    public void A_failed_video_shuts_out_the_others_only_while_the_server_holds_it_open()
    {
        var faulty = new Device { Client = new ClientOptions { StandInFaults = true } };
        var player = AfterFreeCoins(faulty).StartVideo(Button).Tap("FailVideo").WaitUntilSettled().Tap("Tabs/wheel").Spin();
        // The failed daily video is still open on the server, so the wheel's button must not start
        // another.
        Assert.False(player.Tap(Button).WaitUntilSettled().Sees("PretendVideo"));

        // Passes the time for which the server holds an unfinished video; reopening the sheet then
        // reads the new status.
        world.Clock.Skip(world.Timings.VideoPending);

        player.Press(Key.Back).OpenRewards("wheel").StartVideo(Button);
    }

    [Fact]
    public void A_sign_in_lost_during_a_read_does_not_leave_the_videos_busy()
    {
        var player = world.SignedInPlayer();
        var session = player.Transport.SessionHeader;
        // The session is dropped and put back within 0.4 seconds, long before this reply is due,
        // so the loss itself has to clear Busy.
        player.Network.DelayNextReply("GET", Videos, seconds: 5);
        player.Tap("rewards").Wait(0.2).Transport.ResetSession();
        player.Wait(0.2).Transport.AdoptSession(session);

        Assert.False(player.Video.Busy);
    }

    static IEnumerable<string?> Commands(Player player) => player.Network.Sent("POST", Videos).Select(sent => sent.Json.FindText("action"));

    Player AfterFreeCoins(Device? device = null) => world.SignedInPlayer(device).OpenRewards().ClaimDaily();

    /// <summary>
    /// Counts entries and not amounts, so a claim that was booked twice shows up whatever it was
    /// worth.
    /// </summary>
    int Payments(Player player, string reason) =>
        world.Server.Transact(backend => backend.Wallet.Entries(player.UserId).Count(entry => entry.Reason == reason));
}
