using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What it costs to open the two sheets that sell, from the tap to the bound page, and to keep one open.</summary>
sealed class StoreBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var world = new World();
        var player = world.SignedInPlayer(locale: "fa");
        return [.. Sheet("store", "quick-shop", "StoreShell"), .. Sheet("vip", "quick-vip", "VipShell")];

        double AllocatedInAFrame()
        {
            player.Host.Step();
            return player.Engine.AllocatedLastFrame;
        }

        Figure[] Sheet(string name, string opener, string shell)
        {
            var opening = Median(Samples(9, () => Milliseconds(() => player.Tap(opener).WaitFor(shell).Press(Key.Back))));
            player.Tap(opener).WaitFor(shell);
            var allocated = Median(Samples(60, AllocatedInAFrame));
            player.Press(Key.Back);
            return [new($"{name}.open", opening, "ms", AtMost: 50), new($"{name}.frame_alloc", allocated, "bytes", AtMost: 0)];
        }
    }
}
