using SkiaSharp;
using Zelk.App.State;

namespace Zelk.Dev;

/// <summary>What a frame of Home allocates, and the worst frame while each sheet opens for the first time.</summary>
sealed class MenuBenchmark : Benchmark
{
    const int HomeFrames = 1200;
    const int OpeningFrames = 30;

    public override IEnumerable<Figure> Measure()
    {
        using var world = new World();
        var player = world.SignedInPlayer().Wait(seconds: 2);
        using var surface = SKSurface.Create(new SKImageInfo(411, 869));
        var allocated = Samples(HomeFrames, () => AllocatedBytes(() =>
        {
            player.Host.Step();
            if (player.Engine.NeedsDraw)
            {
                player.Engine.Draw(surface.Canvas);
            }
        }));
        yield return new Figure("home.frame_alloc", Median(allocated), "bytes", AtMost: 1024);

        // The in-process server answers on the main thread, which the real one never does; its time is taken out.
        var openings = WindowProbe.Sheets.Select(intent => WorstOpeningFrame(world, player, intent)).ToList();
        yield return new Figure("sheet.open_max_ms", openings.Max(), "ms", AtMost: 50);
    }

    static double WorstOpeningFrame(World world, Player player, string intent)
    {
        double ClientTime(Action action)
        {
            var served = world.ServerTime;
            return Milliseconds(action) - (world.ServerTime - served).TotalMilliseconds;
        }

        var worst = ClientTime(() => player.Root.Dispatch(intent));
        for (var frame = 0; frame < OpeningFrames; frame++)
        {
            worst = Math.Max(worst, ClientTime(() => player.Host.Step()));
        }

        while (player.Root.Sheets.Topmost is not null)
        {
            player.Press(Zelk.Platform.Key.Back).WaitUntilSettled();
        }

        player.WaitOn(NativeAppRoute.Home);
        return worst;
    }
}
