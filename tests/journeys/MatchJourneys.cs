/*
 * Drives a player from the rooms through the search to a table and home again, while replies are
 * lost, the app is killed or the clock is moved. Each test gets its own world, arms a fault on the
 * player's network, disk, gateway or clock, acts through the screen, and then checks the page
 * reached, the search's status and the coins on the server. A fault has to be armed before the
 * step that meets it. Many tests end with another search that reaches a table, which proves that
 * nothing from the failed attempt still blocks the rooms.
 */
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Lobby;
using Zelk.Platform;
using static Zelk.App.State.NativeAppRoute;

namespace Zelk.Tests.Journeys;

/// <summary>From the rooms page to a table and back, with the network and the app failing on the way.</summary>
public sealed class MatchJourneys : IDisposable
{
    const string Tickets = "/api/matchmaking";
    /// <summary>
    /// The wildcard stands for the ticket's id, so this pattern matches reads of an existing
    /// ticket, while Tickets is the path that creates one.
    /// </summary>
    const string AnyTicket = "/api/matchmaking/*";
    const string Connect = "/api/games/*/connection";

    readonly World world = new();

    /// <summary>
    /// Read from the economy at each use, so the tests hold for whatever the first room costs.
    /// </summary>
    long Fee => world.Economy.Rooms[0].EntryFee;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_paid_match_is_heard_played_and_settled_and_the_next_reuses_the_table()
    {
        var player = world.SignedInPlayer();
        var heard = new List<string>();
        // Subscribed before the search starts, because the first expected sound is the music of
        // the rooms.
        player.Engine.Audio.Started += (clip, _) => heard.Add(clip.Name.Replace("NativeMatchAudio/", "", StringComparison.Ordinal));

        player.StartSearch().WaitOn(Table);
        var scene = player.Root.TableHost.Scene;
        string[] searchSounds =
        [
            "music/rooms", "music/matching-mint", "sfx/match-ready", "sfx/countdown-tick", "sfx/countdown-tick", "sfx/countdown-final",
            "sfx/match-start", "music/table-mint", "sfx/table-enter",
        ];
        // Sounds outside the list are ignored, but order and repeats count: the two ticks must
        // both be heard, before the final one.
        Assert.Equal(searchSounds, heard.Where(searchSounds.Contains));
        player.PlayToTheEnd().LeaveTable().WaitOn(Home);
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
        // Without this the equality above would also pass if the match had never changed the
        // balance.
        Assert.NotEqual(world.Economy.StartingCoins, player.State.Coins);

        player.StartSearch(room: 1).WaitOn(Table);
        // The second match is in another room, yet the table host must keep the very same scene
        // object instead of building a new one.
        Assert.Same(scene, player.Root.TableHost.Scene);
    }

    [Fact]
    public void Too_few_coins_and_a_cancelled_search_both_cost_nothing_and_leave_the_rooms_usable()
    {
        var player = world.SignedInPlayer();
        // The gift is usually negative and leaves exactly one fee: with 1000 coins at the start
        // and a fee of 100 it would be -900. One lost coin would then make the last search fail.
        world.Give(player, new(Coins: Fee - world.Economy.StartingCoins));
        player.Launch().WaitOn(Home).StartSearch(room: 2);
        Assert.Equal((Rooms, "INSUFFICIENT_COINS"), (player.State.Route, player.State.Error));

        // Back first closes the refused attempt's page, and the second Back, two seconds into the
        // search, cancels it.
        player.Press(Key.Back).StartSearch().Wait(2).Press(Key.Back).WaitOn(Rooms);
        Assert.Equal(Fee, world.Account(player).Coins);

        player.Press(Key.Back).StartSearch().WaitOn(Table);
    }

    /// <summary>
    /// Each row breaks the search at a different moment, and all must end alike: at the table, with
    /// the fee of the first room taken once. A retry that created a second ticket would show up as
    /// a second fee.
    /// </summary>
    [Theory]
    [InlineData("lost creation reply")]
    [InlineData("offline at creation")]
    [InlineData("killed while searching")]
    [InlineData("cancelled as the match forms")]
    [InlineData("lost connect")]
    [InlineData("failed verification")]
    public void An_interrupted_search_ends_at_the_table_with_one_fee(string trouble)
    {
        var player = world.SignedInPlayer();
        switch (trouble)
        {
            case "lost creation reply":
                player.Network.DropNextReply("POST", Tickets);
                player.StartSearch().WaitUntilSettled();
                break;
            case "offline at creation":
                // The request never leaves the device, so the recovery button has to be on screen
                // before the network returns.
                player.Network.Offline = true;
                player.StartSearch().WaitFor("match-recover");
                player.Network.Offline = false;
                break;
            case "killed while searching":
                player.StartSearch().Wait(2).Kill().Launch().WaitOn(Matching);
                break;
            case "cancelled as the match forms":
                player.StartSearch().Wait(2);
                // The delayed reply keeps the app unaware that the match has formed. The clock
                // then skips the whole search time, and the cancel is tapped one second into the
                // three-second delay, too late to stop the match.
                player.Network.DelayNextReply("GET", AnyTicket, seconds: 3);
                world.Clock.Skip(world.Timings.Search);
                player.Wait(1).Tap("cancel");
                break;
            case "lost connect":
                // The fault waits for its request, so it can be armed before the search even
                // begins.
                player.Network.DropNextRequest("POST", Connect);
                player.StartSearch();
                break;
            case "failed verification":
                player.Network.DropNextRequest("GET", "/api/bootstrap");
                player.StartSearch();
                break;
        }

        // Some of these troubles are overcome without help and others stop at the recovery button,
        // so it is tapped only where it shows.
        if (player.Sees("match-recover"))
        {
            player.Tap("match-recover");
        }

        player.WaitOn(Table);
        Assert.Equal(world.Economy.StartingCoins - Fee, world.Account(player).Coins);
    }

    [Fact]
    public void A_game_survives_a_kill_and_is_resumed_from_home()
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(Table).Wait(10);
        var game = player.Table.GameId;

        player.Kill().Launch();
        // After the relaunch the app may offer the game on Home or go to the matching page by
        // itself. Either is accepted, and only the first needs a tap.
        player.WaitUntil(() => player.Sees("resume") || player.Sees("Matching"));
        if (player.Sees("resume"))
        {
            player.WaitOn(Home).Tap("resume");
        }

        Assert.Equal(game, player.WaitOn(Table).Table.GameId);
        // Leaving must also clear the game to resume, or Home would go on offering a game the
        // player has left.
        Assert.Null(player.LeaveTable().WaitOn(Home).State.ResumeGameId);
    }

    [Fact]
    public void A_matched_table_that_refuses_the_player_leads_home_instead_of_blocking_every_room()
    {
        var player = world.SignedInPlayer();
        // Only the next connection reply is replaced. The 403 is final for that table, so the app
        // must let go of it: no active table and an idle search.
        player.Network.ReplaceNextReply("POST", Connect, 403, """{"error":"GAME_FORBIDDEN"}""");

        player.StartSearch().WaitOn(Home);

        Assert.False(player.Root.TableHost.Active);
        Assert.Equal(NativeMatchStatus.Idle, player.Search.Status);
    }

    [Fact]
    public void A_ticket_that_vanishes_while_starting_can_still_be_cancelled()
    {
        var player = world.SignedInPlayer().StartSearch().Wait(1);
        // The edit changes one reply only, and the wait below makes sure the app has taken it in
        // before each further read answers 404.
        player.Network.EditNextReply("GET", AnyTicket, reply => reply.FindObject("ticket")?["status"] = "starting");
        player.WaitUntil(() => player.Search.ServerStarting);
        player.Network.Every("GET", AnyTicket, NetworkFault.Answers(404, """{"error":"TICKET_NOT_FOUND"}"""));

        // The ticket is still missing when cancel is tapped, so the way back to the rooms cannot
        // depend on a successful read of it.
        player.WaitUntil(() => player.Search.Status == NativeMatchStatus.Unknown).Wait(0.1).Tap("cancel").WaitOn(Rooms);
    }

    [Fact]
    public void A_search_whose_cancel_could_not_be_journaled_can_still_be_cancelled()
    {
        var player = world.SignedInPlayer();
        player.Network.Offline = true;
        player.StartSearch().WaitFor("match-recover");
        player.Network.Offline = false;

        // The write that would record the cancel fails, so the app may not treat the search as
        // ended: its status stays unknown and asks for recovery.
        player.Disk.FailWrite(pathPart: "vaults/admission");
        player.Tap("cancel").WaitUntilSettled();
        Assert.Equal((NativeMatchStatus.Unknown, "ADMISSION_RECOVERY_REQUIRED"), (player.Search.Status, player.Search.Error));

        // Recovery leads to the rooms and not to a table, because the player's last wish was to
        // cancel. Nothing stays pending and no fee is taken.
        player.Tap("match-recover").WaitOn(Rooms);
        Assert.Null(player.Gateway.Pending);
        Assert.Equal(world.Economy.StartingCoins, world.Account(player).Coins);
    }

    [Fact]
    public void A_search_cancelled_after_a_failed_refresh_leaves_rooms_that_answer()
    {
        var player = world.SignedInPlayer();
        player.Gateway.Paused = true;
        player.StartSearch().WaitFor("match-recover");
        player.Gateway.Paused = false;

        // The search itself recovers, but the account read after it is lost, which leaves the
        // snapshot stale. Cancelling from that state must still give rooms that react to a tap.
        player.Network.DropNextRequest("GET", "/api/bootstrap");
        player.Tap("match-recover").WaitOn(Matching);
        Assert.False(player.State.SnapshotFresh);

        player.Tap("cancel").WaitOn(Rooms).WaitUntilSettled();
        player.Press(Key.Back).StartSearch().WaitOn(Table);
    }

    [Fact]
    public void A_retry_that_meets_a_cancel_still_journaled_finishes_the_cancel()
    {
        var player = world.SignedInPlayer();
        player.Network.DropNextRequest("POST", Tickets);
        player.StartSearch().WaitFor("match-recover");
        // Records the cancel straight through the gateway, without the cancel button, so the
        // screen still offers a retry while the journal already holds a cancel. The retry must
        // then obey the journal.
        Assert.True(player.Await(player.Gateway.RecordCancellation)?.Ok);

        player.Tap("match-recover").WaitOn(Rooms);
        Assert.Null(player.Gateway.Pending);
        player.Press(Key.Back).StartSearch().WaitOn(Table);
    }

    [Fact]
    public void A_restored_ticket_that_makes_no_sense_is_dropped()
    {
        var player = world.SignedInPlayer();

        // The room and status look ordinary, but the id is unusable. The ticket must be cleared,
        // not kept for another try, and the player stays on Home.
        player.Transport.RestoredAdmission = LabJson.Parse("""{"ticket":{"id":"nonsense","room":0,"status":"waiting"}}""");

        Assert.Equal(Home, player.Wait(0.1).State.Route);
        Assert.Null(player.Transport.RestoredAdmission);
    }

    [Fact]
    public void The_first_search_reveals_a_player_a_second_and_a_cancel_leaves_no_game_behind()
    {
        var player = Newcomer().StartSearch().WaitUntilSettled();
        // The elements are evaluated from left to right, and each Wait lets one more second pass
        // before the count is read again.
        int[] found = [player.Search.FoundPlayers, player.Wait(1).Search.FoundPlayers, player.Wait(1).Search.FoundPlayers];
        Assert.Equal([1, 2, 3], found);

        player.Tap("cancel").WaitOn(Rooms);
        // Asks the server itself, since an idle screen would not show a game left open there.
        Assert.Null(player.Request("/api/bootstrap").Data.FindObject("activeGame"));

        player.Tap("room-0").WaitOn(Table);
    }

    [Fact]
    public void A_search_that_ends_while_the_account_is_read_still_leads_back_to_the_rooms()
    {
        var player = Newcomer().StartSearch().WaitUntilSettled();
        // The search's connection answers after one second and the account after three, so the
        // search can end while the refresh is still under way.
        player.Network.DelayNextReply("POST", "/api/games/*/connection", seconds: 1);
        player.Network.DelayNextReply("GET", "/api/bootstrap", seconds: 3);

        // RunTask starts the refresh without waiting for it; awaiting it here would remove the
        // overlap under test.
        player.Tap("cancel").Root.RunTask(player.Root.Account.Refresh);

        player.WaitUntil(() => player.Search.Status == NativeMatchStatus.Idle).WaitOn(Rooms);
        player.Tap("room-0").WaitOn(Table);
    }

    /// <summary>
    /// The device's clock falls 90 minutes behind at the given status. A wait measured against that
    /// clock would then last 90 minutes longer, and the table would not be reached in time.
    /// </summary>
    [Theory]
    [InlineData(false, NativeMatchStatus.Countdown)]
    [InlineData(true, NativeMatchStatus.Searching)]
    [InlineData(true, NativeMatchStatus.Countdown)]
    public void A_clock_set_back_during_the_search_or_the_countdown_does_not_hold_the_way_to_the_table(bool firstGame, NativeMatchStatus when)
    {
        var player = (firstGame ? Newcomer() : world.SignedInPlayer()).StartSearch();
        player.WaitUntil(() => player.Search.Status == when).Host.Time.Error = TimeSpan.FromMinutes(-90);

        player.WaitOn(Table);
    }

    [Fact]
    public void A_refused_retry_of_the_first_game_ends_the_attempt()
    {
        var player = Newcomer();
        player.Network.Offline = true;
        player.StartSearch().WaitFor("match-recover");
        player.Network.Offline = false;
        // Queued once the network is back, so that the retry, not the first attempt, is the
        // request that gets the refusal.
        player.Network.Next("POST", "/api/games/tutorial", NetworkFault.Answers(409, """{"error":"ACTIVE_GAME_EXISTS"}"""));

        player.Tap("match-recover").WaitOn(Rooms);

        Assert.Equal(NativeMatchStatus.Idle, player.Search.Status);
        player.Tap("room-0").WaitOn(Table);
    }

    [Fact]
    public void A_first_game_search_hidden_by_a_refresh_returns_to_its_page()
    {
        var player = Newcomer();
        player.Network.Offline = true;
        player.StartSearch().WaitFor("match-recover");
        // The refresh fails while offline and puts the retry page over the unfinished search.
        // Unlike RunTask, Await holds the test until it is done.
        player.Await(player.Root.Account.Refresh);
        player.WaitOn(Retry);
        player.Network.Offline = false;

        player.Tap("retry").WaitOn(Matching).Tap("match-recover").WaitOn(Table);
    }

    [Fact]
    public void A_search_and_its_table_go_on_after_the_clock_is_set_back()
    {
        var player = world.SignedInPlayer();
        // The clock runs 90 minutes ahead when the search begins and is then corrected, so times
        // noted before lie in the future. The same is done again at the table.
        player.Host.Time.Error = TimeSpan.FromMinutes(90);
        player.StartSearch().Wait(1).Host.Time.Error = TimeSpan.Zero;
        player.WaitOn(Table);

        player.Host.Time.Error = TimeSpan.FromMinutes(90);
        player.Wait(2).Host.Time.Error = TimeSpan.Zero;
        player.PlayToTheEnd().LeaveTable().WaitOn(Home);
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
    }

    [Fact]
    public void A_tutorial_that_cannot_start_says_so_on_the_rooms_page()
    {
        var player = world.SignedInPlayer().Tap("play");
        // Only one answer is a refusal, so the second tap checks that the error does not lock the
        // button.
        player.Network.Next("POST", "/api/games/tutorial", NetworkFault.Answers(400, """{"error":"NO"}"""));

        player.Tap("tutorial").WaitUntilSettled();
        Assert.Equal((Rooms, "TUTORIAL_START_FAILED"), (player.State.Route, player.State.Error));

        player.Tap("tutorial").WaitOn(Table);
    }

    [Fact]
    public void A_sign_out_ends_an_open_lobby()
    {
        var player = world.SignedInPlayer().Tap("gathering").WaitUntilSettled().Tap("gathering-create").WaitFor("Lobby");

        // Drops the session directly while the lobby is open, so the lobby has to be closed by the
        // sign-out and not by leaving it.
        player.Root.Account.ForgetLocalSession();

        Assert.False(player.WaitOn(Choice).Root.TableHost.Active);
    }

    [Fact]
    public void A_required_update_waits_for_the_game_to_end_and_holds_offline()
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(Table).Wait(31);
        world.Server.Reconfigure(options => options with { Release = options.Release with { MinimumVersionCode = 39 } });

        // Pausing and resuming gives the app an occasion to notice the new minimum version; it
        // must still not interrupt the game.
        Assert.False(player.Pause().Resume().Wait(2).Sees("MandatoryUpdate"));
        // Back must not dismiss the update, which the tap after it proves. A missing status label
        // counts as empty text and fails the next check.
        player.LeaveTable().WaitFor("MandatoryUpdate").Press(Key.Back).Tap("MandatoryUpdate/Update");
        Assert.NotEmpty(player.Host.Find("MandatoryUpdate/Status")?.Get<Label>()?.Text ?? "");

        // With the server gone the relaunched app cannot ask again, so the demand has to come from
        // what it kept.
        world.StopServer();
        player.Launch().WaitFor("MandatoryUpdate");
    }

    /// <summary>
    /// A player who has chosen a language and a new account but has not played, so the first search
    /// takes the path of the first game.
    /// </summary>
    Player Newcomer() => world.NewPlayer().WaitOn(Language).Tap("language-en").Tap("new").WaitOn(Home);
}
