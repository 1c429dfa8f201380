/*
 * Plays whole matches with four clients at one table and lets a witness judge them from the
 * snapshots those clients received. World.RunUntil calls Watch repeatedly; each call hands new
 * snapshots to the witness and answers open decisions, until all four presentations are complete.
 * One seeded Random picks the redeals, the idle turns and the moment of a restart.
 */
using System.Text.Json;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using Zelk.Tests.LocalServer;

namespace Zelk.Tests.Journeys;

public sealed class TableRulesJourneys : TableJourney
{
    [Theory]
    [InlineData(61, 0)]
    [InlineData(62, 1)]
    public void Four_clients_at_one_table_play_a_match_that_the_referee_finds_fair(int seed, int room)
    {
        var chance = new Random(seed);
        var players = Enumerable.Range(0, 4).Select(_ => new TablePlayer(World)).ToList();
        players.ForEach(player => World.Give(player.Player, new Amounts(Coins: 5000, Tickets: 3)));
        players.ForEach(player => player.Search(room));
        players.ForEach(player => player.WaitForGame().Plays = false);
        var witness = new MatchWitness();
        var seen = new int[4];
        // Watch sees the same open decision on many calls, so without this set an idle turn would
        // be drawn again until it was played. The key "0:1:0:12:2" stands for client 0 in round 1
        // with no redeal, 12 played cards and 2 in the trick.
        var decided = new HashSet<string>();
        // Next excludes its upper bound, so the restart falls on decision 20 to 59.
        var restartAt = chance.Next(20, 60);

        World.RunUntil(Watch, seconds: 3 * 3600);

        var faults = witness.Judge(Snapshot(players[0]));
        Assert.Empty(faults.Take(10));
        // An empty list of faults proves nothing unless something was judged.
        Assert.True(witness.Judged > 0);

        bool Watch()
        {
            for (var index = 0; index < 4; index++)
            {
                var player = players[index];
                if (player.Table.Store.Current is { } snapshot && snapshot.Version != seen[index])
                {
                    seen[index] = snapshot.Version;
                    witness.Observe(Snapshot(player));
                }

                if (player.Presentation is not { InputOpen: true, Latest.Game: var game } || player.Table.Busy)
                {
                    continue;
                }

                // Each decision is met once: named, redealt, played, or left to run out.
                if (!decided.Add($"{index}:{game.Round}:{game.RedealsUsed}:{game.PlayedCards.Length}:{game.Trick.Length}"))
                {
                    continue;
                }

                // The count grows by one per new decision, so this matches once. The key is
                // already in the set, so the reopened client leaves this decision to run out.
                if (decided.Count == restartAt)
                {
                    player.Restart().Open();
                    continue;
                }

                // One draw in ten leaves the turn idle. Draws 1 to 3 redeal where that is allowed
                // and otherwise fall through to the default, which names trump or plays a card.
                switch (chance.Next(10))
                {
                    case 0:
                        break;
                    case < 4 when player.Presentation.CanChooseTrump && game.RedealsUsed < 2:
                        player.Table.Redeal();
                        break;
                    default:
                        if (player.Presentation.CanChooseTrump)
                        {
                            var suit = SeatBot.ChooseTrump(game);
                            witness.Named(game.Round, suit);
                            player.Table.ChooseTrump(suit);
                        }
                        else
                        {
                            player.Move();
                        }

                        break;
                }
            }

            return players.TrueForAll(player => player.Presentation.Phase == OnlineVisualPhase.Complete);
        }
    }

    /// <summary>
    /// Needs a client that already holds a snapshot.
    /// </summary>
    static System.Text.Json.Nodes.JsonNode Snapshot(TablePlayer player) =>
        JsonSerializer.SerializeToNode(player.Table.Store.Current!, SnapshotData.Json)!;
}
