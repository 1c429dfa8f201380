namespace Zelk.TableCore;

/// <summary>The offline table's time: milliseconds since the deal began, without the time spent paused or writing files.</summary>
public sealed class SimulationClock
{
    double previousWall;

    public double NowMs { get; set; }

    public void Reset(double wallSeconds)
    {
        NowMs = 0;
        Rebase(wallSeconds);
    }

    /// <summary>Drops the real time that has passed since the last tick.</summary>
    public void Rebase(double wallSeconds) => previousWall = wallSeconds;

    public void Tick(double wallSeconds, bool running)
    {
        if (running)
        {
            NowMs += Math.Max(0, wallSeconds - previousWall) * 1000;
        }

        previousWall = wallSeconds;
    }
}
