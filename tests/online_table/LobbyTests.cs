/*
 * Takes gathering and competitive lobbies from creation to start, leave or expiry, with several
 * players sharing one simulated server. Commands go through Do where the test wants their outcome,
 * and straight to the table where something has to happen while they are under way. Dropped,
 * delayed and refused requests leave a write in doubt, and the tests then check that the lobby
 * ends up agreeing with the server. A closed lobby must also leave the player a way back, which
 * AssertGetsBack checks.
 */
using Zelk.Connection;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTable;

public sealed class LobbyTests : TableWorld
{
    const string Tables = "/api/private-tables";
    const string Table = "/api/private-tables/*";
    const int Fee = 500;

    [Fact]
    public void Guests_follow_the_hosts_target_and_start_into_the_same_game()
    {
        var players = Gathering(people: 2);
        // The guest's choice of 7 must have no effect. The last assert shows that it was not even
        // sent, so the host's 5 is what both games carry.
        players[1].Do(table => table.UpdateGatheringHands(7));
        players[0].Do(table => table.UpdateGatheringHands(5)).Do(table => table.StartTable());

        Array.ForEach(players, player => player.WaitForGame());

        Assert.All(players, player => Assert.Equal((players[0].Game.Id, 5), (player.Game.Id, player.Game.TargetHands)));
        Assert.Empty(players[1].Network.Sent("POST", Table));
    }

    [Fact]
    public void A_host_who_leaves_closes_the_lobby_for_the_guest()
    {
        var players = Gathering(people: 2);

        players[0].Do(table => table.LeaveTable());
        // The host is taken back by leaving, but the guest just sees the table code disappear and
        // has to ask for the return.
        players[1].WaitUntil(() => players[1].Table.TableCode is null).Table.ReturnFromNativeEntry();

        Assert.Equal("delete", Assert.Single(players[0].Network.Sent("POST", Table)).Json.FindText("action"));
        Assert.All(players, player => Assert.Equal(1, player.Returns));
    }

    [Fact]
    public void A_competitive_table_is_arranged_and_started_and_refunded_when_a_player_never_enters()
    {
        // An hour is far longer than the lobby phase of this test, so this timing does not come
        // due while seats are filled and emptied by hand.
        World.Server.Reconfigure(options => options with { Timings = options.Timings with { LobbyBot = TimeSpan.FromHours(1) } });
        var host = NewPlayer();
        World.Give(host.Player, new Amounts(VipDays: 7));
        host.Open().Do(table => table.CreateCompetitive("private", "Cup", Fee, targetHands: 3));
        // The leading zeros check that a typed number is cleaned before use. ToList makes the
        // three guests join now and once.
        var guests = Enumerable.Range(0, 3).Select(_ => NewPlayer().JoinCompetitive("00" + host.TableNumber)).ToList();
        host.WaitUntil(() => host.Table.CanStartCompetitive());

        // Starting needs the full table of four, so removing one guest must close it until that
        // guest joins again.
        host.Do(table => table.ManageCompetitiveMember(guests[2].UserId, "kick", 0));
        Assert.False(host.Table.CanStartCompetitive());
        guests[2].WaitUntil(() => guests[2].Table.TableCode is null).Do(table => table.JoinCompetitive(host.TableNumber));
        host.Do(table => table.ManageCompetitiveMember(guests[0].UserId, "move", 2));
        // Killed before the start, this guest keeps a seat but never enters the match, which holds
        // it in the waiting phase until it is cancelled.
        guests[1].Player.Kill();
        host.WaitUntil(() => host.Table.CanStartCompetitive()).Do(table => table.StartCompetitive());
        Assert.Equal("Local table starting...", host.Table.Status);

        host.WaitUntil(() => host.Presentation.Phase == OnlineVisualPhase.WaitingForPlayers);
        Assert.Equal(2, guests[0].WaitForGame().Game.ViewerSeat);
        // The fee is already taken while the match waits. After the cancellation all four
        // accounts, the absent guest's included, must be back at the starting amount.
        Assert.Equal(World.Economy.StartingCoins - Fee, World.Account(host.Player).Coins);
        host.WaitUntil(() => host.Presentation.Phase == OnlineVisualPhase.Cancelled).Settle().Do(table => table.LeaveTable());

        Assert.Equal(1, host.Returns);
        Assert.All([host, .. guests], player => Assert.Equal(World.Economy.StartingCoins, World.Account(player.Player).Coins));
    }

    [Fact]
    public void Bad_input_and_an_unknown_number_say_why_and_leave_the_lobby_usable()
    {
        var player = NewPlayer().Open();
        (Action<OnlineTableController> Command, string Status)[] attempts =
        [
            (table => table.CreateGathering(4), "INVALID_TARGET_HANDS"),
            (table => table.JoinTable(" "), "Enter the local table number."),
            (table => table.JoinCompetitive("12a"), "INVALID_PRIVATE_TABLE_NUMBER"),
            (table => table.JoinCompetitiveWithGrant("12", "not-a-grant"), "INVALID_PRIVATE_TABLE_NUMBER"),
            (table => table.CreateCompetitive("public", "", Fee, 3), "VIP_REQUIRED"),
            (table => table.JoinTable("1"), "PRIVATE_TABLE_NOT_FOUND"),
        ];

        // The attempts run one after another on the same player, so a refusal that blocked the
        // lobby would make the next one fail. The successful create afterwards checks the last of
        // them.
        Assert.All(attempts, attempt => Assert.Equal(attempt.Status, player.Do(attempt.Command).Table.Status));
        Assert.NotNull(player.Do(table => table.CreateTable()).Table.TableCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_create_that_is_cut_off_ends_in_exactly_one_lobby(bool reachesServer)
    {
        var player = NewPlayer();
        // With true the lobby exists and the player does not know it; with false there is none
        // yet. Either way one row must remain, so a retry may not add a second lobby.
        player.Network.Next("POST", Tables, new NetworkFault { DropsReply = reachesServer, DropsRequest = !reachesServer });

        player.HostGathering();

        Assert.NotNull(player.Table.TableCode);
        Assert.Equal(1, World.Server.Transact(backend => backend.Db.Number($"SELECT count(*) FROM private_tables")));
    }

    [Fact]
    public void A_start_interrupted_by_a_pause_is_found_to_have_worked()
    {
        var player = NewPlayer().HostGathering();
        // Called directly and not through Do, so that the pause falls while the request is still
        // under way.
        player.Table.StartTable();

        player.Player.Pause().Wait(1).Resume();

        player.WaitForGame();
        // A single POST shows that the start was discovered by reading and was not sent again.
        Assert.Single(player.Network.Sent("POST", Table));
    }

    [Fact]
    public void A_read_from_before_a_write_does_not_undo_it()
    {
        var player = NewPlayer().HostGathering();
        var slow = player.Network.DelayNextReply("GET", Table, seconds: 1);
        // The read is already out when the target changes to 7, so its late reply still carries
        // the old value.
        player.WaitUntil(() => slow.Hits == 1).Do(table => table.UpdateGatheringHands(7));

        // RunUntil gives false when the condition never comes true. Two seconds outlast the delay
        // of one, so the stale reply has arrived within the watched time.
        Assert.False(World.Clock.RunUntil(() => player.Table.LobbyData.FindInteger("targetHands") != 7, seconds: 2));
    }

    [Fact]
    public void A_lobby_reply_that_makes_no_sense_is_not_asked_for_again_every_frame()
    {
        var player = NewPlayer().HostGathering();
        var broken = player.Network.Every("GET", Table, NetworkFault.EditsJson(reply => reply["status"] = "odd"));

        World.Run(5);

        // Three reads during Run(5) show spaced retries; asking every frame would give many more.
        Assert.Equal(("INVALID_LOCAL_TABLE", 3), (player.Table.Status, broken.Hits));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lobby_leave_that_is_cut_off_is_settled_by_where_the_player_is_seated(bool reachesServer)
    {
        var guest = Gathering(people: 2)[1];
        guest.Network.Next("POST", Table, new NetworkFault { DropsReply = reachesServer, DropsRequest = !reachesServer });

        guest.Do(table => table.LeaveTable());

        // If the server took the leave, the guest is returned once and the lobby is closed to
        // them. If it did not, there is no return and the lobby stays usable.
        Assert.Equal((reachesServer ? 1 : 0, !reachesServer), (guest.Returns, guest.Table.CanUseLobby));
    }

    [Fact]
    public void After_a_refused_leave_the_way_back_still_opens_when_the_lobby_closes()
    {
        var players = Gathering(people: 2);
        var guest = players[1];
        // The refusal keeps the guest seated, and the abandoned leave must not stand in the way
        // when the host closes the lobby afterwards.
        guest.Network.Next("POST", Table, Refusal(409, "PRIVATE_TABLE_LOCKED"));
        guest.Do(table => table.LeaveTable());

        players[0].Do(table => table.LeaveTable());

        AssertGetsBack(guest.WaitUntil(() => guest.Table.TableCode is null));
    }

    [Fact]
    public void A_lost_start_at_a_table_that_has_expired_meanwhile_closes_the_lobby()
    {
        var host = NewPlayer().HostGathering();
        host.Network.Offline = true;
        host.Table.StartTable();
        // The start is tried and lost while offline. The clock then skips the whole allowed
        // absence, so the lobby has expired before the host can ask about it again.
        World.Run(1);
        World.Clock.Skip(World.Timings.LobbyAbsence);

        host.Network.Offline = false;

        Assert.Equal("Local table closed.", host.Settle().Table.Status);
        AssertGetsBack(host);
    }

    [Fact]
    public void A_session_that_ends_while_a_write_is_in_doubt_does_not_lock_the_player_in()
    {
        var host = NewPlayer().HostGathering();
        host.Network.DropNextRequest("POST", Table);
        // After the lost write the table has to check where the player is seated, and this refusal
        // fails that check too. The doubt can no longer be settled, so the table must end and not
        // wait for an answer.
        host.Network.Next("GET", "/api/bootstrap", Refusal(401, "UNAUTHORIZED"));

        host.Table.StartTable();

        AssertGetsBack(host.WaitUntil(() => host.Table.TerminalFailure));
    }

    static void AssertGetsBack(TablePlayer player)
    {
        // The count must be exactly 1, so this suits a player who has not been returned before.
        player.Table.ReturnFromNativeEntry();
        Assert.Equal(1, player.Returns);
    }
}
