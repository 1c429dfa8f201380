/*
 * Plays the private table routes as several registered callers against one local server, and
 * checks the answers along with what the callers then see of their table, coins and game. A test
 * creates a table, takes its path from the code in the answer, and posts actions such as join,
 * move or start to it. Waiting is done through the rig's clock, so the order of requests and
 * passed seconds is part of what is tested. Once a table has started, MatchTable takes over with
 * the game id read from it. The small helpers at the end build the requests that the tests share.
 */
using System.Text.Json.Nodes;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class PrivateTableTests : IDisposable
{
    const string Tables = "/api/private-tables";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so accounts, tables and clock
    /// are not carried from one test to the next.
    /// </summary>
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Two people and an entry fee of 0 give a game with two bots, no prize and the guest's 2000
    /// coins untouched.
    /// </summary>
    [Fact]
    public void Friends_gather_by_number_and_bots_take_the_empty_seats_of_a_free_match()
    {
        var (owner, guest) = (rig.Register(), rig.Register());
        var table = owner.Post(Tables, new { action = "create", kind = "gathering", visibility = "private", targetHands = 3 }).Ok();
        // The number is right but the kind is not, and the answer is the same as for a table that
        // does not exist. Reading the table before joining is answered that way too.
        Join(guest, table, kind: "competitive").Refused(404, "PRIVATE_TABLE_NOT_FOUND");
        guest.Get(PathOf(table)).Refused(404, "PRIVATE_TABLE_NOT_FOUND");
        Join(guest, table, kind: "gathering").Ok();
        rig.Pass(30);

        guest.Post(PathOf(table), new { action = "start" }).Refused(403, "PRIVATE_TABLE_OWNER_ONLY");
        guest.Post(PathOf(table), new { action = "delete" }).Refused(403, "PRIVATE_TABLE_OWNER_ONLY");
        // After thirty seconds the table still has just its two people, so the two bots counted
        // further down come with the start.
        Assert.Equal(2, guest.Bootstrap.Items("activePrivateTable.members").Count);
        // A gathering is in the guest's bootstrap but not in the activeTable of the list, where a
        // joined competitive table does appear.
        Assert.Null(guest.Get(Tables).Ok().Find("activeTable"));
        // The target goes from 3 to 5 before the start, and the game must show the 5.
        owner.Post(PathOf(table), new { action = "update", entryFee = 0, targetHands = 5 }).Ok();
        owner.Post(PathOf(table), new { action = "start" }).Ok();

        var game = new MatchTable(guest.Get(PathOf(table)).Ok().Text("gameId"), owner, guest).Entered().View(guest);
        Assert.Equal(("gathering", 5, 0), (game.Text("game.mode"), game.Number("game.targetHands"), game.Number("winnerPrize")));
        Assert.Equal(2, game.Items("game.players").Count(player => player.Flag("isBot")));
        Assert.Null(guest.Bootstrap.Find("activePrivateTable"));
        Assert.Equal(2000, guest.Account.Coins);
    }

    /// <summary>
    /// The fee of 500 takes both players from 2000 to 1500 coins, and the prize of 2000 equals four
    /// such fees. The cancelled launch must bring both back to 2000.
    /// </summary>
    [Fact]
    public void An_owner_arranges_the_seats_and_everyone_is_refunded_when_one_player_never_enters()
    {
        var (owner, guest, kicked) = (Vip(), rig.Register(), rig.Register());
        var table = Create(owner).Ok();
        var path = PathOf(table);
        // Kept in a variable so that the very same admissionRequestId can be sent again after the
        // kick. A repeated request must not let the player back in.
        var joining = new { action = "join", kind = "competitive", code = NumberOf(table), admissionRequestId = Guid.NewGuid() };
        kicked.Post(Tables, joining).Ok();
        // A start straight after a join is too early, so the test has to let time pass before the
        // one that succeeds.
        owner.Post(path, new { action = "start" }).Refused(409, "PLAYERS_NOT_READY");
        rig.Pass(8);
        Join(guest, table).Ok();

        Assert.Equal(1, SeatOf(guest, owner.Post(path, new { action = "move", userId = guest.Id, seat = 1 }).Ok()));
        // Partners sit at seats of equal parity, so asking for partnership 0 takes the guest from
        // seat 1 to seat 2.
        Assert.Equal(2, SeatOf(guest, owner.Post(path, new { action = "team", userId = guest.Id, team = 0 }).Ok()));
        owner.Post(path, new { action = "kick", userId = kicked.Id }).Ok();
        // To the kicked player the table reads as closed although it goes on for the others, and
        // leaving it afterwards still succeeds.
        Assert.Equal("closed", kicked.Get(path).Ok().Text("status"));
        Assert.True(kicked.Post(path, new { action = "leave" }).Ok().Flag("left"));
        kicked.Post(Tables, joining).Refused(404, "PRIVATE_TABLE_NOT_FOUND");
        rig.Pass(4);
        Assert.Equal("countdown", owner.Post(path, new { action = "start" }).Ok().Text("status"));
        // The countdown has begun, and from here the owner can no longer change who sits at the
        // table.
        owner.Post(path, new { action = "kick", userId = guest.Id }).Refused(409, "PRIVATE_TABLE_LOCKED");
        rig.Pass(5);

        // Just the owner is handed to MatchTable and enters. The guest's absence is what makes the
        // launch fail within the next twenty seconds.
        var match = new MatchTable(guest.Get(path).Ok().Text("gameId"), owner).Entered();
        Assert.Equal((1500, 1500, 2000), (owner.Account.Coins, guest.Account.Coins, match.View(owner).Number("winnerPrize")));
        rig.Pass(20);
        Assert.Equal("cancelled", match.View(owner).Text("game.launch.status"));
        match.Leave(owner);
        Assert.Equal((2000, 2000), (owner.Account.Coins, guest.Account.Coins));
        Assert.Equal("closed", guest.Get(path).Ok().Text("status"));
        Assert.Null(guest.Bootstrap.Find("activeGame"));
    }

    /// <summary>
    /// A minute without any action must leave the list equal down to its last value, so a client
    /// can poll it without rows jumping about.
    /// </summary>
    [Fact]
    public void The_public_list_holds_still_and_a_table_of_bots_starts_by_itself_for_whoever_joins()
    {
        var player = rig.Register();
        var list = player.Get(Tables).Ok();
        rig.Pass(60);
        Assert.True(JsonNode.DeepEquals(list, player.Get(Tables).Ok()));

        var table = Join(player, list.At("tables.0")).Ok();
        Assert.Equal(table.Text("code"), player.Get(Tables).Ok().Text("activeTable.code"));
        // Asks once a second for at most twenty seconds and stops as soon as a game is there. If
        // none comes, the loop just ends and the check after it fails.
        for (var second = 0; second < 20 && player.Bootstrap.Find("activeGame") is null; second++)
        {
            rig.Pass(1);
        }

        Assert.Equal("private", player.Bootstrap.Text("activeGame.mode"));
        var later = player.Get(Tables).Ok();
        Assert.Null(later.Find("activeTable"));
        // The joined table has gone into a game, yet the list is as long as before.
        Assert.Equal(list.Items("tables").Count, later.Items("tables").Count);
    }

    [Fact]
    public void A_table_closes_when_its_owner_deletes_it_or_stays_away()
    {
        var (owner, guest) = (Vip(), rig.Register());
        var deleted = Create(owner).Ok();
        Join(guest, deleted).Ok();
        // Sitting at an open table is enough to block the deletion of an account, even though no
        // game has begun.
        Assert.Throws<RefusalException>(() => rig.Server.Transact(backend => DeleteAccount(backend, guest)));
        Assert.True(owner.Post(PathOf(deleted), new { action = "delete" }).Ok().Flag("deleted"));
        Assert.Equal("closed", guest.Get(PathOf(deleted)).Ok().Text("status"));

        var abandoned = Create(owner).Ok();
        // The table still takes a guest after 500 seconds, but is closed at 600. The guest's
        // arrival therefore does not stand in for the owner's presence.
        rig.Pass(500);
        Join(guest, abandoned).Ok();
        rig.Pass(100);

        Assert.Equal("closed", guest.Get(PathOf(abandoned)).Ok().Text("status"));
        // With the table closed nothing holds the owner's account any more, and its deletion also
        // ends the session. The guest is free as well, as the tutorial it can start shows.
        rig.Server.Transact(backend => DeleteAccount(backend, owner));
        owner.Get("/api/bootstrap").Refused(401, "UNAUTHORIZED");
        MatchTable.Tutorial(guest);
    }

    /// <summary>
    /// Five arrangements are tried by a member, by one who left and by one who was kicked, which
    /// makes fifteen refusals with 403. A player who was never at the table gets 404 for the same
    /// five.
    /// </summary>
    [Fact]
    public void Only_the_owner_arranges_a_lobby_and_a_refusal_moves_nobody()
    {
        var (owner, guest, left, kicked, elsewhere) = (Vip(), rig.Register(), rig.Register(), rig.Register(), rig.Register());
        var table = Create(owner).Ok();
        var path = PathOf(table);
        foreach (var player in new[] { guest, left, kicked })
        {
            Join(player, table).Ok();
        }

        left.Post(path, new { action = "leave" }).Ok();
        owner.Post(path, new { action = "kick", userId = kicked.Id }).Ok();
        elsewhere.Post(Tables, new { action = "create", kind = "gathering", visibility = "private", targetHands = 3 }).Ok();
        // Taken as text before the refused requests and compared afterwards. No time is passed in
        // between, so a difference would come from one of those requests.
        var before = owner.Get(path).Ok().ToJsonString();

        // The array is of objects because the anonymous types have different members.
        object[] arrangements =
        [
            new { action = "start" }, new { action = "delete" }, new { action = "kick", userId = owner.Id },
            new { action = "move", userId = owner.Id, seat = 3 }, new { action = "team", userId = guest.Id, team = 1 },
        ];
        foreach (var arrangement in arrangements)
        {
            foreach (var player in new[] { guest, left, kicked })
            {
                player.Post(path, arrangement).Refused(403, "PRIVATE_TABLE_OWNER_ONLY");
            }

            elsewhere.Post(path, arrangement).Refused(404, "PRIVATE_TABLE_NOT_FOUND");
        }

        Assert.Equal(before, owner.Get(path).Ok().ToJsonString());
        Assert.Equal("closed", kicked.Get(path).Ok().Text("status"));
        // The lobby of the player's own gathering counts as an active game here, although it was
        // never started.
        Join(elsewhere, table).Refused(409, "ACTIVE_GAME_EXISTS");
    }

    /// <summary>
    /// The second row has a fee that is refused as a setting. The fee of 2100 in the last row
    /// passes as a setting and fails because it is more than the 2000 coins a new player has.
    /// </summary>
    [Theory]
    [InlineData(false, "", 500, 403, "VIP_REQUIRED")]
    [InlineData(true, "", 550, 400, "INVALID_PRIVATE_TABLE_SETTINGS")]
    [InlineData(true, "<b>", 500, 400, "INVALID_PRIVATE_TABLE_SETTINGS")]
    [InlineData(true, "", 2100, 409, "INSUFFICIENT_COINS")]
    public void A_competitive_table_needs_a_vip_with_sound_settings_and_the_fee(bool isVip, string title, int fee, int status, string code)
    {
        var player = isVip ? Vip() : rig.Register();

        Create(player, title, fee).Refused(status, code);

        // A refusal must not leave a half-made table behind.
        Assert.Null(player.Bootstrap.Find("activePrivateTable"));
    }

    static string PathOf(JsonNode table) => $"{Tables}/{table.Text("code")}";

    /// <summary>
    /// Gives the JSON text of the table's number, which the join request sends as its code. Paths
    /// use the separate code member instead.
    /// </summary>
    static string NumberOf(JsonNode table) => table.At("tableNumber").ToJsonString();

    /// <summary>
    /// Single also fails the test when the player is missing from the members or listed twice.
    /// </summary>
    static int SeatOf(Caller player, JsonNode table) =>
        table.Items("members").Single(row => row.Text("userId") == player.Id).Number("seat");

    static Answer Create(Caller owner, string title = " ", int entryFee = 500) =>
        owner.Post(Tables, new { action = "create", kind = "competitive", visibility = "public", title, entryFee, targetHands = 3 });

    static Answer Join(Caller player, JsonNode table, string kind = "competitive") =>
        player.Post(Tables, new { action = "join", kind, code = NumberOf(table) });

    /// <summary>
    /// Deletes on the backend itself, without the HTTP route and its confirmation phrase. The value
    /// returned is there because Transact is given a function with a result.
    /// </summary>
    static bool DeleteAccount(Backend backend, Caller player)
    {
        backend.Accounts.Delete(backend.Accounts.Get(player.Id));
        return true;
    }

    /// <summary>
    /// One day of VIP is what a competitive table asks of its creator. It adds no coins, so the
    /// owner still starts with 2000.
    /// </summary>
    Caller Vip() => rig.Register().Given(new Amounts(VipDays: 1));
}
