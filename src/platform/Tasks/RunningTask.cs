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

    internal Component Owner { get; }

    internal bool Abandoned { get; set; }

    internal int Unwinds { get; set; }

    /// <summary>Abandons the task: its clean-up runs now or, when it stops itself, at its next wait.</summary>
    public void Stop() => runner.Abandon(this);
}
