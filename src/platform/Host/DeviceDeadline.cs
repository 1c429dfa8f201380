namespace Zelk.Platform;

/// <summary>
/// When something put off on the device's calendar clock falls due. The player may set that clock back while it waits; the
/// wait would then last as long as the clock was wrong, so a time further ahead than the wait it was given is due at once.
/// </summary>
public sealed class DeviceDeadline
{
    double setAtMs;
    double dueAtMs;

    public void DueIn(double nowMs, double milliseconds)
    {
        setAtMs = nowMs;
        dueAtMs = nowMs + milliseconds;
    }

    public void DueNow()
    {
        setAtMs = 0;
        dueAtMs = 0;
    }

    public bool IsDue(double nowMs) => nowMs >= dueAtMs || nowMs < setAtMs;
}
