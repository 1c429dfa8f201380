using System.Collections.Concurrent;

namespace Zelk.Dev;

/// <summary>Counts what the runs reached, in groups. Any thread may add to it.</summary>
sealed class Tally
{
    readonly ConcurrentDictionary<(string Group, string What), int> counts = new();

    public void Count(string group, string what, int times = 1) => counts.AddOrUpdate((group, what), times, (_, sum) => sum + times);

    /// <summary>Every count, as group, what and how many.</summary>
    public IEnumerable<(string Group, string What, int Times)> Counts => counts.Select(count => (count.Key.Group, count.Key.What, count.Value));

    public override string ToString() => string.Join(Environment.NewLine, counts
        .OrderBy(count => count.Key)
        .GroupBy(count => count.Key.Group, count => $"{count.Key.What} {count.Value}")
        .Select(group => $"{group.Key}: {string.Join(", ", group)}"));
}

/// <summary>The last steps of one run, for the report of its failure.</summary>
sealed class Diary(TimeProvider clock)
{
    const int StepsKept = 120;
    const int RepeatsIgnored = 4;

    readonly Queue<string> steps = new();

    /// <summary>A step that is among the last few already is left out, so that a player who is stuck does not fill the diary.</summary>
    public void Note(string step)
    {
        if (steps.TakeLast(RepeatsIgnored).Any(noted => noted.EndsWith(step, StringComparison.Ordinal)))
        {
            return;
        }

        steps.Enqueue(FormattableString.Invariant($"  {clock.GetElapsedTime(0).TotalSeconds,7:0.0} s  {step}"));
        if (steps.Count > StepsKept)
        {
            steps.Dequeue();
        }
    }

    public override string ToString() => string.Join(Environment.NewLine, steps);
}

/// <summary>What every part of one run shares.</summary>
sealed record Run(World World, Random Dice, Diary Diary, Tally Tally)
{
    public bool Chance(double share) => Dice.NextDouble() < share;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Dice.Next(choices.Count)];

    public T PickWeighted<T>(IReadOnlyList<T> choices, Func<T, double> weigh)
    {
        var weights = choices.Select(weigh).ToList();
        var point = Dice.NextDouble() * weights.Sum();
        return choices[Math.Max(0, weights.FindIndex(weight => (point -= weight) <= 0))];
    }
}
