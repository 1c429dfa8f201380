using System.CommandLine;

namespace Zelk.Dev;

/// <summary>Runs many simulations side by side, and says what they reached and which seeds failed.</summary>
static class SimulateCommand
{
    public static Command Create()
    {
        var first = new Argument<int>("FIRST_SEED");
        var count = new Argument<int>("COUNT");
        var command = new Command("simulate", "Play the whole app at random while everything around it fails.") { first, count };
        command.SetAction(line => Run(line.GetValue(first), line.GetValue(count)));
        return command;
    }

    static int Run(int firstSeed, int count)
    {
        var tally = new Tally();
        var failed = 0;

        // Threads of their own: a run blocks on the pool, where its server answers.
        var next = firstSeed - 1;
        var workers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() =>
        {
            for (int seed; (seed = Interlocked.Increment(ref next)) < firstSeed + count;)
            {
                if (Simulation.Run(seed, tally) is { } report)
                {
                    Interlocked.Increment(ref failed);
                    Console.WriteLine(report);
                }
            }
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        Console.WriteLine(tally);
        Console.WriteLine($"{count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
