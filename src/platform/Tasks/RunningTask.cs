namespace Zelk.Platform;

/// <summary>The handle of a started resumable task.</summary>
public sealed class RunningTask
{
    readonly TaskRunner runner;

    internal RunningTask(TaskRunner runner, Component owner)
    {
        this.runner = runner;
        Owner = owner;
    }

    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; private set; }

    internal bool Abandoned { get; set; }

    internal int Unwinds { get; set; }

    /// <summary>Nobody outside the runner holds this handle, so it serves another task once this one is over.</summary>
    internal bool Unheld { get; init; }

    /// <summary>Over, and kept by the runner for the next unheld task.</summary>
    internal bool Spare { get; set; }

    /// <summary>The steps of this task that are running now, one inside another.</summary>
    internal int Steps { get; set; }

    /// <summary>The waits of this task that are parked.</summary>
    internal int Waits { get; set; }

    internal RunningTask Reuse(Component owner)
    {
        Owner = owner;
        IsRunning = true;
        Abandoned = false;
        Unwinds = 0;
        Spare = false;
        return this;
    }

    /// <summary>Abandons the task: its clean-up runs now or, when it stops itself, at its next wait.</summary>
    public void Stop() => runner.Abandon(this);
}
