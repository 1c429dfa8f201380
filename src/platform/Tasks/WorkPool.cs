namespace Zelk.Platform;

/// <summary>Runs slow work away from the frame. The work may not touch the scene; poll its task or use <see cref="Wait.For(Task)"/>.</summary>
public sealed class WorkPool(TaskScheduler scheduler)
{
    readonly TaskFactory factory = new(
        CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskContinuationOptions.None, scheduler);

    public Task Run(Action work) => factory.StartNew(work);

    public Task<T> Run<T>(Func<T> work) => factory.StartNew(work);

    /// <summary>Runs the work once <paramref name="previous"/> has ended, however it ended: the link of a serial chain.</summary>
    public Task<T> RunAfter<T>(Task previous, Func<T> work) => previous.ContinueWith(_ => work(), scheduler);

    /// <summary>Queues kept work on the same threads as the tasks, in order with them, making nothing.</summary>
    internal void Queue(IThreadPoolWorkItem work)
    {
        if (scheduler is SteppedPool stepped)
        {
            stepped.Queue(work);
        }
        else if (scheduler == TaskScheduler.Default)
        {
            ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false);
        }
        else
        {
            factory.StartNew(static work => ((IThreadPoolWorkItem)work!).Execute(), work);
        }
    }
}
