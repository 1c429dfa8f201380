using System.CommandLine;
using System.Diagnostics;
using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Desktop;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Dev;

/// <summary>Rides along in the real program, started in a process of its own, and prints one measure as "name value".</summary>
sealed class WindowProbe(NativeAppRoot app, string errand) : Component
{
    public const string CommandName = "probe";
    public const string Enrol = "enrol";
    public const string Start = "start";
    public const string Tour = "tour";
    public const string Bare = "bare";

    const double IdleSeconds = 5;
    const double SampleSeconds = 0.5;

    long heapMost;
    long committedMost;
    double nextSample;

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
            await (errand switch { Enrol => SignUp(), Start => TimeStart(), _ => TourEverything() });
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
        StartTrace.Mark("home drawn");
        Report("start.home_seconds", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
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

    // The most that the managed heap held, after any collection, and the most memory the collector kept for it.
    protected override void OnUpdate()
    {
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
}
