/*
 * Defines the simulate command and the hidden command of its workers, which share the Replies
 * option. Create turns the arguments into a list of seeds for Run, which plays them in this
 * process or spreads them over worker processes. Either way each outcome comes back through the
 * local function Report, and the totals are printed once all seeds have ended.
 */
using System.CommandLine;

namespace Zelk.Dev;

/// <summary>Runs many simulations side by side, and says what they reached and which seeds failed.</summary>
static class SimulateCommand
{
    /// <summary>Seeds that once failed, each for a cause that has been mended; every check runs them again.</summary>
    static readonly int[] Regressions = [5058340, 5060986, 5061149, 5062770, 5063085, 71410126, 71428033, 44617063, 44617148, 44617663, 44617965, 52733025, 9206261, 27304012, 100200422, 100201442];

    public static Command Create()
    {
        var first = new Argument<int>("FIRST_SEED") { Arity = ArgumentArity.ZeroOrOne };
        var count = new Argument<int>("COUNT") { Arity = ArgumentArity.ZeroOrOne };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds run at once, each in a process of its own; 1 runs them one after another in this one.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var regressions = new Option<bool>("--regressions") { Description = "Also run the seeds that once failed." };
        var command = new Command("simulate", "Play the whole app at random while everything around it fails.")
        {
            first, count, jobs, regressions, Replies,
        };
        command.SetAction(line =>
        {
            // A negative COUNT becomes 0, since Enumerable.Range throws on one. FIRST_SEED 100
            // with COUNT 3 gives 100, 101 and 102; a regression seed inside the range runs twice.
            var range = Enumerable.Range(line.GetValue(first), Math.Max(0, line.GetValue(count)));
            return Run([.. range, .. line.GetValue(regressions) ? Regressions : []], line.GetValue(jobs), line.GetValue(Replies));
        });
        return command;
    }

    /// <summary>Spoilt replies in place of the usual faults, for the simulation and each of its workers.</summary>
    public static Option<bool> Replies { get; } = new("--replies")
    {
        Description = "In place of the usual faults, spoil the server's replies in every way that leaves a reply unsound.",
    };

    /// <summary>The process that a parent run starts for each job.</summary>
    public static Command CreateWorker()
    {
        var command = new Command(SimulationWorker.Name, "Run the seeds that come in on the input, for a simulate run.") { Hidden = true, Options = { Replies } };
        command.SetAction(line => SimulationWorker.Serve(Console.In, Console.Out, line.GetValue(Replies)));
        return command;
    }

    /// <summary>
    /// Returns the exit code: 0 only when no seed failed.
    /// </summary>
    static int Run(List<int> seeds, int jobs, bool replies)
    {
        SimulationWorker.Prepare();
        var tally = new Tally();
        var failed = 0;
        void Report(int seed, string? report)
        {
            if (report is not null)
            {
                // With several jobs the feeder threads call this side by side, so the count is
                // raised atomically.
                Interlocked.Increment(ref failed);
                lock (tally)
                {
                    Console.WriteLine(report);
                }
            }
        }

        // The folder is deleted at the end of this block, which is late enough because RunAll
        // joins its feeders before it returns.
        using (var files = new MemoryFolder())
        {
            // A single seed stays in this process however many jobs are allowed.
            if (jobs <= 1 || seeds.Count <= 1)
            {
                // Must come before the first seed, as it moves the temporary folder of the whole
                // process.
                files.UseHere();
                seeds.ForEach(seed => Report(seed, Simulation.Run(seed, tally, replies)));
            }
            else
            {
                SimulationWorker.RunAll(seeds, Math.Min(jobs, seeds.Count), files, tally, Report, replies);
            }
        }

        Console.WriteLine(tally);
        Console.WriteLine($"{seeds.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
