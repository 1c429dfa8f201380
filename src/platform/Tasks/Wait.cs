namespace Zelk.Platform;

/// <summary>The things that a resumable method can wait for.</summary>
public static class Wait
{
    /// <summary>Goes on in the next frame, after the updates and before the late updates.</summary>
    public static FrameWait Frame() => new(Engine.Current.Tasks, untilDrawn: false);

    /// <summary>Goes on once the current frame has been drawn.</summary>
    public static FrameWait EndOfFrame() => new(Engine.Current.Tasks, untilDrawn: true);

    public static async Resumable Seconds(double seconds)
    {
        var clock = Engine.Current.Clock;
        var due = clock.RealTime + seconds;
        do
        {
            await Frame();
        }
        while (clock.RealTime < due);
    }

    /// <summary>Asks once a frame; costs no frame when the condition already holds.</summary>
    public static async Resumable Until(Func<bool> condition)
    {
        while (!condition())
        {
            await Frame();
        }
    }

    /// <summary>Waits for pool work and throws what it threw.</summary>
    public static async Resumable For(Task work)
    {
        WakeWhenDone(work);
        await Until(() => work.IsCompleted);
        work.GetAwaiter().GetResult();
    }

    /// <summary>Waits for pool work and gives its result, or throws what it threw.</summary>
    public static async Resumable<T> For<T>(Task<T> work)
    {
        WakeWhenDone(work);
        await Until(() => work.IsCompleted);
        return work.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the use of a kept job under way and throws what it threw; makes nothing.</summary>
    public static async Resumable For(PoolJob job)
    {
        await Until(job.HasEnded);
        job.ThrowIfFailed();
    }

    // The frame that looks at the work comes as soon as the work is done, not at the next beat of a resting host.
    static void WakeWhenDone(Task work)
    {
        if (!work.IsCompleted)
        {
            work.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(Engine.Current.Wake);
        }
    }
}

/// <summary>A wait for a point in the frame loop.</summary>
public readonly struct FrameWait : IResumableWait
{
    readonly TaskRunner runner;
    readonly bool untilDrawn;

    internal FrameWait(TaskRunner runner, bool untilDrawn)
    {
        this.runner = runner;
        this.untilDrawn = untilDrawn;
    }

    public bool IsCompleted => runner.MustUnwind;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => runner.UnwindIfAbandoned();

    public void OnCompleted(Action continuation) => runner.Park(continuation, untilDrawn);
}
