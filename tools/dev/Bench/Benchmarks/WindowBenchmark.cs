using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zelk.Desktop;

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
            string[] options = ["--data-dir", data.FullName, "--size", $"{Width}x{Height}", "--port", $"{FreePort()}"];
            Probe(WindowProbe.Enrol, options);

            // Taken in turns, so that a machine that grows busier slows both alike. The bare window's start is its whole life as
            // seen from here: from its launch until it has drawn its frame, closed and exited.
            List<double> starts = [], bare = [], bareFrames = [];
            for (var start = 0; start < Starts; start++)
            {
                var clock = Stopwatch.StartNew();
                var window = Probe(WindowProbe.Bare, []);
                bare.Add(clock.Elapsed.TotalSeconds);
                bareFrames.Add(window["start.bare_frame_seconds"]);
                starts.Add(Probe(WindowProbe.Start, options)["start.home_seconds"]);
            }

            yield return new Figure("start.home_seconds", Median(starts), "s", AtMost: 2);
            yield return new Figure("start.bare_seconds", Median(bare), "s");
            yield return new Figure("start.bare_frame_seconds", Median(bareFrames), "s");
            yield return new Figure("start.home_ratio", Median(starts) / Median(bare), "times", AtMost: 2);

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
