using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The real program in its window, local server included. It needs a display, and plays a game in real time.</summary>
sealed class WindowBenchmark : Benchmark
{
    public const int Width = 411;
    public const int Height = 869;

    const int Starts = 5;

    public override IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("zelk-bench-");
        try
        {
            var native = Publish(Path.Combine(data.FullName, "published"));
            var folder = Path.Combine(data.FullName, "data");
            string[] options = ["--data-dir", folder, "--size", $"{Width}x{Height}", "--port", $"{FreePort()}"];
            Probe(WindowProbe.Enrol, options);

            // Taken in turns, so that a machine that grows busier slows all alike. The bare window's start is its whole life as
            // seen from here: from its launch until it has drawn its frame, closed and exited. The published program is what a
            // player of this system is given; the built one is what the development command runs.
            List<double> starts = [], built = [], bare = [], bareFrames = [], homeMemory = [], builtHomeMemory = [];
            for (var start = 0; start < Starts; start++)
            {
                var clock = Stopwatch.StartNew();
                var window = Probe(WindowProbe.Bare, []);
                bare.Add(clock.Elapsed.TotalSeconds);
                bareFrames.Add(window["start.bare_frame_seconds"]);
                var (seconds, megabytes) = TimeToHome(native, options);
                starts.Add(seconds);
                homeMemory.Add(megabytes);
                var probe = Probe(WindowProbe.Start, options);
                built.Add(probe["start.home_seconds"]);
                builtHomeMemory.Add(probe["memory.home_mb"]);
            }

            yield return new Figure("start.home_seconds", Median(starts), "s", AtMost: 2);
            yield return new Figure("start.built_home_seconds", Median(built), "s");
            yield return new Figure("start.bare_seconds", Median(bare), "s");
            yield return new Figure("start.bare_frame_seconds", Median(bareFrames), "s");
            yield return new Figure("start.home_ratio", Median(starts) / Median(bare), "times", AtMost: 2);
            yield return new Figure("start.built_home_ratio", Median(built) / Median(bare), "times");
            yield return new Figure("memory.home_mb", Median(homeMemory), "MB");
            yield return new Figure("memory.built_home_mb", Median(builtHomeMemory), "MB");

            var tour = Probe(WindowProbe.Tour, options);
            yield return new Figure("idle.cpu_percent", tour["idle.cpu_percent"], "percent", AtMost: 5);
            yield return new Figure("memory.peak_mb", tour["memory.peak_mb"], "MB", AtMost: 400);
            yield return new Figure("memory.managed_heap_mb", tour["memory.managed_heap_mb"], "MB");
            yield return new Figure("memory.managed_committed_mb", tour["memory.managed_committed_mb"], "MB");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The folder that a player of this system is given, made from the sources this program was built with.
    static string Publish(string folder)
    {
        var sources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "desktop"));
        if (!Directory.Exists(sources))
        {
            throw new LaunchException($"The window benchmark publishes the game from {sources}, which is not there.");
        }

        using var publish = Process.Start(
            new ProcessStartInfo("dotnet", ["publish", sources, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet"])
            {
                RedirectStandardOutput = true,
            }) ?? throw new InvalidOperationException("dotnet could not be started.");
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        return publish.ExitCode == 0
            ? Path.Combine(folder, "Zelk.Desktop")
            : throw new LaunchException($"The game could not be published for the window benchmark:{Environment.NewLine}{said}");
    }

    // From the program's launch to the first frame that shows Home settled, as the program's own start trace tells it, and the
    // most memory it has used by then; then the program is asked to close, as a window manager would.
    static (double Seconds, double Megabytes) TimeToHome(string program, string[] options)
    {
        var start = new ProcessStartInfo(program, options) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["ZELK_TRACE_START"] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The published program could not be started.");
        child.OutputDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        double? seconds = null;
        while (seconds is null && child.StandardError.ReadLine() is { } line)
        {
            var words = line.Split(' ', 3);
            if (words is ["start", var milliseconds, var step] && step.StartsWith(StartTrace.HomeDrawn, StringComparison.Ordinal))
            {
                seconds = double.Parse(milliseconds, CultureInfo.InvariantCulture) / 1000;
            }
        }

        child.Refresh();
        var megabytes = child.HasExited ? 0 : child.PeakWorkingSet64 / (1024.0 * 1024);

        using (var stop = Process.Start("kill", ["-TERM", child.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            stop.WaitForExit();
        }

        child.StandardError.ReadToEnd();
        child.WaitForExit();
        return seconds is { } home
            ? (home, megabytes)
            : throw new LaunchException(
                $"The published program ended with exit code {child.ExitCode} before it showed Home; it needs a display: try it under xvfb-run.");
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
        var start =
            new ProcessStartInfo("dotnet", [program, WindowProbe.CommandName, errand, "--", .. options]) { RedirectStandardOutput = true };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The program could not be started.");
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        child.WaitForExit();
        return child.ExitCode == 0
            ? lines.Select(line => line.Split(' '))
                .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture))
            : throw new LaunchException(
                $"The window benchmark's program ended with exit code {child.ExitCode}; it needs a display: try it under xvfb-run.");
    }
}
