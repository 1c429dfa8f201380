namespace Zelk.Desktop;

/// <summary>Keeps frames on an even beat: a late frame shortens the next wait, and a long stall is not made up for.</summary>
public sealed class FrameLimiter
{
    TimeSpan due;

    /// <summary>How long to rest after a frame that ended at the given time.</summary>
    public TimeSpan RestAfterFrame(TimeSpan now, int framesPerSecond)
    {
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        due += period;
        if (now - due > period)
        {
            due = now;
        }

        return due > now ? due - now : TimeSpan.Zero;
    }

    /// <summary>A frame that begins before it is due, because something came that it should see, starts the beat again.</summary>
    public void BeginEarly(TimeSpan now) => due = TimeSpan.FromTicks(Math.Min(due.Ticks, now.Ticks));
}
