using System.CommandLine;
using Zelk.Desktop;

namespace Zelk.Dev;

/// <summary>Prints one "name value unit" line for each figure, and fails when a figure misses its target.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var filter = Catalog.Filter("A piece of a benchmark's name, such as \"engine\"");
        var command = new Command("bench", "Measure speed and memory; use a Release build.") { filter };
        command.SetAction(line => Run(line.GetRequiredValue(filter)));
        return command;
    }

    static int Run(string filter)
    {
        var benchmarks = Catalog.Of<Benchmark>().Where(benchmark => Catalog.Matches(benchmark.GetType().Name, filter)).ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark matches \"{filter}\".");
            return 1;
        }

        return Measure(benchmarks, Console.Out, Console.Error);
    }

    /// <summary>Runs the benchmarks one after another and prints their figures; 1 where any failed or missed its target.</summary>
    public static int Measure(IEnumerable<Benchmark> benchmarks, TextWriter output, TextWriter errors)
    {
        var missed = false;
        foreach (var benchmark in benchmarks)
        {
            try
            {
                foreach (var figure in benchmark.Measure())
                {
                    missed |= !Report(figure, output, errors);
                }
            }
            catch (Exception failure)
            {
                // A benchmark that stops before its figures tells why, and the benchmarks after it still run.
                errors.WriteLine($"{benchmark.GetType().Name} stopped before its remaining figures: {Reason(failure)}");
                missed = true;
            }
        }

        return missed ? 1 : 0;
    }

    /// <summary>Prints a figure, or why it failed; false where it failed or missed its target.</summary>
    static bool Report(Figure figure, TextWriter output, TextWriter errors)
    {
        if (figure.Failure is { } reason)
        {
            errors.WriteLine($"{figure.Name} failed: {reason}");
            return false;
        }

        output.WriteLine(FormattableString.Invariant($"{figure.Name} {figure.Value:0.###} {figure.Unit}"));
        if (figure.Value > figure.AtMost)
        {
            errors.WriteLine(FormattableString.Invariant($"{figure.Name} misses its target of {figure.AtMost}."));
            return false;
        }

        return true;
    }

    /// <summary>What a failure says; the stack too, where it is a fault of the tool rather than of what it measured.</summary>
    public static string Reason(Exception failure) => failure is MeasureException or LaunchException ? failure.Message : failure.ToString();
}
