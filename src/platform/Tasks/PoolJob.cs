using System.Runtime.ExceptionServices;

namespace Zelk.Platform;

/// <summary>
/// Pool work that is kept and run again: queuing it, waiting for it (<see cref="Wait.For(PoolJob)"/>) and taking its outcome
/// make nothing. It has one use at a time: it may be queued again only once the last use has ended.
/// </summary>
public abstract class PoolJob
{
    static readonly ContextCallback RunInContext = static job => ((PoolJob)job!).RunOnce();

    readonly Engine engine = Engine.Current;
    readonly ExecutionContext? flow = ExecutionContext.Capture();
    ExceptionDispatchInfo? failure;
    volatile bool ended = true;

    protected PoolJob() => HasEnded = () => ended;

    /// <summary>Whether the last use has ended, however it ended; true before the first.</summary>
    public bool Ended => ended;

    /// <summary>The same question as a kept condition, for a wait that makes nothing.</summary>
    internal Func<bool> HasEnded { get; }

    /// <summary>Throws what the last use threw.</summary>
    public void ThrowIfFailed() => failure?.Throw();

    /// <summary>The work of one use, on the pool.</summary>
    protected abstract void Run();

    /// <summary>Marks a new use as under way, before it is queued.</summary>
    internal void Begin()
    {
        if (!ended)
        {
            throw new InvalidOperationException("The job is still running its last use.");
        }

        failure = null;
        ended = false;
    }

    /// <summary>Runs the use on the calling pool thread, in the flow that the job was made in, as a task would.</summary>
    internal void Execute()
    {
        if (flow is null)
        {
            RunOnce();
        }
        else
        {
            ExecutionContext.Run(flow, RunInContext, this);
        }
    }

    void RunOnce()
    {
        try
        {
            Run();
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
        }
        finally
        {
            ended = true;
            engine.Wake();
        }
    }
}

/// <summary>Runs kept jobs one at a time, in the order of appending, however each ends; appending makes nothing.</summary>
public sealed class PoolJobChain(WorkPool pool) : IThreadPoolWorkItem
{
    readonly Lock gate = new();
    readonly Queue<PoolJob> waiting = new();
    bool queued;

    /// <summary>Queues a job that has no use under way. It starts once every job appended before it has ended.</summary>
    public void Append(PoolJob job)
    {
        lock (gate)
        {
            job.Begin();
            waiting.Enqueue(job);
            if (!queued)
            {
                queued = true;
                pool.Queue(this);
            }
        }
    }

    // One job per turn on the pool: the next one is queued behind whatever was queued meanwhile, as a continuation would be.
    void IThreadPoolWorkItem.Execute()
    {
        PoolJob job;
        lock (gate)
        {
            job = waiting.Dequeue();
        }

        job.Execute();
        lock (gate)
        {
            queued = waiting.Count > 0;
            if (queued)
            {
                pool.Queue(this);
            }
        }
    }
}
