namespace Zelk.Platform;

/// <summary>Runs slow work away from the frame. The work may not touch the scene; poll its task or use <see cref="Wait.For"/>.</summary>
public sealed class WorkPool(TaskScheduler scheduler)
{
    readonly TaskFactory factory = new(
        CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskContinuationOptions.None, scheduler);

    public Task Run(Action work) => factory.StartNew(work);

    public Task<T> Run<T>(Func<T> work) => factory.StartNew(work);

    /// <summary>Runs the work once <paramref name="previous"/> has ended, however it ended: the link of a serial chain.</summary>
    public Task<T> RunAfter<T>(Task previous, Func<T> work) => previous.ContinueWith(_ => work(), scheduler);
}
