using System.Diagnostics;

namespace Zelk.Dev;

/// <summary>One measured value.</summary>
/// <param name="Name">Such as "engine.frame_ratio".</param>
/// <param name="Value">What was measured.</param>
/// <param name="Unit">One word, such as "ms" or "bytes".</param>
/// <param name="AtMost">The target, where there is one.</param>
public sealed record Figure(string Name, double Value, string Unit, double AtMost = double.PositiveInfinity)
{
    /// <summary>Why the figure could not be measured, where it could not.</summary>
    public string? Failure { get; init; }

    public static Figure Failed(string name, string reason) => new(name, double.NaN, "") { Failure = reason };
}

/// <summary>Measures some figures. Benchmarks run one after another, so that none disturbs another's timing.</summary>
public abstract class Benchmark
{
    public abstract IEnumerable<Figure> Measure();

    protected static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The managed bytes that an action allocates on this thread.</summary>
    protected static double AllocatedBytes(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    protected static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[Math.Min(sorted.Count * percent / 100, sorted.Count - 1)];
    }

    /// <summary>Takes a sample so many times, after a tenth as many that only warm the code up.</summary>
    protected static List<T> Samples<T>(int count, Func<T> sample)
    {
        var warmUp = count / 10;
        return [.. Enumerable.Range(0, warmUp + count).Select(_ => sample()).ToList().Skip(warmUp)];
    }
}

/// <summary>What a measured program or step said when it failed, so that the figures it was to give can say why they are missing.</summary>
public sealed class MeasureException(string message) : Exception(message);
