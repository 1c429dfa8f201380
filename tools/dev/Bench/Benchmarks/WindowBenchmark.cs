using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The real program in its window, local server included. It needs a display, and plays a game in real time.</summary>
sealed class WindowBenchmark : Benchmark
{
    public const int Width = 411;
    public const int Height = 869;

    const int Starts = 5;
    const int SaidLines = 12;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public override IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("zelk-bench-");
        try
        {
            return MeasureIn(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static List<Figure> MeasureIn(string data)
    {
        var sources = Sources();
        var console = WriteConsoleProgram(Path.Combine(data, "console"));
        string[] options = ["--data-dir", Path.Combine(data, "data"), "--size", $"{Width}x{Height}", "--port", $"{FreePort()}"];
        var turns = new Turns();
        turns.Need(() => Probe(WindowProbe.Enrol, options));

        // The play command is timed on a tree that it has built and restored already, as a player meets it on every launch
        // after the first, and the one-project program likewise.
        turns.Take([RunSeconds], () => [PlayCommand(sources, options)], keep: false);
        turns.Take([ConsoleRunSeconds], () => [ConsoleRun(console)], keep: false);

        // Taken in turns, so that a machine that grows busier slows all alike. The bare window's start is its whole life as
        // seen from here: from its launch until it has drawn its frame, closed and exited. The published program is what a
        // player of this system is given; the built one is what the development command runs; the play command is that
        // command as the player types it, and a one-project program's own run is what it is held against.
        string? native = null;
        for (var start = 0; start < Starts; start++)
        {
            turns.Take(["start.bare_seconds", "start.bare_frame_seconds"], () =>
            {
                var clock = Stopwatch.StartNew();
                var window = Probe(WindowProbe.Bare, []);
                return [clock.Elapsed.TotalSeconds, window["start.bare_frame_seconds"]];
            });
            turns.Take(["start.home_seconds", "memory.home_mb"], () =>
            {
                native ??= Publish(sources, Path.Combine(data, "published"));
                var home = UntilHome(new ProcessStartInfo(native, options), "The published program");
                return [home.Traced, home.Megabytes];
            });
            turns.Take(["start.built_home_seconds", "memory.built_home_mb"], () =>
            {
                var probe = Probe(WindowProbe.Start, options);
                return [probe["start.home_seconds"], probe["memory.home_mb"]];
            });
            turns.Take([RunSeconds], () => [PlayCommand(sources, options)]);
            turns.Take([ConsoleRunSeconds], () => [ConsoleRun(console)]);
        }

        string[] toured = ["idle.cpu_percent", "memory.peak_mb", "memory.managed_heap_mb", "memory.managed_committed_mb"];
        turns.Take(toured, () =>
        {
            var tour = Probe(WindowProbe.Tour, options);
            return [.. toured.Select(name => tour[name])];
        });

        return
        [
            turns.Median("start.home_seconds", "s", atMost: 2),
            turns.Median("start.built_home_seconds", "s"),
            turns.Median("start.bare_seconds", "s"),
            turns.Median("start.bare_frame_seconds", "s"),
            turns.Ratio("start.home_ratio", "start.home_seconds", "start.bare_seconds", atMost: 2),
            turns.Ratio("start.built_home_ratio", "start.built_home_seconds", "start.bare_seconds"),
            turns.Median(RunSeconds, "s"),
            turns.Median(ConsoleRunSeconds, "s"),
            turns.Ratio("start.run_ratio", RunSeconds, ConsoleRunSeconds, atMost: 2),
            turns.Median("memory.home_mb", "MB"),
            turns.Median("memory.built_home_mb", "MB"),
            turns.Median("idle.cpu_percent", "percent", atMost: 5),
            turns.Median("memory.peak_mb", "MB", atMost: 400),
            turns.Median("memory.managed_heap_mb", "MB"),
            turns.Median("memory.managed_committed_mb", "MB"),
        ];
    }

    const string RunSeconds = "start.run_seconds";
    const string ConsoleRunSeconds = "start.console_run_seconds";

    // The game's sources beside the build that this program is part of.
    static string Sources()
    {
        var sources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "desktop"));
        return Directory.Exists(sources)
            ? sources
            : throw new MeasureException($"The window benchmark builds the game from {sources}, which is not there.");
    }

    // The folder that a player of this system is given, made from the sources this program was built with.
    static string Publish(string sources, string folder)
    {
        var publish = RunToEnd(new ProcessStartInfo("dotnet", ["publish", sources, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet"]));
        return publish.ExitCode == 0
            ? Path.Combine(folder, "Zelk.Desktop")
            : throw new MeasureException($"The game could not be published for the window benchmark{publish.Said}");
    }

    // From the play command's launch to the first frame that shows Home.
    static double PlayCommand(string sources, string[] options) =>
        UntilHome(new ProcessStartInfo("dotnet", ["run", "-c", "Release", "--project", sources, "--", .. options]), "The play command").Launched;

    // A program of one project that prints a line, from its run's launch until it has exited.
    static double ConsoleRun(string project)
    {
        var clock = Stopwatch.StartNew();
        var run = RunToEnd(new ProcessStartInfo("dotnet", ["run", "-c", "Release", "--project", project]));
        return run.ExitCode == 0
            ? clock.Elapsed.TotalSeconds
            : throw new MeasureException($"The one-project program's run ended with exit code {run.ExitCode}{run.Said}");
    }

    // Empty build files of its own keep it from taking those of any folder above.
    static string WriteConsoleProgram(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { "Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props" })
        {
            File.WriteAllText(Path.Combine(folder, name), "<Project />");
        }

        File.WriteAllText(Path.Combine(folder, "Console.csproj"), $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <OutputType>Exe</OutputType>
                <TargetFramework>net{Environment.Version.Major}.0</TargetFramework>
              </PropertyGroup>
            </Project>
            """);
        File.WriteAllText(Path.Combine(folder, "Program.cs"), "System.Console.WriteLine(\"ready\");");
        return folder;
    }

    /// <summary>Seconds from the program's own start to Home by its start trace, seconds from its launch here, and megabytes.</summary>
    readonly record struct Home(double Traced, double Launched, double Megabytes);

    // Launches a program with its start trace on and waits for the first frame that shows Home settled, then asks the program
    // to close, as a window manager would. The most memory it has used by then is the launched process's.
    static Home UntilHome(ProcessStartInfo start, string what)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.Environment["ZELK_TRACE_START"] = "1";
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new MeasureException($"{what} could not be started.");
        var said = new Said();
        var late = false;
        using var deadline = new Timer(_ =>
        {
            late = true;
            child.Kill(entireProcessTree: true);
        }, null, Patience, Timeout.InfiniteTimeSpan);
        child.OutputDataReceived += (_, line) => said.Add(line.Data);
        child.BeginOutputReadLine();
        double? traced = null;
        while (traced is null && child.StandardError.ReadLine() is { } line)
        {
            var words = line.Split(' ', 3);
            if (words is ["start", var milliseconds, var step] && step.StartsWith(StartTrace.HomeDrawn, StringComparison.Ordinal))
            {
                traced = double.Parse(milliseconds, CultureInfo.InvariantCulture) / 1000;
            }
            else
            {
                said.Add(line);
            }
        }

        var launched = clock.Elapsed.TotalSeconds;
        deadline.Change(Timeout.Infinite, Timeout.Infinite);
        child.Refresh();
        var megabytes = child.HasExited ? 0 : child.PeakWorkingSet64 / (1024.0 * 1024);
        if (!child.HasExited)
        {
            using var stop = Process.Start("kill", ["-TERM", child.Id.ToString(CultureInfo.InvariantCulture)]);
            stop.WaitForExit();
        }

        child.StandardError.ReadToEnd();
        child.WaitForExit();
        return traced is { } home
            ? new Home(home, launched, megabytes)
            : throw new MeasureException(late
                ? $"{what} did not show Home within {Patience.TotalSeconds} s{said}"
                : $"{what} ended with exit code {child.ExitCode} before it showed Home{said}");
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static Dictionary<string, double> Probe(string errand, string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(WindowProbe).Assembly.GetName().Name + ".dll");
        var probe = RunToEnd(new ProcessStartInfo("dotnet", [program, WindowProbe.CommandName, errand, "--", .. options]));
        return probe.ExitCode == 0
            ? probe.Lines.Select(line => line.Split(' '))
                .Where(words => words.Length == 2 && double.TryParse(words[1], CultureInfo.InvariantCulture, out _))
                .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture))
            : throw new MeasureException($"The window benchmark's program for \"{errand}\" ended with exit code {probe.ExitCode}{probe.Said}");
    }

    /// <summary>A finished child's exit code, the lines it printed, and the last of everything it said.</summary>
    readonly record struct Finished(int ExitCode, List<string> Lines, Said Said);

    static Finished RunToEnd(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start) ?? throw new MeasureException($"{start.FileName} could not be started.");
        var said = new Said();
        child.ErrorDataReceived += (_, line) => said.Add(line.Data);
        child.BeginErrorReadLine();
        List<string> lines = [];
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line.Trim());
            said.Add(line);
        }

        child.WaitForExit();
        return new Finished(child.ExitCode, lines, said);
    }

    /// <summary>The last lines that a child printed, to show where it failed; it reads ": and said" and them, or nothing.</summary>
    sealed class Said
    {
        readonly Queue<string> lines = [];

        public void Add(string? line)
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                return;
            }

            lock (lines)
            {
                lines.Enqueue(line.TrimEnd());
                if (lines.Count > SaidLines)
                {
                    lines.Dequeue();
                }
            }
        }

        public override string ToString()
        {
            lock (lines)
            {
                return lines.Count == 0
                    ? "; it said nothing."
                    : $"; its last words:{Environment.NewLine}    {string.Join(Environment.NewLine + "    ", lines)}";
            }
        }
    }
}
