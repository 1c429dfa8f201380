using System.CommandLine;
using System.Diagnostics;
using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Desktop;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Dev;

/// <summary>
/// Rides along in the real program, started in a process of its own, and prints one measure as "name value". A soak instead
/// plays an evening until the window is closed, and prints a line of figures every minute.
/// </summary>
sealed class WindowProbe(NativeAppRoot app, string errand) : Component
{
    public const string CommandName = "probe";
    public const string Enrol = "enrol";
    public const string Start = "start";
    public const string Tour = "tour";
    public const string Bare = "bare";
    public const string Soak = "soak";

    const double IdleSeconds = 5;
    const double SampleSeconds = 0.5;
    const double SoakChatSeconds = 60;
    const double SoakLineSeconds = 60;

    long heapMost;
    long committedMost;
    double nextSample;
    Soaking? soak;

    NativeAppState State => app.State;

    /// <summary>The intents of Home that open a sheet.</summary>
    public static string[] Sheets { get; } =
        ["shop", "vip", "rewards", "ranking", "profile", "settings", "friends", "gift", "chat", "alliance", "private"];

    public static Command Create()
    {
        var errand = new Argument<string>("errand");
        var program = new Argument<string[]>("options");
        var command = new Command(CommandName) { errand, program };
        command.Hidden = true;
        command.SetAction(line => line.GetRequiredValue(errand) == Bare
            ? BareWindow.Run(WindowBenchmark.Width, WindowBenchmark.Height)
            : CommandLine.Run(
                line.GetRequiredValue(program), options => Launch(options, line.GetRequiredValue(errand)), Console.Out, Console.Error));
        return command;
    }

    protected override void OnCreated() => RunTask(async () =>
    {
        try
        {
            await Wait.Until(() => Engine.Find<NativeContentStartup>() is null && !State.Busy);
            await (errand switch { Enrol => SignUp(), Start => TimeStart(), Soak => SoakUntilClosed(), _ => TourEverything() });
        }
        finally
        {
            Engine.Quit();
        }
    });

    static void Launch(LaunchOptions options, string errand)
    {
        IAppRoot AttachRoot(Node node)
        {
            var root = node.Add<NativeAppRoot>();
            node.Add(new WindowProbe(root, errand));
            return root;
        }

        Launcher.Launch(options with { Client = options.Client with { AttachRoot = AttachRoot } });
    }

    static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value}"));

    async Resumable SignUp()
    {
        State.ChooseLanguage("en");
        await app.Account.Register();
        await app.Account.CompleteProfile("Bench", age: 30, avatar: 0, referral: null);

        // Until the first game is played, the rooms page points at a room with a moving arrow, so it is never still.
        await GoHome();
        app.Dispatch("play");
        await PlayGame();
    }

    async Resumable TimeStart()
    {
        await Wait.Until(() => State is { Route: NativeAppRoute.Home, IsSettled: true });
        await Wait.EndOfFrame();
        using var process = Process.GetCurrentProcess();
        Report("start.home_seconds", (DateTime.Now - process.StartTime).TotalSeconds);
        Report("memory.home_mb", Megabytes(process.PeakWorkingSet64));
    }

    async Resumable TourEverything()
    {
        foreach (var intent in Sheets.Append("gathering"))
        {
            await GoHome();
            app.Dispatch(intent);
            await Wait.Seconds(1);
        }

        await GoHome();
        app.Dispatch("play");
        await Wait.Seconds(IdleSeconds);
        var used = Environment.CpuUsage.TotalTime;
        await Wait.Seconds(IdleSeconds);
        Report("idle.cpu_percent", 100 * (Environment.CpuUsage.TotalTime - used).TotalSeconds / IdleSeconds);
        await PlayGame();
        Report("memory.peak_mb", Megabytes(Process.GetCurrentProcess().PeakWorkingSet64));
        Report("memory.managed_heap_mb", Megabytes(heapMost));
        Report("memory.managed_committed_mb", Megabytes(committedMost));
    }

    // Each round opens every sheet, holds the chat open while it reads, and plays a game to its result and back to Home.
    async Resumable SoakUntilClosed()
    {
        soak = new Soaking(Engine.Clock.RealTime);
        soak.Report(Engine);
        while (true)
        {
            foreach (var intent in Sheets.Append("gathering"))
            {
                await GoHome();
                app.Dispatch(intent);
                soak.Openings++;
                await Wait.Seconds(1);
            }

            await GoHome();
            app.Dispatch("chat");
            await Wait.Seconds(SoakChatSeconds);
            await GoHome();
            app.Dispatch("play");
            await PlayGame();

            // The table takes the back key itself, and a finished game's result leaves for Home on it.
            while (State.Route == NativeAppRoute.Table)
            {
                Engine.Input.ReportKey(Key.Back);
                await Wait.Seconds(1);
            }

            soak.Games++;
        }
    }

    // The most that the managed heap held, after any collection, and the most memory the collector kept for it.
    protected override void OnUpdate()
    {
        if (soak is not null && soak.Frame(Engine.Clock.RealTime) >= SoakLineSeconds)
        {
            soak.Report(Engine);
        }

        if (Engine.Clock.RealTime >= nextSample)
        {
            nextSample = Engine.Clock.RealTime + SampleSeconds;
            var collector = GC.GetGCMemoryInfo();
            heapMost = Math.Max(heapMost, collector.HeapSizeBytes);
            committedMost = Math.Max(committedMost, collector.TotalCommittedBytes);
        }
    }

    async Resumable GoHome()
    {
        do
        {
            await Wait.Seconds(0.5);
            app.Back();
        }
        while (State is not { Route: NativeAppRoute.Home, IsSettled: true } || app.Sheets.Topmost is not null);
    }

    async Resumable PlayGame()
    {
        app.Dispatch("room-0");
        await Wait.Until(() => State.Route == NativeAppRoute.Table || app.Sheets.MatchOffer.IsOpen);
        if (app.Sheets.MatchOffer.IsOpen)
        {
            Engine.Scene.SelectMany(node => node.GetAllBelow<Button>()).First(button => button.Node.Name == "MatchNormal").OnClicked(default);
            await Wait.Until(() => State.Route == NativeAppRoute.Table);
        }

        var table = Node.GetAllBelow<OnlineTableController>().Single();
        table.Node.Add(new SeatBot(table));
        await Wait.Until(() => table.Presentation.Phase == OnlineVisualPhase.Complete);
        await Wait.Seconds(2);
    }

    /// <summary>What a soak has done, and the frames since its last line; it counts from its first line.</summary>
    sealed class Soaking(double started)
    {
        double lineStarted;
        double lastFrame;
        double frameSum;
        double frameMost;
        int frames;

        public int Games { get; set; }

        public int Openings { get; set; }

        /// <summary>Counts a frame, and gives the seconds since the last line.</summary>
        public double Frame(double now)
        {
            frameSum += now - lastFrame;
            frameMost = Math.Max(frameMost, now - lastFrame);
            frames++;
            lastFrame = now;
            return now - lineStarted;
        }

        // The heap is weighed after a full collection, which itself makes a long frame: the next line's longest frame may be it.
        public void Report(Engine engine)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            var status = File.ReadAllLines("/proc/self/status");
            var nodes = engine.Scene.SelectMany(node => node.Subtree()).ToList();
            Console.WriteLine(string.Join(' ',
                FormattableString.Invariant($"soak.minutes {(engine.Clock.RealTime - started) / 60:0.0} games {Games} openings {Openings}"),
                FormattableString.Invariant($"heap_mb {Megabytes(heap):0.00} collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}"),
                $"rss_kb {Field(status, "VmRSS")} threads {Field(status, "Threads")} files {Directory.GetFiles("/proc/self/fd").Length}",
                FormattableString.Invariant($"nodes {nodes.Count} components {nodes.Sum(node => node.Components.Count)}"),
                FormattableString.Invariant($"frame_ms {(frames == 0 ? 0 : 1000 * frameSum / frames):0.0} longest_frame_ms {1000 * frameMost:0.0}")));
            (lineStarted, lastFrame, frameSum, frameMost, frames) = (engine.Clock.RealTime, engine.Clock.RealTime, 0, 0, 0);
        }

        static string Field(string[] status, string name) =>
            status.FirstOrDefault(line => line.StartsWith(name + ":", StringComparison.Ordinal))?.Split(':', 2)[1].Trim().Split(' ')[0] ?? "?";
    }
}
