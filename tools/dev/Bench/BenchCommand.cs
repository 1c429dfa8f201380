using System.CommandLine;

namespace Zelk.Dev;

/// <summary>Prints one "name value unit" line for each figure, and fails when a figure misses its target.</summary>
static class BenchCommand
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

        var missed = false;
        foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Measure()))
        {
            Console.WriteLine(FormattableString.Invariant($"{figure.Name} {figure.Value:0.###} {figure.Unit}"));
            if (figure.Value > figure.AtMost)
            {
                Console.Error.WriteLine(FormattableString.Invariant($"{figure.Name} misses its target of {figure.AtMost}."));
                missed = true;
            }
        }

        return missed ? 1 : 0;
    }
}
