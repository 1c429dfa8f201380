namespace Zelk.Dev;

/// <summary>Samples of measures taken in turns, or why each could not be taken.</summary>
public sealed class Turns
{
    readonly Dictionary<string, List<double>> samples = [];
    readonly Dictionary<string, string> failures = [];
    string? failedAll;

    /// <summary>A step that every measure needs; where it fails, they all fail with its reason.</summary>
    public void Need(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            failedAll = BenchCommand.Reason(failure);
        }
    }

    /// <summary>One sample of each named measure, unless one of them has failed already; a failure is theirs from then on.</summary>
    public void Take(string[] names, Func<double[]> sample, bool keep = true)
    {
        if (failedAll is not null || names.Any(failures.ContainsKey))
        {
            return;
        }

        try
        {
            var values = sample();
            for (var index = 0; keep && index < names.Length; index++)
            {
                (samples.TryGetValue(names[index], out var taken) ? taken : samples[names[index]] = []).Add(values[index]);
            }
        }
        catch (Exception failure)
        {
            foreach (var name in names)
            {
                failures[name] = BenchCommand.Reason(failure);
            }
        }
    }

    public Figure Median(string name, string unit, double atMost = double.PositiveInfinity) =>
        Why(name) is { } reason ? Figure.Failed(name, reason) : new Figure(name, Middle(name), unit, atMost);

    public Figure Ratio(string name, string over, string under, double atMost = double.PositiveInfinity) =>
        (Why(over) ?? Why(under)) is { } reason
            ? Figure.Failed(name, reason)
            : new Figure(name, Middle(over) / Middle(under), "times", atMost);

    double Middle(string name) => Benchmark.Median(samples[name]);

    string? Why(string name) => failedAll ?? failures.GetValueOrDefault(name) ??
        (samples.ContainsKey(name) ? null : "it was never sampled.");
}
