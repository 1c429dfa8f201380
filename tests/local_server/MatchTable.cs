/*
 * Drives a match over HTTP for the tests. Tutorial and Quick bring one into being, Entered
 * connects the players, Step advances it by one move or wait, and PlayOut repeats Step until the
 * match is completed. The record keeps only the id and the callers, so the state of play is read
 * from the server each time. Players may list fewer people than sit at the table, but needs at
 * least one, whose rig moves the clock.
 */
using System.Text.Json.Nodes;

namespace Zelk.Tests.LocalServer;

/// <summary>A match as its players reach it over HTTP, with the ways into one and a plain way of playing it.</summary>
sealed record MatchTable(string Id, params Caller[] Players)
{
    ServerRig Rig => Players[0].Rig;

    public string Path => $"/api/games/{Id}";

    public static MatchTable Tutorial(Caller player) => new(player.Post("/api/games/tutorial").Ok().Text("game.id"), player);

    /// <summary>Searches together until the match has formed.</summary>
    public static MatchTable Quick(params Caller[] players) => Quick(0, players);

    /// <summary>Searches together in a room until the match has formed.</summary>
    public static MatchTable Quick(int room, params Caller[] players)
    {
        // ToList posts each search once; a lazy query would post them again on every round of the
        // loop.
        var tickets = players.Select(player => player.Post("/api/matchmaking", new { room }).Ok().Text("ticket.id")).ToList();
        while (true)
        {
            var polled = players.Zip(tickets, (player, ticket) => player.Get($"/api/matchmaking/{ticket}").Ok()).ToList();
            if (polled[0].Find("ticket.gameId") is not null)
            {
                return new MatchTable(polled[0].Text("ticket.gameId"), players);
            }

            players[0].Rig.Pass(1);
        }
    }

    public static bool IsOnTurn(JsonNode snapshot) => snapshot.Number("game.viewerSeat") == snapshot.Number("game.currentSeat");

    public static string LegalCard(JsonNode snapshot)
    {
        var hand = snapshot.Items("game.hand");
        // When nobody has led, this is null, no card matches it and the first card is chosen. With
        // hearts led and a hand of spades, hearts, clubs, the heart is chosen; with no heart, the
        // first card again.
        var led = snapshot.Items("game.trick").FirstOrDefault()?.Text("card.suit");
        return (hand.Find(card => card.Text("suit") == led) ?? hand[0]).Text("id");
    }

    public MatchTable Entered()
    {
        Assert.All(Players, player => Connect(player));
        return this;
    }

    public JsonNode Connect(Caller player) => player.Post($"{Path}/connection", new { connected = true }).Ok();

    public void Leave(Caller player) =>
        Assert.True(player.Post($"{Path}/connection", new { connected = false, permanent = true }).Ok().Flag("permanent"));

    public JsonNode View(Caller player) => player.Get(Path).Ok();

    /// <summary>
    /// Reads the version just before posting, and returns the answer unchecked so that tests can
    /// expect a refusal.
    /// </summary>
    public Answer Act(Caller player, object action) =>
        player.Post($"{Path}/actions", new { action, expectedVersion = View(player).Number("version") });

    public void WaitForTurn(double thenSeconds = 0)
    {
        var startsAt = View(Players[0]).Time("game.turnStartedAt").AddSeconds(thenSeconds);
        // A turn starting 2.5 seconds ahead with thenSeconds 1 passes 3.5 seconds; one that
        // started earlier passes none, as time must not run backwards.
        Rig.Pass(Math.Max(0, (startsAt - Rig.Clock.GetUtcNow()).TotalSeconds));
    }

    /// <summary>Makes one move, or waits for a bot's, and gives every player's view from before it.</summary>
    public List<JsonNode> Step()
    {
        var views = Players.Select(View).ToList();
        // Gives -1 when none of the listed players is on turn.
        var mover = views.FindIndex(IsOnTurn);
        // Seven tricks win a hand. Until the next one is dealt there is no move to make.
        var isHandOver = views[0].Items("game.teamTricks").Any(count => count.GetValue<int>() == 7);
        // For an unlisted seat one more second is passed, so that its move can happen; otherwise
        // the start of the turn is enough.
        WaitForTurn(thenSeconds: mover < 0 && !isHandOver ? 1 : 0);
        if (mover >= 0 && !isHandOver)
        {
            var view = views[mover];
            object action = view.Find("game.trump") is null
                ? new { type = "choose_trump", suit = view.Text("game.hand.0.suit") }
                : new { type = "play_card", cardId = LegalCard(view) };
            // Uses the version from before the wait, so a change made by the server meanwhile
            // would be refused as a conflict.
            Players[mover].Post($"{Path}/actions", new { action, expectedVersion = view.Number("version") }).Ok();
        }

        return views;
    }

    /// <summary>Plays to the end and gives the first player's last view.</summary>
    public JsonNode PlayOut(Action<List<JsonNode>>? watch = null)
    {
        while (View(Players[0]).Text("game.phase") != "completed")
        {
            var views = Step();
            // The watcher gets the views from before each move, never the completed one, which
            // only the return value shows.
            watch?.Invoke(views);
        }

        return View(Players[0]);
    }
}
