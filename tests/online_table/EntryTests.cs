/*
 * Follows a player into a table by each route tested here: a native entry, the tutorial, a search,
 * a gathering, a session handed over from another device, and a fresh registration. Faults on the
 * entry requests check that a retry neither strands the player nor makes a second game. Most tests
 * steer a TablePlayer, which counts returns to the shell. The last two use Standalone to get a
 * bare controller on its own device, and so must wait on the device and watch the controller
 * themselves.
 */
using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTable;

public sealed class EntryTests : TableWorld
{
    const string Tutorial = "/api/games/tutorial";

    [Fact]
    public void An_entry_into_a_game_that_is_not_the_players_ends_and_is_handed_back_once()
    {
        // The table's own UserId is passed here and the entry stops at the missing session. The
        // second attempt passes the player's id and gets as far as the membership check.
        var player = NewPlayer().Do(table => table.EnterNative(table.UserId, "any"));
        Assert.Equal(TableStatus.SessionMissing, player.Table.Status);

        player.Do(table => table.EnterNative(player.UserId, "another-game"));
        Assert.Equal((TableStatus.MembershipMismatch, true), (player.Table.Status, player.Table.TerminalFailure));
        player.Table.ReturnFromNativeEntry();
        // The repeated call is deliberate: the second one must not raise the return again, so the
        // count stays at 1.
        player.Table.ReturnFromNativeEntry();

        Assert.Equal((1, false), (player.Returns, player.Table.HasAccount));
    }

    [Fact]
    public void A_membership_check_that_fails_or_is_interrupted_is_made_again()
    {
        var player = NewPlayer();
        player.Network.DropNextReply("GET", "/api/bootstrap");
        Assert.False(player.Open().Table.CanUseLobby);

        // Waiting for Busy puts the pause in the middle of the retry, so one run covers both a
        // failed check and an interrupted one.
        player.WaitUntil(() => player.Table.Busy).Player.Pause().Wait(1).Resume();

        Assert.True(player.Settle().Table.CanUseLobby);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorial_request_that_is_cut_off_still_leads_into_one_game(bool reachesServer)
    {
        var player = NewPlayer();
        // Exactly one of the two drops is set. With true the server has made the game and the
        // reply is lost; with false it never heard of the request. Both must end with one row in
        // matches.
        player.Network.Next("POST", Tutorial, new NetworkFault { DropsReply = reachesServer, DropsRequest = !reachesServer });

        player.StartTutorial().WaitForGame();

        Assert.Equal(GameModes.Tutorial, player.Game.Mode);
        Assert.True(player.WaitUntil(() => player.Presentation.Phase == OnlineVisualPhase.FirstFive).Presentation.IntroAudioEligible);
        Assert.Equal(1, World.Server.Transact(backend => backend.Db.Number($"SELECT count(*) FROM matches")));
    }

    [Fact]
    public void The_tutorial_fails_on_a_game_with_a_prize_and_for_a_player_seated_elsewhere()
    {
        var cheated = NewPlayer();
        cheated.Network.EditNextReply("POST", Connection, reply => reply["winnerPrize"] = 10);
        // Hosting and then restarting leaves the player seated in a gathering, which the tutorial
        // must refuse to replace.
        var seated = NewPlayer().HostGathering().Restart();

        Assert.Equal(TableStatus.InvalidGameState, cheated.StartTutorial().Table.Status);
        Assert.Equal(TableStatus.MembershipMismatch, seated.StartTutorial().Table.Status);
        Assert.All([cheated.Table, seated.Table], table => Assert.True(table is { TutorialStartFailed: true, TerminalFailure: true }));
    }

    [Fact]
    public void One_controller_serves_table_after_table()
    {
        var player = AtTutorial();
        var first = player.Game.Id;
        player.Do(table => table.LeaveTable());

        player.Search().WaitUntil(() => player.Presentation.Phase == OnlineVisualPhase.FirstFive).Settle().Do(table => table.LeaveTable());
        player.HostGathering().Do(table => table.StartTable()).WaitForGame();

        // Three tables are entered but just the tutorial and the searched game are left, so two
        // returns are expected while the gathering is still being played.
        Assert.Equal((2, GameModes.Gathering), (player.Returns, player.Game.Mode));
        Assert.NotEqual(first, player.Game.Id);
    }

    [Fact]
    public void A_handed_over_session_enters_its_game_and_is_dropped_on_the_way_back()
    {
        var owner = AtTutorial();
        var (device, table) = Standalone();
        var returns = 0;
        // Subscribed before entering, so that no return can be missed.
        table.ReturnedToShell += () => returns++;

        table.EnterExisting(owner.UserId, owner.Game.Id, owner.Player.Transport.SessionHeader);
        device.WaitUntil(() => table.Presentation.CanChooseTrump);
        table.LeaveTable();
        device.WaitUntil(() => returns == 1);

        // Going back must clear the handed-over user and the session together.
        Assert.Equal((null, false), (table.UserId, table.Transport.HasSession));
    }

    [Fact]
    public void A_table_without_a_host_registers_an_account_and_outlives_a_lost_leave()
    {
        var (device, table) = Standalone();
        // A name of nothing but spaces is refused at once, which is why this call needs no wait.
        // The later " Tester " is accepted and shows up trimmed in the lobby.
        table.Register("   ", avatar: 0);
        Assert.Equal(TableStatus.InvalidRegistration, table.Status);

        Run(() => table.Register(" Tester ", avatar: 7));
        Assert.Equal(TableStatus.AccountReady, table.Status);
        Run(table.CreateTable);
        Assert.Equal("Tester", (string?)table.LobbyData?["members"]?[0]?["displayName"]);
        // The server has carried out the leave although its reply is lost, so the table must find
        // itself out of the lobby and still able to use another.
        device.Network.DropNextReply("POST", "/api/private-tables/*");
        Run(table.LeaveTable);

        Assert.Equal((null, true), (table.TableCode, table.CanUseLobby));

        // Issues the command and runs the device until the table is idle; without the wait the
        // asserts would read the state from before the reply.
        void Run(Action command)
        {
            command();
            device.WaitUntil(() => !table.Busy);
        }
    }

    (Player Device, OnlineTableController Table) Standalone()
    {
        var device = World.BarePlayer();
        // The engine has to be current before the node is created, so that the node and its
        // controller are built under this device.
        device.Engine.MakeCurrent();
        return (device, new Node("Table").Add<OnlineTableController>());
    }
}
