/*
 * Plays one seed from its first move to its verdict. Run builds the world and the dice from the
 * seed; Play then alternates the players' moves, simulated time and faults until a drawn end,
 * withdraws the faults and calls GoHome, which demands that every player arrives before a
 * deadline. Failures travel as exceptions, which Attempt turns into the text of the report.
 */
using System.Numerics;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>One seed: some players go through the app at random while things fail, then the faults stop and all must be well.</summary>
sealed class Simulation
{
    /// <summary>
    /// Ten frames make a simulated second, so the shortest step in Play, 0.1 seconds, is one whole
    /// frame.
    /// </summary>
    static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    readonly Run run;
    readonly List<Monkey> monkeys;

    readonly bool replies;

    Simulation(Run run, bool replies)
    {
        this.replies = replies;
        this.run = run;
        run.World.Clock.FrameLength = Frame;
        monkeys =
            [.. Enumerable.Range(1, run.Pick(1, 1, 2, 2, 3, 4)).Select(number => new Monkey(run, $"player {number}", NewPlayer(number)))];
    }

    double Now => run.World.Clock.GetElapsedTime(0).TotalSeconds;

    /// <summary>None when all went well; else what went wrong, and the steps before it.</summary>
    /// <param name="replies">Whether the faults are spoilt replies alone.</param>
    public static string? Run(int seed, Tally tally, bool replies = false)
    {
        // The seed feeds both the world and the dice, so adding, removing or moving a draw changes
        // what existing seeds play, the regressions included.
        var world = new World(seed);
        var diary = new Diary(world.Clock);
        var failure = Attempt(() => new Simulation(new Run(world, new Random(seed), diary, tally), replies).Play());

        // An error that was logged is often the cause of the failure that was seen.
        var logged = Attempt(world.Dispose);
        // Either text alone fails the seed: a run played to its end still fails if disposing of
        // the world throws.
        return (failure ?? logged) is null ? null : string.Join(Environment.NewLine, $"Seed {seed} failed: {failure}", logged, diary);
    }

    static string? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
        {
            // These two types carry a message that explains itself, as the one in GoHome does; any
            // other error keeps its type and stack trace.
            return error is InvalidOperationException or TimeoutException ? error.Message : error.ToString();
        }
    }

    Player NewPlayer(int number)
    {
        var size = run.Pick(new Vector2(411, 869), new Vector2(360, 800), new Vector2(360, 640));
        var device = new Device { Host = new HeadlessOptions { Size = size }, GetsLoginGift = true };
        return run.Chance(0.25)
            ? run.World.NewPlayer(device)
            : run.World.SignedInPlayer(
                device, run.Pick(Locales.All), $"Player {number}", new Amounts(Coins: 50_000, VipDays: run.Pick(0, 30)));
    }

    void Play()
    {
        var saboteur = new Saboteur(run, monkeys, replies);
        var secondsBetweenFaults = run.Pick(3, 10, 30, 90);
        for (var end = Now + run.Pick(40, 90, 200, 500); Now < end;)
        {
            var began = Now;
            monkeys.ForEach(monkey => monkey.Act());
            run.World.Run(run.Pick(0.1, 0.3, 0.6, 1.2));
            run.World.Network.ClearLog();
            saboteur.EndOutagesThatAreOver();
            // The chance grows with the time this pass took, so the rate of faults does not depend
            // on the step: 0.6 seconds at a gap of 30 gives 0.02.
            if (run.Chance((Now - began) / secondsBetweenFaults))
            {
                saboteur.Strike();
            }
        }

        saboteur.Relent();
        run.Diary.Note("the faults stop");
        GoHome();
    }

    void GoHome()
    {
        var ways = monkeys.ConvertAll(monkey => new WayHome(run, monkey));
        // FindIndex gives -1 once all have arrived, which fails the pattern and ends the loop;
        // otherwise it gives the first latecomer, whose index fits both lists.
        for (var deadline = WayHome.Deadline(Now); ways.FindIndex(way => !way.Arrived) is >= 0 and var late; run.World.Run(seconds: 1))
        {
            if (Now > deadline)
            {
                throw new InvalidOperationException($"{monkeys[late].Name} is stuck on {ways[late].Whereabouts}.");
            }

            ways.ForEach(way => way.Step());
        }

        monkeys.ForEach(monkey => monkey.Audit.BeforeInput());
    }
}
