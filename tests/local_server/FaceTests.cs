/*
 * Checks the avatar numbers that seats show, as read from the server's HTTP replies. The theory
 * fills a table in one of five ways through Seat, then changes the people's avatar in the database
 * and reads the seats again for each value. Seat hands back functions instead of seat lists, so
 * that every read is a new request. The other test follows one matchmaking ticket second by second
 * into its match and lets Remember compare each seat with what it showed before.
 */
using System.Text.Json.Nodes;

namespace Zelk.Tests.LocalServer;

public sealed class FaceTests : IDisposable
{
    const string Tables = "/api/private-tables";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each string doubles as a key of the switch in Seat. "table of bots" has no case there and
    /// runs as the default, as would any new name added here without a case of its own.
    /// </summary>
    public static TheoryData<string> Ways => ["matchmaking alone", "matchmaking in two", "tutorial", "gathering", "table of bots"];

    /// <summary>
    /// Whatever face the people wear, the same for both of two, each bot at the table wears one that nobody else there
    /// wears, in the lobby as in the match.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_bot_wears_a_face_of_its_own_at_every_kind_of_table(string way)
    {
        var (people, views) = Seat(way);

        for (var avatar = 0; avatar < 16; avatar++)
        {
            // The avatar changes after the table was filled, so a bot's face between 0 and 15 that
            // stayed fixed from then on would clash in one of the rounds.
            rig.Server.Transact(backend => backend.Db.Run($"UPDATE accounts SET avatar_index = {avatar} WHERE is_resident = 0"));
            // Select is lazy: each view is requested when the loop reaches it, after the update
            // above and in the order Seat lists them.
            foreach (var seats in views.Select(view => view()))
            {
                var (humans, bots) = (seats.Where(seat => !IsBot(seat)).ToList(), seats.Where(IsBot).ToList());
                // Without this count, the check of the humans below would pass on an empty list.
                Assert.Equal(people.Length, humans.Count);
                Assert.All(humans, seat => Assert.Equal(avatar, seat.Number("avatarIndex")));
                // The people share one avatar, so it is added once. With bots on 1, 2 and 9 and
                // people on 5, the list is 1, 2, 9, 5: four entries, four distinct.
                var faces = bots.Select(seat => seat.Number("avatarIndex")).Append(avatar).ToList();
                Assert.Equal(faces.Count, faces.Distinct().Count());
            }
        }
    }

    [Fact]
    public void A_bot_keeps_its_face_while_its_table_fills_and_plays()
    {
        var player = rig.Register();
        var ticket = player.Post("/api/matchmaking", new { room = 0 }).Ok().Text("ticket.id");
        var seen = new Dictionary<string, int>();
        for (var polled = Poll(player, ticket); polled.Find("ticket.gameId") is null; polled = Poll(player, ticket))
        {
            Remember(seen, polled.Items("ticket.players"));
            rig.Pass(1);
        }

        var game = new MatchTable(Poll(player, ticket).Text("ticket.gameId"), player);
        Remember(seen, game.View(player).Items("game.players"));
        // Seats are counted by id over both the search and the match, so a bot swapped for another
        // on the way in would make this five.
        Assert.Equal(4, seen.Count);
    }

    static void Remember(Dictionary<string, int> seen, List<JsonNode> seats)
    {
        foreach (var seat in seats)
        {
            var avatar = seat.Number("avatarIndex");
            // A new id is added and its avatar compared with itself, which passes. For a known id
            // TryAdd changes nothing, so an avatar of 7 now is compared with, say, the 3 first
            // stored, and fails.
            Assert.Equal(avatar, seen.TryAdd(seat.Text("id"), avatar) ? avatar : seen[seat.Text("id")]);
        }
    }

    static JsonNode Poll(Caller player, string ticket) => player.Get($"/api/matchmaking/{ticket}").Ok();

    /// <summary>
    /// Seats come in two shapes: some carry an isBot flag, and those without one are told by the
    /// prefix of their user id.
    /// </summary>
    static bool IsBot(JsonNode seat) => seat.Find("isBot")?.GetValue<bool>() ?? seat.Text("userId").StartsWith("bot:", StringComparison.Ordinal);

    /// <summary>The people at a table filled the given way, and the ways to see its seats, before the match and in it.</summary>
    (Caller[] People, Func<List<JsonNode>>[] Views) Seat(string way)
    {
        switch (way)
        {
            case "matchmaking alone":
            case "matchmaking in two":
                {
                    var people = way.EndsWith("two", StringComparison.Ordinal) ? new[] { rig.Register(), rig.Register() } : [rig.Register()];
                    var tickets = people.Select(player => player.Post("/api/matchmaking", new { room = 0 }).Ok().Text("ticket.id")).ToList();
                    // ToList makes every person poll in each round, though only the first ticket
                    // decides when to stop.
                    while (people.Zip(tickets, Poll).ToList()[0].Find("ticket.gameId") is null)
                    {
                        rig.Pass(1);
                    }

                    var match = new MatchTable(Poll(people[0], tickets[0]).Text("ticket.gameId"), people);
                    // The last person's ticket is read here and the first one's gave the match id,
                    // so with two people both tickets are covered.
                    return (people, [() => Poll(people[^1], tickets[^1]).Items("ticket.game.players"), .. Players(match)]);
                }

            case "tutorial":
                {
                    var player = rig.Register();
                    return ([player], Players(MatchTable.Tutorial(player)));
                }

            case "gathering":
                {
                    var (owner, guest) = (rig.Register(), rig.Register());
                    var table = owner.Post(Tables, new { action = "create", kind = "gathering", visibility = "private", targetHands = 3 }).Ok();
                    var path = $"{Tables}/{table.Text("code")}";
                    // The code is sent as text, and ToJsonString turns a JSON number into its bare
                    // digits.
                    guest.Post(Tables, new { action = "join", kind = "gathering", code = table.At("tableNumber").ToJsonString() }).Ok();
                    owner.Post(path, new { action = "start" }).Ok();
                    var match = new MatchTable(owner.Get(path).Ok().Text("gameId"), owner, guest);
                    return ([owner, guest], Players(match));
                }

            default:
                {
                    var player = rig.Register();
                    var listed = player.Get(Tables).Ok().At("tables.0");
                    var lobby = player.Post(Tables, new { action = "join", kind = "competitive", code = listed.At("tableNumber").ToJsonString() }).Ok();
                    var path = $"{Tables}/{lobby.Text("code")}";
                    // The lobby has to come first, because StartedMatch moves the clock until the
                    // match begins. From the second avatar on, the match is already active and no
                    // more time passes.
                    return ([player], [() => player.Get(path).Ok().Items("members"), () => StartedMatch(player)]);
                }
        }
    }

    List<JsonNode> StartedMatch(Caller player)
    {
        // Gives the match at most 20 passes of one second to start, so a table that never starts
        // cannot hang the test.
        for (var second = 0; second < 20 && player.Bootstrap.Find("activeGame") is null; second++)
        {
            rig.Pass(1);
        }

        return new MatchTable(player.Bootstrap.Text("activeGame.id"), player).View(player).Items("game.players");
    }

    /// <summary>The seats of a match as each of its people sees them.</summary>
    static Func<List<JsonNode>>[] Players(MatchTable match) =>
        [.. match.Players.Select(viewer => (Func<List<JsonNode>>)(() => match.View(viewer).Items("game.players")))];
}
