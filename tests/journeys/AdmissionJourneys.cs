/*
 * Checks that an admission (a search, a tutorial or a private table) takes effect once, whatever
 * is lost on the way: a request, a reply, a disk write or the whole process. A journey sets a
 * fault, sends the admission, and then looks at the ticket, the fee and Gateway.Pending. After a
 * restart, Resume settles what the journal holds, and Adopt hands the gateway a bootstrap, which
 * clears an admission whose game it shows. Searches are not waited out: AwaitMatch moves the
 * world's clock past them.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class AdmissionJourneys : IDisposable
{
    const string Matchmaking = "/api/matchmaking";
    const string Tutorial = "/api/games/tutorial";
    const string Tables = "/api/private-tables";
    /// <summary>
    /// The gateway reads an admission's receipt here; tests alter these replies to see which
    /// answers it accepts.
    /// </summary>
    const string Authority = "/api/lab/admission";
    /// <summary>
    /// Used as a path part, so that disk faults hit the journal's files and no others.
    /// </summary>
    const string Journals = "vaults/admission";

    readonly World world = new();
    readonly Player player;

    public AdmissionJourneys() => player = world.ConnectedPlayer();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_lost_reply_is_fetched_again_and_costs_one_ticket_and_one_fee()
    {
        world.Network.DropNextReply("POST", Matchmaking);

        var ticket = TicketOf(Search(player));
        var game = AwaitMatch(player, ticket);

        // RequestIds leaves out repeats, so this allows any number of resends as long as they
        // share one id.
        Assert.Single(RequestIds(Matchmaking));
        // Finding the game does not end the admission. It stays pending until a bootstrap that
        // shows the game is adopted, and the restart below proves that the clearing reached the
        // disk.
        Assert.NotNull(player.Gateway.Pending);
        Assert.Equal(game, Adopt(player).Find("activeGame").FindText("id"));
        Assert.Null(player.Kill().Reconnect().Gateway.Pending);
        AssertPaidOnce(player);
    }

    [Fact]
    public void A_request_that_never_arrived_blocks_others_and_is_sent_under_the_same_id_after_a_restart()
    {
        world.Network.DropNextRequest("POST", Matchmaking);

        Assert.Equal("LOCAL_CONNECTION_UNAVAILABLE", Search(player).Error);
        // While one admission is unsettled, another room and the tutorial are both turned away,
        // since only one may be open at a time.
        Assert.Equal("ADMISSION_RECOVERY_REQUIRED", Search(player, room: 1).Error);
        Assert.Equal("ADMISSION_RECOVERY_REQUIRED", player.Request(Tutorial, "POST").Error);

        // The kill leaves only what is on the disk, so the id that is sent again must come from
        // the journal.
        AwaitMatch(player, TicketOf(Resume(player.Kill().Reconnect())));
        Assert.Single(RequestIds(Matchmaking));
        AssertPaidOnce(player);
    }

    [Fact]
    public void A_kill_in_any_frame_of_an_admission_loses_and_doubles_nothing()
    {
        var answered = false;
        // Each pass kills one frame later than the last, after 0, 1, 2 frames and so on, until the
        // request completes before the kill. A new victim each time keeps the balances apart.
        for (var frames = 0; !answered; frames++)
        {
            var victim = world.ConnectedPlayer();
            var search = victim.Begin(() => victim.Transport.Request(Matchmaking, "POST", Room(0)));
            victim.Host.Step(frames);
            answered = search.IsCompleted;

            AssertRecovers(victim.Kill());
        }
    }

    [Fact]
    public void A_kill_at_any_write_of_the_journal_loses_and_doubles_nothing()
    {
        var killed = true;
        // Write numbers start at 1 and rise until the story ends before its numbered write is
        // reached. With exactly twelve writes, passes 1 to 12 are killed and pass 13 runs through.
        for (var write = 1; killed; write++)
        {
            var victim = world.ConnectedPlayer();
            victim.Disk.KillAtWrite(write, Journals);
            // Search, cancel and search again take the journal through setting, changing and
            // clearing an admission in one run.
            var story = victim.Begin(async Resumable () =>
            {
                await victim.Transport.Request(Matchmaking, "POST", Room(0));
                await victim.Gateway.Cancel();
                await victim.Transport.Request(Matchmaking, "POST", Room(0));
            });
            // A killed story may never complete, so the wait ends on whichever comes first.
            killed = victim.WaitUntil(() => victim.Disk.Killed || story.IsCompleted).Disk.Killed;
            Assert.True(killed || write > 12, "Four changes of the journal take three writes each.");

            AssertRecovers(victim);
        }
    }

    [Fact]
    public void A_refusal_reaches_the_player_and_leaves_the_way_free_for_another_admission()
    {
        // Taking away the starting coins leaves a balance of zero: too little for the room's fee,
        // while the tutorial still lets the player in.
        world.Give(player, new Amounts(Coins: -world.Economy.StartingCoins));

        var refusal = Search(player);

        Assert.Equal((409, "INSUFFICIENT_COINS"), (refusal.Status, refusal.Error));
        Assert.True(player.Request(Tutorial, "POST").Ok);
    }

    [Fact]
    public void A_request_that_arrives_after_its_cancel_has_no_effect()
    {
        // The request is held on the network for 20 seconds, which lets the cancel overtake it.
        world.Network.DelayNextRequest("POST", Matchmaking, seconds: 20);
        var search = player.Begin(() => player.Transport.Request(Matchmaking, "POST", Room(0)));

        // Recording only notes the wish to cancel. Until Resume has settled it with the server, a
        // new search is refused with ADMISSION_CANCEL_PENDING.
        Assert.True(player.Await(player.Gateway.RecordCancellation)?.Ok);
        player.Finish(search);
        Assert.Equal("ADMISSION_CANCEL_PENDING", Search(player).Error);
        Assert.True(Resume(player).Data.IsTrue("admissionResolved"));

        // Once the 20 seconds are over the late request arrives and is refused with 409. That it
        // is the only one shows that Resume did not send the search again.
        Assert.Equal(409, Assert.Single(player.Wait(20).Network.Sent("POST", Matchmaking)).Reply?.Status);
    }

    [Fact]
    public void A_cancel_that_loses_to_the_match_hands_over_the_ticket_and_clears_once_the_game_is_over()
    {
        AwaitMatch(player, TicketOf(Search(player)));

        // The match came first, so the cancel returns the matched ticket instead of undoing it.
        Assert.Equal("matched", player.Await(player.Gateway.Cancel)?.Data.Find("ticket").FindText("status"));
        player.Kill();
        // An hour is enough for the game to end without the player; only then does Resume report
        // the admission as resolved and the next search go through.
        world.Clock.Skip(TimeSpan.FromHours(1));

        Assert.True(Resume(player.Reconnect()).Data.IsTrue("admissionResolved"));
        Assert.True(Search(player).Ok);
    }

    [Fact]
    public void Cancelling_a_tutorial_leaves_its_game()
    {
        player.Request(Tutorial, "POST");

        Assert.True(player.Await(player.Gateway.Cancel)?.Ok);

        Assert.Null(player.Gateway.Pending);
        Assert.Null(Adopt(player).FindObject("activeGame"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_was_kicked_from_a_lobby_can_play_again(bool restarts)
    {
        var (owner, table) = JoinLobby("competitive");
        Assert.Equal(table, $"{Tables}/{Resume(player.Reconnect()).Data.FindText("code")}");
        Assert.True(owner.Request(table, "POST", new JsonObject { ["action"] = "kick", ["userId"] = player.UserId }).Ok);

        // The gateway can learn of the lost seat in two ways: by resuming after a restart, or from
        // a plain read of the table. The search that follows would be refused if the admission
        // were still pending.
        Assert.True((restarts ? Resume(player.Kill().Reconnect()) : player.Request(table)).Ok);

        Assert.True(Search(player).Ok);
    }

    [Fact]
    public void A_table_that_went_into_its_game_is_finished_by_the_bootstrap_that_shows_that_game()
    {
        var (owner, table) = JoinLobby("gathering");
        owner.Request(table, "POST", new JsonObject { ["action"] = "start" });

        // Resume already reports the table as in its game, yet the admission stays pending until
        // the bootstrap is adopted, so the way into the game is not lost in between.
        Assert.Equal("in_game", Resume(player.Kill().Reconnect()).Data.FindText("status"));
        Assert.NotNull(player.Gateway.Pending);
        Adopt(player);
        Assert.Null(player.Gateway.Pending);
    }

    [Theory]
    [InlineData("player-forfeited", "ADMISSION_CANCELLED", false)]
    [InlineData("bored", "INVALID_RESPONSE", true)]
    public void The_authority_may_declare_a_table_over(string reason, string error, bool staysPending)
    {
        // The added resolution repeats the request id and table id of the receipt, so the two
        // cases differ only in the reason. A known reason clears the admission; an unknown one
        // makes the whole reply invalid and clears nothing.
        world.Network.EditNextReply("GET", Authority, answer => answer["resolution"] = new JsonObject
        {
            ["requestId"] = answer.Find("receipt").FindText("requestId"),
            ["kind"] = "table",
            ["id"] = answer.Find("receipt").Find("result").FindText("id"),
            ["reason"] = reason,
        });

        Assert.Equal(error, CreateLobby(player).Error);
        Assert.Equal(staysPending, player.Gateway.Pending is not null);
    }

    [Theory]
    [InlineData("{}", "LOCAL_REQUEST_FAILED")]
    [InlineData("""{"receipt":"committed"}""", "INVALID_RESPONSE")]
    [InlineData("""{"receipt":null}""", "LOCAL_REQUEST_FAILED")]
    [InlineData("""{"receipt":{"state":"cancelled"}}""", "LOCAL_REQUEST_FAILED")]
    public void A_reply_without_a_proper_receipt_is_not_believed_and_can_be_resumed(string answer, string error)
    {
        // One reply is replaced and the next is genuine, so Resume can still reach the ticket. A
        // receipt of the wrong type counts as an invalid response, while a missing, null or
        // incomplete one counts as a failed request.
        world.Network.ReplaceNextReply("GET", Authority, 200, answer);

        Assert.Equal(error, Search(player).Error);
        Assert.NotNull(TicketOf(Resume(player)));
    }

    [Fact]
    public void An_ended_session_shows_as_such_and_the_intent_stays_journaled()
    {
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        Assert.Equal(401, Search(player).Status);
        // The cancel cannot be confirmed with the ended session either, so the intent has to stay.
        Assert.Equal("LOCAL_REQUEST_FAILED", player.Await(player.Gateway.Cancel)?.Error);
        Assert.NotNull(player.Gateway.Pending);
    }

    [Fact]
    public void One_failed_write_blocks_admission_only_until_the_next_bind()
    {
        // The intent is journaled before anything is sent. When that write fails no POST goes out,
        // as a request without a journal entry could not be recovered after a kill.
        player.Disk.FailWrite(pathPart: Journals);
        Assert.Equal("ADMISSION_STORAGE_UNAVAILABLE", Search(player).Error);
        Assert.Empty(world.Network.Sent("POST", Matchmaking));

        Assert.True(Bind(player)?.Ok);

        Assert.True(Search(player).Ok);
    }

    [Fact]
    public void A_failed_write_does_not_keep_a_pending_admission_from_being_settled()
    {
        world.Network.DropNextRequest("POST", Matchmaking);
        Search(player);
        // The search is already in the journal, so only the note of the cancel fails. Resume
        // therefore carries on with the search under its first id and does not cancel it.
        player.Disk.FailWrite(pathPart: Journals);
        Assert.Equal("ADMISSION_STORAGE_UNAVAILABLE", player.Await(player.Gateway.RecordCancellation)?.Error);

        AwaitMatch(player, TicketOf(Resume(player)));
        Assert.Single(RequestIds(Matchmaking));
        AssertPaidOnce(player);
    }

    [Fact]
    public void A_damaged_journal_is_kept_and_admits_nobody()
    {
        Search(player);
        var file = $"{Journals}/{Assert.Single(player.Disk.FileNames(Journals))}";
        // An empty file stands for the damage. The last assertion finds it still empty, so neither
        // Bind nor the refused search wrote over it.
        player.Disk.WriteAtomic(file, "");

        Assert.Equal("ADMISSION_STORAGE_INVALID", Bind(player.Reconnect())?.Error);
        Assert.Equal("ADMISSION_RECOVERY_REQUIRED", Search(player).Error);
        Assert.Equal("", player.Disk.ReadText(file));
    }

    [Fact]
    public void Nothing_is_sent_while_paused_or_while_another_admission_is_under_way()
    {
        world.Network.DropNextReply("POST", Matchmaking);
        var first = player.Begin(() => player.Transport.Request(Matchmaking, "POST", Room(0)));
        Assert.Equal("ADMISSION_RECOVERY_REQUIRED", Search(player).Error);

        player.Gateway.Paused = true;

        // Pausing ends the admission under way with a connection error and also refuses Resume, so
        // the first POST remains the only one.
        Assert.Equal("LOCAL_CONNECTION_UNAVAILABLE", player.Finish(first).GetResult()?.Error);
        Assert.Equal("ADMISSION_RECOVERY_REQUIRED", Resume(player).Error);
        Assert.Single(world.Network.Sent("POST", Matchmaking));
    }

    [Fact]
    public void A_session_reset_ends_an_admission_silently_and_its_grant_is_kept_for_the_resend()
    {
        var grant = Guid.NewGuid().ToString();
        world.Network.DelayNextRequest("POST", Matchmaking, seconds: 600);
        var search = player.Begin(() => player.Transport.RequestGrant(Matchmaking, "POST", Room(0), grant));
        // Adopting a session resets the gateway even when the header is the same. The waiting
        // caller then gets null instead of an error, and the gateway is no longer busy.
        player.Wait(1).Transport.AdoptSession(player.Transport.SessionHeader);

        Assert.False(player.Gateway.Busy);
        Assert.Null(player.Finish(search).GetResult());
        Bind(player);
        Resume(player);
        // The two requests are the one held back for 600 seconds and the one sent by Resume. Both
        // carry the same grant, so it must have been journaled with the intent.
        Assert.Equal([grant, grant], world.Network.Sent("POST", Matchmaking).Select(sent => sent.Json.FindText("adGrantId")));
    }

    static JsonObject Room(int room) => new() { ["room"] = room };

    static LabResponse Search(Player who, int room = 0) => who.Request(Matchmaking, "POST", Room(room));

    static LabResponse CreateLobby(Player who, string kind = "gathering") => who.Request(Tables, "POST", new JsonObject
    {
        ["action"] = "create",
        ["kind"] = kind,
        ["visibility"] = "private",
        ["entryFee"] = kind == "gathering" ? 0 : 500,
        ["targetHands"] = 3,
    });

    /// <summary>
    /// Fails the test when the gateway returns no response at all, so callers can read the result
    /// without a null check.
    /// </summary>
    static LabResponse Resume(Player who) => Assert.IsType<LabResponse>(who.Await(who.Gateway.Resume));

    static LabResponse? Bind(Player who) => who.Await(() => who.Gateway.Bind(who.Transport.InstanceId, who.UserId));

    static string? TicketOf(LabResponse reply) => reply.Data.Find("ticket").FindText("id");

    /// <summary>
    /// Reads a fresh bootstrap and gives it to the gateway, as the app must do to finish an
    /// admission; it is returned so that callers can look at the active game.
    /// </summary>
    static JsonObject? Adopt(Player who)
    {
        var bootstrap = who.Request("/api/bootstrap").Data;
        Assert.True(who.Await(() => who.Gateway.AdoptBootstrap(bootstrap))?.Ok);
        return bootstrap;
    }

    /// <summary>
    /// Skips the whole search time so that the ticket has its match by the time it is read; a
    /// ticket without a game id fails here.
    /// </summary>
    string AwaitMatch(Player who, string? ticket)
    {
        world.Clock.Skip(world.Timings.Search);
        return Assert.IsType<string>(who.Request($"{Matchmaking}/{ticket}").Data.Find("ticket").FindText("gameId"));
    }

    (Player Owner, string TablePath) JoinLobby(string kind)
    {
        var owner = world.ConnectedPlayer();
        world.Give(owner, new Amounts(VipDays: 1));
        var table = CreateLobby(owner, kind).Data;
        var number = table.Find("tableNumber").AsScalarText();
        // Joining goes by the table's number, whereas the returned path uses its code, by which
        // the table is addressed from then on.
        Assert.Null(player.Request(Tables, "POST", new JsonObject { ["action"] = "join", ["kind"] = kind, ["code"] = number }).Error);
        return (owner, $"{Tables}/{table.FindText("code")}");
    }

    IEnumerable<string?> RequestIds(string path) =>
        world.Network.Sent("POST", path).Select(sent => sent.Json.FindText("admissionRequestId")).Distinct();

    /// <summary>
    /// Holds only for a player whose sole change of coins is the fee of room 0, so it must run
    /// before anything else is won or spent.
    /// </summary>
    void AssertPaidOnce(Player who) =>
        Assert.Equal(world.Economy.StartingCoins - world.Economy.Rooms[0].EntryFee, world.Account(who).Coins);

    /// <summary>After a restart the search goes on or, if the journal holds none, a new one is possible; either way for one fee.</summary>
    void AssertRecovers(Player victim)
    {
        var resumed = Resume(victim.Reconnect());
        Assert.True(resumed.Ok, resumed.Error);
        // No ticket in the resumed reply means that nothing was left to carry on, so a new search
        // is made. The fee is checked after either way.
        AwaitMatch(victim, TicketOf(resumed) ?? TicketOf(Search(victim)));
        AssertPaidOnce(victim);
        victim.Quit();
    }
}
