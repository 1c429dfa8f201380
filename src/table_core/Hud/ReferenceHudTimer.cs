namespace Zelk.TableCore;

/// <summary>The time left for one decision, on the caller's clock.</summary>
public sealed class ReferenceHudTimer
{
    /// <summary>From this much time left, the table urges the player on.</summary>
    public const double UrgentMs = 5000;

    double started;
    double duration;
    bool active;
    bool expired;

    public void Start(double startMs, double durationMs)
    {
        if (!double.IsFinite(startMs) || !double.IsFinite(durationMs) || durationMs <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(durationMs), "A finite start and positive finite duration are required.");
        }

        started = startMs;
        duration = durationMs;
        active = true;
        expired = false;
    }

    public void Reset()
    {
        active = false;
        expired = false;
    }

    public double RemainingMs(double nowMs)
    {
        if (!double.IsFinite(nowMs))
        {
            throw new ArgumentOutOfRangeException(nameof(nowMs));
        }

        return active ? Math.Clamp(duration - (nowMs - started), 0, duration) : 0;
    }

    /// <summary>1 at the start, 0 at the end and while idle.</summary>
    public float Fraction(double nowMs) => active ? (float)(RemainingMs(nowMs) / duration) : 0;

    /// <summary>True on the first call after the time has run out.</summary>
    public bool TryExpire(double nowMs)
    {
        if (!active || expired || RemainingMs(nowMs) > 0)
        {
            return false;
        }

        expired = true;
        return true;
    }
}
