namespace Zelk.Platform;

/// <summary>The three clocks of a client: the device's calendar, real time since start, and the time of the current frame.</summary>
public sealed class Clock(TimeProvider source)
{
    readonly long start = source.GetTimestamp();

    /// <summary>The device's calendar time, which its user may set wrongly or change at any moment.</summary>
    public DateTimeOffset UtcNow => source.GetUtcNow();

    public long UtcNowMs => UtcNow.ToUnixTimeMilliseconds();

    public TimeZoneInfo TimeZone => source.LocalTimeZone;

    /// <summary>Seconds since the engine started. It never runs backwards, and it runs on during a pause.</summary>
    public double RealTime => source.GetElapsedTime(start).TotalSeconds;

    /// <summary>The real time at which the current frame began: one value for the whole frame.</summary>
    public double FrameTime { get; private set; }

    /// <summary>Seconds between the beginnings of the previous frame and this one.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>How many frames have begun.</summary>
    public long Frame { get; private set; }

    internal void BeginFrame()
    {
        var now = RealTime;
        FrameDelta = (float)(now - FrameTime);
        FrameTime = now;
        Frame++;
    }
}
