using System.Diagnostics;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>A three-hand room match in the whole app, played by mouse at 60 frames a second and not drawn.</summary>
sealed class TableBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        // The first match only warms the code up.
        PlayMatch();
        var (frames, seconds) = PlayMatch();
        return
        [
            new Figure("table.update_p99", Percentile(frames.Times, 99), "ms", AtMost: 2),
            new Figure("table.frame_alloc", Median(frames.Allocations), "bytes", AtMost: 1024),
            new Figure("table.match_seconds", seconds, "s", AtMost: 2),
        ];
    }

    static (FrameMeter Frames, double Seconds) PlayMatch()
    {
        using var world = new World();
        var mouse = world.SignedInPlayer().StartSearch().AtTable();
        world.Network.KeepsLog = false;
        var frames = new Node("Frame meter").Add<FrameMeter>();
        frames.World = world;
        return (frames, Milliseconds(() => mouse.PlayToResult()) / 1000);
    }

    /// <summary>
    /// Times the client's own share of each frame. The in-process server answers a request while it is sent, on the main
    /// thread's watch, which the real one never does; its time is taken out.
    /// </summary>
    sealed class FrameMeter : Component
    {
        long began;
        TimeSpan servedBefore;

        public World? World { get; set; }

        public List<double> Times { get; } = [];

        public List<double> Allocations { get; } = [];

        protected override int CallOrder => int.MaxValue;

        TimeSpan Served => World?.ServerTime ?? TimeSpan.Zero;

        protected override void OnCreated() => Engine.FrameBegan += () =>
        {
            began = Stopwatch.GetTimestamp();
            servedBefore = Served;
        };

        protected override void OnBeforeRender()
        {
            Times.Add((Stopwatch.GetElapsedTime(began) - (Served - servedBefore)).TotalMilliseconds);
            Allocations.Add(Engine.AllocatedLastFrame);
        }
    }
}
