namespace Zelk.Platform;

/// <summary>A clock that moves only a frame at a time, and the headless hosts that run on it side by side.</summary>
public sealed class Lockstep : TimeProvider
{
    static readonly DateTimeOffset DefaultStart = new(2026, 3, 21, 9, 0, 0, TimeSpan.Zero);

    readonly List<HeadlessHost> hosts = [];
    readonly DateTimeOffset start;
    long ticks;

    public Lockstep(DateTimeOffset? start = null) => this.start = start ?? DefaultStart;

    /// <summary>How far a step moves the clock. Longer frames make a long wait cheaper.</summary>
    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    /// <summary>Lets time pass with no frame.</summary>
    public void Skip(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);

    /// <summary>Moves the clock by one frame and runs that frame in every host.</summary>
    public void Step()
    {
        Skip(FrameLength);
        for (var i = 0; i < hosts.Count; i++)
        {
            hosts[i].RunFrame();
        }

        hosts.RemoveAll(static host => !host.IsRunning);
    }

    public void Run(double seconds)
    {
        for (var end = ticks + TimeSpan.FromSeconds(seconds).Ticks; ticks < end;)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds; false when it still does not after the given time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var end = ticks + TimeSpan.FromSeconds(seconds).Ticks; !condition(); Step())
        {
            if (ticks >= end)
            {
                return false;
            }
        }

        return true;
    }

    internal void Join(HeadlessHost host) => hosts.Add(host);
}
