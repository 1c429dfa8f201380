using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.Dev;

/// <summary>What a frame of the offline table costs, without drawing, over a whole automatic hand.</summary>
sealed class OfflineBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var player = new OfflinePlayer();
        player.Host.Press(Key.A);

        // The first hand only warms the code up.
        player.WaitFor(TablePhase.Complete);
        player.Host.Press(Key.R);

        var (times, allocations) = (new List<double>(), new List<double>());
        while (player.Model.Phase != TablePhase.Complete)
        {
            times.Add(Milliseconds(() => player.Host.Step()));
            allocations.Add(player.Host.Engine.AllocatedLastFrame);
        }

        return
        [
            new Figure("offline.update_p99", Percentile(times, 99), "ms", AtMost: 1),
            new Figure("offline.frame_alloc", Median(allocations), "bytes", AtMost: 0),
        ];
    }
}
