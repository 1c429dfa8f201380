using Zelk.App.State;
using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>Whether a long session lets go of what it is done with: the managed heap after many matches in a row.</summary>
sealed class MemoryBenchmark : Benchmark
{
    const int Matches = 20;
    const int Settled = 2;

    public override IEnumerable<Figure> Measure()
    {
        using var world = new World();
        var player = world.SignedInPlayer();
        world.Network.KeepsLog = false;
        world.Give(player, new Amounts(Coins: 1_000_000));
        var settled = 0.0;
        for (var match = 1; match <= Matches; match++)
        {
            player.StartSearch().PlayToTheEnd().LeaveTable().WaitOn(NativeAppRoute.Home);
            if (match == Settled)
            {
                settled = ManagedHeap();
            }
        }

        yield return new Figure("memory.growth_percent", 100 * (ManagedHeap() - settled) / settled, "percent", AtMost: 5);
    }

    static double ManagedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
