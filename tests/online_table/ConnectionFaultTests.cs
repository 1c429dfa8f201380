/*
 * Plays matches in a simulated world while breaking the traffic between a table and the server. A
 * test arms a fault on player.Network, acts on the table, then lets the world's clock run until a
 * status, phase or hit count is reached. Faults hit the request, the reply or both, and that
 * difference decides whether the server has already acted. The asserts compare the table's status
 * and flags with the log of sent requests, so they cover what the player is shown as well as how
 * often the server was asked.
 */
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTable;

public sealed class ConnectionFaultTests : TableWorld
{
    [Fact]
    public void An_action_whose_reply_is_lost_is_confirmed_by_the_next_read_and_not_sent_again()
    {
        var player = AtTutorial();
        // Losing the reply and not the request means the server has taken the move, so a later
        // read can confirm it without a second POST.
        player.Network.DropNextReply("POST", Actions);

        player.Move().Move().WaitUntil(() => player.Table.Status == TableStatus.ActionUnknown).Settle();

        Assert.Equal(TableStatus.ActionConfirmed, player.Table.Status);
        Assert.Single(player.Network.Sent("POST", Actions));
    }

    [Fact]
    public void An_action_that_never_arrives_blocks_input_until_the_turn_runs_out()
    {
        var player = AtTutorial().Move().Settle().WaitForTurn();
        // Picks the card of lowest rank, or an empty id if the hand is empty.
        var card = player.Game.Hand.MinBy(card => ServerCard.ToCard(card.Id).Rank)?.Id ?? "";
        // The first Move already posted an action, so the log is emptied to let the count at the
        // end cover just the lost card.
        player.Network.ClearLog();
        player.Network.DropNextRequest("POST", Actions);

        player.Table.PlayCard(card);
        World.Run(10);
        Assert.Equal((TableStatus.ActionUnknown, false), (player.Table.Status, player.Presentation.InputOpen));
        player.Move().Settle();

        // The turn ends without the player's request, so the card that leaves the hand may or may
        // not be the one chosen here. If it is gone, the table takes its action as confirmed; if
        // it is still held, the table reports a plain refresh. The hand is down to 12 in both
        // cases.
        Assert.Equal(player.Game.Holds(card) ? TableStatus.Refreshed : TableStatus.ActionConfirmed, player.Table.Status);
        Assert.Equal(12, player.Game.Hand.Length);
        Assert.Single(player.Network.Sent("POST", Actions));
    }

    /// <summary>
    /// The HTTP status alone does not settle the outcome: 409 leads to Refreshing with one code and
    /// to Connected with another. The last three rows end the table, and input is expected open
    /// exactly where the table has not ended.
    /// </summary>
    [Theory]
    [InlineData(409, "VERSION_CONFLICT", TableStatus.Refreshing, false)]
    [InlineData(400, "ILLEGAL_CARD", "ILLEGAL_CARD", false)]
    [InlineData(409, "RECONNECT_REQUIRED", TableStatus.Connected, false)]
    [InlineData(401, "UNAUTHORIZED", "UNAUTHORIZED", true)]
    [InlineData(403, "FORBIDDEN", "FORBIDDEN", true)]
    [InlineData(404, "GAME_NOT_FOUND", "GAME_NOT_FOUND", true)]
    public void A_refused_action_reopens_the_turn_or_ends_the_table(int status, string code, string shown, bool ends)
    {
        var player = AtTutorial();
        player.Network.Next("POST", Actions, Refusal(status, code));

        player.Move().Settle();

        Assert.Equal((shown, ends, !ends), (player.Table.Status, player.Table.TerminalFailure, player.Presentation.InputOpen));
    }

    [Theory]
    [InlineData(false, "SERVER_BUSY")]
    [InlineData(true, "LOCAL_CONNECTION_UNAVAILABLE")]
    public void Failed_reads_back_off_to_four_seconds_cut_the_table_off_and_the_first_good_one_clears_the_error(bool unreachable, string shown)
    {
        var player = AtTutorial();
        // Unlike Next, this fault stays in force until it is disposed. The test disposes it by
        // hand to end the outage and the using does so again on exit, so Dispose has to bear a
        // second call.
        using var outage = player.Network.Every("GET", GamePath(player), unreachable ? new NetworkFault { DropsRequest = true } : Refusal(503, "SERVER_BUSY"));
        // ToList runs the waits now, in order and once. A lazy sequence would be walked twice by
        // the Zip below, after the hit counts had moved on.
        var seconds = Enumerable.Range(1, 5).Select(hits =>
        {
            player.WaitUntil(() => outage.Hits == hits);
            return player.Table.ServerNowMs / 1000;
        }).ToList();

        // Five failed reads give four gaps: failures at 10, 11, 13, 17 and 21 seconds would give
        // 1, 2, 4, 4. Rounding absorbs the small drift from stepping the clock.
        Assert.Equal([1, 2, 4, 4], seconds.Zip(seconds.Skip(1), (earlier, later) => Math.Round(later - earlier)));
        Assert.Equal((shown, true), (player.Table.Status, player.Table.ReadInterrupted));
        outage.Dispose();
        // Five seconds is enough because the longest gap between reads is four.
        player.WaitUntil(() => player.Table.Status == TableStatus.Refreshed, seconds: 5);
        Assert.False(player.Table.ReadInterrupted);
    }

    [Fact]
    public void A_snapshot_for_another_user_and_a_reply_from_before_a_pause_are_not_taken()
    {
        var player = AtTutorial();
        // The action's reply falls due while the player is paused. The reconnect's reply is then
        // held back for a second, so half a second after resuming nothing newer has arrived, and a
        // trump seen there could come just from the stale reply.
        player.Network.DelayNextReply("POST", Actions, seconds: 1);
        player.Move();
        player.Player.Pause().Wait(2);
        player.Network.DelayNextReply("POST", Connection, seconds: 1);
        player.Player.Resume().Wait(0.5);
        Assert.Null(player.Game.Trump);
        Assert.NotNull(player.Settle().Game.Trump);

        // If part of this path were missing, the null-conditional assignment would change nothing
        // and the wait below would fail. The refused snapshot must leave the earlier game in
        // place, with the player's own id.
        player.Network.EditNextReply("GET", GamePath(player), reply => reply["game"]?["players"]?[0]?["id"] = "someone-else");
        player.WaitUntil(() => player.Table.Status == TableStatus.InvalidGameState);
        Assert.Equal(player.UserId, player.Game.Viewer().Id);
    }

    [Fact]
    public void A_lost_first_connect_is_made_good_by_resuming()
    {
        var player = NewPlayer();
        var lost = player.Network.DropNextReply("POST", Connection);
        // Waiting for the hit proves that the connect was sent and its reply lost before the world
        // settles.
        player.Search().WaitUntil(() => lost.Hits == 1).Settle();
        Assert.False(player.Table.ConnectionReady);

        player.Do(table => table.Resume());

        Assert.True(player.Table.ConnectionReady);
    }

    [Fact]
    public void A_leave_that_never_arrived_lets_the_player_reconnect_and_one_that_did_ends_the_table()
    {
        var player = GatheringGame(people: 2)[0];
        // Leaving posts to the same path as connecting, so this fault catches the leave. With the
        // request lost the seat is still held, and Resume can connect again.
        player.Network.DropNextRequest("POST", Connection);
        player.Settle().Do(table => table.LeaveTable());
        Assert.Equal(TableStatus.LeaveRecoveryRequired, player.Table.Status);
        Assert.True(player.Do(table => table.Resume()).Table.ConnectionReady);

        player.Network.DropNextReply("POST", Connection);
        player.Do(table => table.LeaveTable());
        // The server took this leave, so the seat is forfeited, but the player is not sent back
        // until LeaveTable is called once more.
        Assert.Equal((TableStatus.PlayerForfeited, 0), (player.Table.Status, player.Returns));
        player.Table.LeaveTable();

        Assert.Equal(1, player.Returns);
        // The "permanent" key tells leaves from connects. Two are expected, the dropped request
        // and the one whose reply was lost, so the last LeaveTable call sent nothing.
        Assert.Equal(2, player.Network.Sent("POST", Connection).Count(sent => sent.Json?.ContainsKey("permanent") == true));
    }

    [Fact]
    public void A_match_that_ends_while_a_lost_leave_is_out_can_still_be_left()
    {
        var player = NewPlayer().StartTutorial();
        player.WaitUntil(() => player.Game.HandDecided(), seconds: 300).Settle();
        // The long delays keep the leave pending while the match, whose hand is already decided,
        // runs to its end.
        player.Network.Next("POST", Connection, new NetworkFault { DropsRequest = true, RequestDelaySeconds = 7, ReplyDelaySeconds = 7 });

        player.Table.LeaveTable();
        player.WaitUntil(() => player.Game.IsCompleted());
        Assert.True(player.Table.LeavingTable);
        player.Settle().Table.LeaveTable();

        Assert.Equal(1, player.Returns);
    }

    [Fact]
    public void A_player_who_stays_away_too_long_finds_the_seat_forfeited()
    {
        var players = GatheringGame(people: 2);

        // One second past the reconnect limit makes the absence too long, and the other player's
        // game must show the same forfeit.
        players[0].Player.Pause().Wait(World.Timings.Reconnect.TotalSeconds + 1).Resume();

        Assert.Equal((TableStatus.PlayerForfeited, true), (players[0].Settle().Table.Status, players[0].Table.TerminalFailure));
        Assert.True(players[1].Game.Player(players[0].Game.ViewerSeat).Forfeited);
    }
}
