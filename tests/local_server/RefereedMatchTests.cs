/*
 * Drives the seeded matches and hands what is seen to a MatchWitness. RefereedMatch.Play loops in
 * steps: it fetches a view for each player still there, lets the witness observe them, then makes
 * one move or passes time. When the match is completed, the last view goes to the witness to be
 * judged, and the faults come back as text. The seed feeds both the rig and the choice of moves,
 * and a fault is reported with it so that the match can be played again.
 */
using System.Text.Json.Nodes;
using Zelk.LocalServer;
using Zelk.OnlineTable;

namespace Zelk.Tests.LocalServer;

/// <summary>
/// Whole matches on the local server, played over HTTP by four people who call, redeal, let their time run out, drop and come
/// back, and leave for good, each judged from what the players were shown: every hand by the referee, and the match by its
/// rules of won hands, callers and redeal tickets.
/// </summary>
public sealed class RefereedMatchTests
{
    /// <summary>
    /// Each row plays three seeds in one room, such as 5100 to 5102 in room 0, each on a server of
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(5_100, 0)]
    [InlineData(5_200, 1)]
    [InlineData(5_300, 2)]
    public void Matches_nobody_chose_keep_the_rules(int firstSeed, int room)
    {
        var faults = new List<string>();
        for (var seed = firstSeed; seed < firstSeed + 3; seed++)
        {
            using var rig = new ServerRig(seed);
            faults.AddRange(new RefereedMatch(rig, seed, room).Play().Select(fault => $"seed {seed}: {fault}"));
        }

        // Limits a failure message to ten faults. The check still fails on a single one.
        Assert.Empty(faults.Take(10));
    }

    /// <summary>
    /// Tests the judge itself, with a true match whose last view is then falsified in two ways.
    /// </summary>
    [Fact]
    public void The_witness_names_a_match_that_ends_against_its_hands()
    {
        using var rig = new ServerRig(5_000);
        var match = new RefereedMatch(rig, 5_000, room: 0);
        // The untouched match has to be clean, so that the faults found below can come from the
        // falsified views alone.
        Assert.Empty(match.Play());
        var winner = match.End.Number("game.winnerTeam");
        var flipped = match.End.DeepClone();
        // Partnerships are 0 and 1, so this names the loser.
        flipped["game"]!["winnerTeam"] = 1 - winner;
        var shortened = match.End.DeepClone();
        shortened["game"]!["teamHands"]![winner] = 2;

        // Judge starts from a copy of the noted faults and counts the judged hands anew, so it can
        // be called again on the same witness.
        Assert.Contains(match.Witness.Judge(flipped), fault => fault.StartsWith("the match names partnership", StringComparison.Ordinal));
        Assert.Contains(match.Witness.Judge(shortened), fault => fault.StartsWith("the match ended at", StringComparison.Ordinal));
    }
}

/// <summary>One match, its moves chosen by a seed, and what its four players saw of it.</summary>
sealed class RefereedMatch(ServerRig rig, int seed, int room)
{
    /// <summary>
    /// Every choice draws from this one sequence. A draw added or moved changes all that follow it,
    /// and with them the match that a seed stands for.
    /// </summary>
    readonly Random chance = new(seed);
    readonly MatchWitness witness = new();
    MatchTable table = null!;
    /// <summary>
    /// Index in the array of players, not a seat, and -1 until someone has left for good.
    /// </summary>
    int leaver = -1;

    public MatchWitness Witness => witness;

    /// <summary>The last that the players were shown.</summary>
    public JsonNode End { get; private set; } = null!;

    /// <summary>
    /// Plays the match to its end, sets End and returns the faults. The witness keeps its state, so
    /// this is meant to run once for an instance.
    /// </summary>
    public List<string> Play()
    {
        // ToArray matters, as a lazy sequence would register four new players each time it was
        // read. The tickets range from 0 to 3.
        var players = Enumerable.Range(0, 4).Select(_ => rig.Register().Given(new Amounts(Coins: 5000, Tickets: chance.Next(4)))).ToArray();
        table = MatchTable.Quick(room, players).Entered();
        // One match in three has a leaver and one in two a dropped connection, at a step from 1 to
        // 299. The -1 never equals a step, and a match that ends earlier does without.
        var leavesAt = chance.Next(3) == 0 ? chance.Next(1, 300) : -1;
        var dropsAt = chance.Next(2) == 0 ? chance.Next(1, 300) : -1;
        var last = table.View(players[0]);
        for (var step = 0; last.Text("game.phase") != "completed"; step++)
        {
            // Turns a match that hangs into a fault instead of a test that never returns.
            if (step > 3000)
            {
                witness.Fault("the match never ends");
                break;
            }

            // Keeps the players' order and puts null for the one who left, so that an index in
            // views is also one in players.
            var views = players.Select((player, index) => index == leaver ? null : table.View(player)).ToArray();
            foreach (var view in views.OfType<JsonNode>())
            {
                witness.Observe(view);
            }

            // At most one player leaves, so a view is there.
            last = views.First(view => view is not null)!;
            if (last.Text("game.phase") == "completed")
            {
                break;
            }

            if (step == leavesAt && leaver < 0)
            {
                // The next step fetches new views, since those at hand are from before the
                // departure.
                leaver = chance.Next(4);
                table.Leave(players[leaver]);
                continue;
            }

            if (step == dropsAt)
            {
                // The player is away for 2 to 11 seconds, in which the match goes on. If the draw
                // hits the one who left, the step passes without effect.
                var dropper = chance.Next(4);
                if (dropper != leaver)
                {
                    players[dropper].Post($"{table.Path}/connection", new { connected = false }).Ok();
                    rig.Pass(chance.Next(2, 12));
                    table.Connect(players[dropper]);
                }

                continue;
            }

            // Nobody is found when the turn belongs to the seat of the player who left. After a
            // seventh trick the hand is decided, so time is passed until the next one is dealt.
            var mover = Array.FindIndex(views, view => view is not null && IsToAct(view));
            if (mover < 0 || last.Items("game.teamTricks").Any(count => count.GetValue<int>() >= 7))
            {
                rig.Pass(1);
                continue;
            }

            Act(players[mover], views[mover]!);
        }

        End = last;
        var faults = witness.Judge(last);
        // Judge does the counting, so this has to come after it. A match with no hand judged would
        // otherwise seem faultless.
        Assert.True(witness.Judged > 0, "no hand was seen whole");
        return faults;
    }

    /// <summary>
    /// The view names its own seat, so the order of the players need not be that of the seats.
    /// </summary>
    static bool IsToAct(JsonNode view) =>
        view.Number("game.viewerSeat") == (view.Text("game.phase") == "choosing_trump" ? view.Number("game.hakemSeat") : view.Number("game.currentSeat"));

    /// <summary>
    /// Makes one move for the player whose turn it is, or lets the turn run out. The view must be
    /// current, because its version is sent along with the move.
    /// </summary>
    void Act(Caller player, JsonNode view)
    {
        var startsAt = view.Time("game.turnStartedAt");
        // A turn can be announced before it begins, so the clock is first brought to its start.
        if (startsAt > rig.Clock.GetUtcNow())
        {
            rig.Pass((startsAt - rig.Clock.GetUtcNow()).TotalSeconds);
        }

        if (chance.Next(8) == 0)
        {
            // Lets the time run out, so that the server decides for the seat.
            rig.Pass((view.Time("game.turnDeadlineAt") - rig.Clock.GetUtcNow()).TotalSeconds + 1);
            return;
        }

        object action;
        if (view.Text("game.phase") == "choosing_trump")
        {
            var used = view.Number("game.redealsUsed");
            // The first redeal costs one ticket and the second two, so a player with 3 tickets can
            // afford both and one with 2 just the first.
            if (used < 2 && view.Number("redealCards") >= used + 1 && chance.Next(3) == 0)
            {
                action = new { type = "redeal" };
            }
            else
            {
                var suit = ServerCard.Suits[chance.Next(4)];
                // The witness must have seen this hand already, which holds because Play shows it
                // the views before any move.
                witness.Named(view.Number("game.round"), suit);
                action = new { type = "choose_trump", suit };
            }
        }
        else
        {
            var hand = view.Items("game.hand");
            // Null when the player leads. No card then matches, and the whole hand is allowed.
            var led = view.Items("game.trick").FirstOrDefault()?.Text("card.suit");
            var following = hand.Where(card => card.Text("suit") == led).ToList();
            var allowed = following.Count > 0 ? following : hand;
            // Now and then tries a card of another suit while the led suit is held, which the
            // server has to refuse. The legal move that follows uses the same version, so the
            // refusal must not have changed the game.
            if (following.Count > 0 && following.Count < hand.Count && chance.Next(4) == 0)
            {
                var revoke = new { type = "play_card", cardId = hand.Except(following).First().Text("id") };
                if (player.Post($"{table.Path}/actions", new { action = revoke, expectedVersion = view.Number("version") }).Status == 200)
                {
                    witness.Fault($"hand {view.Number("game.round")}: {revoke.cardId} was taken on a {led} lead from a hand that held {led}");
                    // The wrong card has used up the turn, so no second move is made.
                    return;
                }
            }

            action = new { type = "play_card", cardId = allowed[chance.Next(allowed.Count)].Text("id") };
        }

        var reply = player.Post($"{table.Path}/actions", new { action, expectedVersion = view.Number("version") });
        // The refusal is noted and the match goes on, with a second passed before the next try.
        if (reply.Status != 200)
        {
            witness.Fault($"a move the rules allow was refused: {reply.Status} {reply.Json.Find("error")} for {System.Text.Json.JsonSerializer.Serialize(action)}");
            rig.Pass(1);
        }
    }
}
