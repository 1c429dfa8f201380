using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Zelk.Dev;

/// <summary>
/// Runs seeds in processes of their own, so that no two runs share a collector, a thread pool or a disk. The parent hands each
/// worker one seed at a time on its input, and the worker answers with one line: the seed, its failure if any, and its counts.
/// </summary>
static class SimulationWorker
{
    public const string Name = "simulate-worker";

    const int ErrorTailLength = 4000;

    /// <summary>
    /// Every seed starts a server of its own, whose services would each be compiled to code after a few uses, only to be thrown
    /// away with it; they are resolved by reflection instead.
    /// </summary>
    public static void Prepare() => AppContext.SetSwitch("Microsoft.Extensions.DependencyInjection.DisableDynamicEngine", isEnabled: true);

    /// <summary>Answers each seed that comes in, until the input ends.</summary>
    public static int Serve(TextReader input, TextWriter output, bool replies)
    {
        Prepare();
        for (string? line; (line = input.ReadLine()) is not null;)
        {
            var seed = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            var tally = new Tally();
            var report = Simulation.Run(seed, tally, replies);
            JsonArray counts = [.. tally.Counts.Select(count => new JsonArray(count.Group, count.What, count.Times))];
            output.WriteLine(new JsonObject { ["seed"] = seed, ["report"] = report, ["counts"] = counts }.ToJsonString());
            output.Flush();
        }

        return 0;
    }

    /// <summary>Runs the seeds on that many workers, and reports each seed as it ends: with its failure, or with none.</summary>
    public static void RunAll(IReadOnlyList<int> seeds, int jobs, MemoryFolder files, Tally tally, Action<int, string?> report, bool replies)
    {
        var next = -1;
        int? Take() => Interlocked.Increment(ref next) is var index && index < seeds.Count ? seeds[index] : null;
        var feeders = Enumerable.Range(0, jobs).Select(_ => new Thread(() => Feed(Take, tally, report, files, replies))).ToList();
        feeders.ForEach(feeder => feeder.Start());
        feeders.ForEach(feeder => feeder.Join());
    }

    // One worker after another, for as long as there are seeds: a worker that dies takes only its seed with it.
    static void Feed(Func<int?> take, Tally tally, Action<int, string?> report, MemoryFolder files, bool replies)
    {
        for (var seed = take(); seed is not null;)
        {
            using var worker = Start(files, replies, out var errors);
            for (; seed is { } given; seed = take())
            {
                worker.StandardInput.WriteLine(given);
                worker.StandardInput.Flush();
                if (Answer(worker) is not { } answer)
                {
                    worker.WaitForExit();
                    report(given, $"Seed {given} failed: its worker ended with code {worker.ExitCode}.{Environment.NewLine}{Tail(errors)}");
                    seed = take();
                    break;
                }

                foreach (var count in answer["counts"]!.AsArray())
                {
                    tally.Count((string)count![0]!, (string)count[1]!, (int)count[2]!);
                }

                report(given, (string?)answer["report"]);
            }

            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    static Process Start(MemoryFolder files, bool replies, out StringBuilder errors)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, replies ? [Name, SimulateCommand.Replies.Name] : [Name])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        files.UseIn(start);
        var worker = Process.Start(start)!;
        var tail = errors = new StringBuilder();
        worker.ErrorDataReceived += (_, line) =>
        {
            lock (tail)
            {
                tail.AppendLine(line.Data);
                tail.Remove(0, Math.Max(0, tail.Length - ErrorTailLength));
            }
        };
        worker.BeginErrorReadLine();
        return worker;
    }

    // The next line that is an answer; anything else that the worker printed is passed over.
    static JsonObject? Answer(Process worker)
    {
        for (string? line; (line = worker.StandardOutput.ReadLine()) is not null;)
        {
            if (line.StartsWith('{') && JsonNode.Parse(line) is JsonObject answer && answer.ContainsKey("seed"))
            {
                return answer;
            }
        }

        return null;
    }

    static string Tail(StringBuilder errors)
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }
}

/// <summary>
/// Where the runs keep the server's database and the clients' files: in memory where the system has a file system there, so that
/// no write waits for a disk. It goes when it is disposed.
/// </summary>
sealed class MemoryFolder : IDisposable
{
    const string SharedMemory = "/dev/shm";
    const string TemporaryFolder = "TMPDIR";

    readonly string? path = Directory.Exists(SharedMemory)
        ? Directory.CreateDirectory(Path.Combine(SharedMemory, $"zelk-simulate-{Environment.ProcessId}")).FullName
        : null;

    /// <summary>For the runs of this process.</summary>
    public void UseHere()
    {
        if (path is not null)
        {
            Environment.SetEnvironmentVariable(TemporaryFolder, path);
        }
    }

    public void UseIn(ProcessStartInfo worker)
    {
        if (path is not null)
        {
            worker.Environment[TemporaryFolder] = path;
        }
    }

    public void Dispose()
    {
        if (path is not null)
        {
            Directory.Delete(path, recursive: true);
        }
    }
}
