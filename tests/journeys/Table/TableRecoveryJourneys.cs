/*
 * Drives an online table through lost requests, refusals, outages and pauses, and checks the
 * recovery notice that covers it. The constructor signs a player in, seats them on their own turn
 * and then clears the network log, so a test counts just the requests it causes. Each test sets a
 * fault or a pause through the player, acts with the mouse, and polls Notice until the table
 * blocks, opens again or ends. xUnit builds a new instance for each case, so no player or fault
 * carries over.
 */
using Zelk.App.State;
using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class TableRecoveryJourneys : TableJourney
{
    readonly Player player;
    readonly TableMouse mouse;

    public TableRecoveryJourneys()
    {
        player = World.SignedInPlayer();
        mouse = OnTurn(player.StartSearch().AtTable());
        player.Network.ClearLog();
    }

    /// <summary>
    /// Null when the title or its label is missing, which the tests read as no notice being shown.
    /// </summary>
    string? Notice => player.Host.Find("RecoveryNotice/Title")?.Get<Label>()?.Text;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_move_is_sent_once_and_blocks_the_table_until_the_game_has_gone_on(bool reachesServer)
    {
        // True loses the reply after the server has taken the move, false loses the request on its
        // way there. The client cannot tell the two apart, so both cases must look alike at the
        // table.
        player.Network.Next("POST", Actions, new NetworkFault { DropsReply = reachesServer, DropsRequest = !reachesServer });

        mouse.Move().WaitUntil(() => Notice is not null);
        Assert.Equal("Checking table status", Notice);
        Assert.True(player.Sees("RecoveryNotice/Backdrop"));

        mouse.WaitUntil(() => Notice is null);
        // One POST in either case: the table has to recover by learning how the game stands, not
        // by sending the move again.
        Assert.Single(player.Network.Sent("POST", Actions));
        mouse.WaitForTurn();
    }

    [Fact]
    public void A_refusal_covers_only_its_own_panel_and_stays_away_once_dismissed()
    {
        // The refusal stays in force until the test ends, so a notice that stays away after
        // Dismiss is not owed to the server answering properly again.
        using var refusals = player.Network.Every("*", "/api/games/*", NetworkFault.Answers(400, """{"error":"ILLEGAL_CARD"}"""));
        mouse.Move().Wait(0.2);
        Assert.Equal("Move not completed", Notice);

        Assert.False(mouse.Tap(mouse.Hud.Artwork.Anchors.Trump.Toggle).Hud.DetailsVisible);
        Assert.True(mouse.Tap("Online quick emoji").Player.Sees("Online chat panel"));

        player.Tap("Dismiss").Wait(3);
        Assert.Null(Notice);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_stops_answering_cuts_the_table_off_and_a_read_that_reaches_it_again_opens_it(bool answersFailure)
    {
        // Gathers the notice at each poll. "is var _" matches whatever Add returns, so the count
        // of gift reads alone ends the wait.
        var seen = new HashSet<string?>();
        var outage = player.Network.Every(
            "*", "/api/*", answersFailure ? NetworkFault.Answers(503, """{"error":"SERVER_BUSY"}""") : new NetworkFault { DropsRequest = true });

        // Long enough for the gifts' reads, which come less often, to back off further than the game's.
        mouse.WaitUntil(() => seen.Add(Notice) is var _ && player.Network.Sent("GET", Gifts).Count >= 4, seconds: 60);
        // OfType drops the null gathered before the notice came up; what remains proves that no
        // poll saw another text on the way.
        Assert.Equal(["Connection interrupted"], seen.OfType<string>());
        Assert.True(player.Sees("RecoveryNotice/Backdrop"));
        Assert.NotEqual("", player.Table.Social.Error);

        outage.Dispose();
        mouse.WaitUntil(() => Notice is null, seconds: 10);
        Assert.Equal("", player.Table.Social.Error);
        Assert.Empty(player.Network.Sent("POST", Actions));
        mouse.WaitForTurn();
    }

    [Fact]
    public void A_table_that_ended_while_cut_off_says_so_without_the_lost_connection_over_it()
    {
        var outage = player.Network.Every("*", "/api/*", new NetworkFault { DropsRequest = true });
        // After seventy seconds with no request getting through, the table must be over by the
        // time reads work again.
        mouse.Wait(70);
        Assert.NotEqual("", player.Table.Social.Error);

        outage.Dispose();
        mouse.WaitUntil(() => Notice == "Table session ended", seconds: 10);
        Assert.Equal("", player.Table.Social.Error);
    }

    [Fact]
    public void A_reconnect_is_offered_while_a_sync_waits_on_a_server_that_has_stopped()
    {
        // Replies are held for 600 seconds, ten times the wait below, so no answer comes. The
        // notice and OnlySyncing must be true in the same poll, which shows the button is there
        // while a sync is still pending.
        var stopped = player.Network.Every("*", "/api/*", new NetworkFault { ReplyDelaySeconds = 600 });
        mouse.WaitUntil(() => Notice == "Connection interrupted" && player.Table.OnlySyncing, seconds: 60);

        stopped.Dispose();
        player.Tap("Primary");
        Assert.True(player.Table.Reconnecting);
        mouse.WaitUntil(() => Notice is null, seconds: 10);
        Assert.Equal("", player.Table.Social.Error);
        mouse.WaitForTurn();
    }

    [Fact]
    public void A_failed_reconnect_offers_another_and_a_table_that_is_gone_leads_home()
    {
        // The fault is set while paused so that it hits the connection request made on resuming.
        player.Pause().Network.DropNextRequest("POST", Connection);
        player.Resume().Wait(0.3);
        Assert.Equal("Connection interrupted", Notice);

        player.Tap("Primary").Wait(0.3);
        Assert.Null(Notice);

        // A single 404 on the game read is enough to end the session, and Primary then leads home
        // instead of reconnecting.
        player.Network.ReplaceNextReply("GET", $"/api/games/{mouse.Game.Id}", 404, """{"error":"GAME_NOT_FOUND"}""");
        mouse.WaitUntil(() => Notice == "Table session ended");
        player.Tap("Primary").WaitOn(NativeAppRoute.Home);
    }

    [Fact]
    public void Minimising_drops_the_held_card_and_what_was_missed_is_caught_up_in_silence()
    {
        var held = SeatBot.ChooseCard(mouse.Game);
        mouse.Host.PressAt(mouse.CardPoint(held));
        // The card is over the felt but still held when the app pauses. The release after resuming
        // must therefore play nothing, which the empty POST log checks.
        mouse.Host.MoveTo(mouse.Felt);
        player.Pause().Wait(45);
        var heard = Listen(player.Resume());
        mouse.Host.ReleaseAt(mouse.Felt);

        // Stops once the missed trick is off the table or sound is allowed again, so a sweep heard
        // by then would belong to play that should be silent.
        mouse.WaitFor(OnlineVisualPhase.CollectingTrick).WaitUntil(() => mouse.Presentation.ActiveTrick is null || mouse.Presentation.AudioEligible);

        Assert.Empty(player.Network.Sent("POST", Actions));
        Assert.DoesNotContain("card-sweep", heard);
        Assert.True(player.Sees("Online pile 0 1") || player.Sees("Online pile 1 1"));
    }
}
