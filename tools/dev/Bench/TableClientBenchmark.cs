/*
 * Plays the same match twice and turns the second run into three figures: the median bytes
 * allocated per frame, the share of frames that allocated, and the elapsed time.
 */
using Zelk.OnlineTable;

namespace Zelk.Dev;

/// <summary>A three-hand room match through the table controller alone, with no view above it, at 60 frames a second.</summary>
public sealed class TableClientBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        // Run once with a list that is thrown away, so one-off costs such as JIT compilation fall
        // outside the measured match.
        PlayMatch([]);
        List<double> allocations = [];
        var milliseconds = Milliseconds(() => PlayMatch(allocations));
        yield return new("table_client.frame_alloc", Median(allocations), "bytes", AtMost: 0);
        // The median hides rare allocations, which this share shows: 3 allocating frames out of
        // 600 give 0.5 percent.
        yield return new(
            "table_client.allocating_frames", 100.0 * allocations.Count(bytes => bytes > 0) / allocations.Count, "percent", AtMost: 0);
        yield return new("table_client.match_seconds", milliseconds / 1000, "s", AtMost: 2);
    }

    static void PlayMatch(List<double> allocations)
    {
        using var world = new World();
        world.Network.KeepsLog = false;
        var player = new TablePlayer(world).Search().WaitForGame();
        while (player.Presentation.Phase != OnlineVisualPhase.Complete)
        {
            world.Clock.Step();
            allocations.Add(player.Table.Engine.AllocatedLastFrame);
        }
    }
}
