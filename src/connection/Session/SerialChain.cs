using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>Pool work that runs one job at a time, in the order of appending, however each job ends.</summary>
sealed class SerialChain(WorkPool pool)
{
    readonly Lock gate = new();
    volatile Task tail = Task.CompletedTask;

    /// <summary>The job appended last.</summary>
    public Task Tail => tail;

    public Task<T> Append<T>(Func<T> job)
    {
        lock (gate)
        {
            var appended = pool.RunAfter(tail, job);
            tail = appended;
            return appended;
        }
    }
}
