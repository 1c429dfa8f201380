using System.Collections.Concurrent;

namespace Zelk.Platform;

/// <summary>A headless device's view of the shared clock: its calendar may be set wrongly, and it has a time zone of its own.</summary>
public sealed class DeviceTime(TimeProvider shared) : TimeProvider
{
    /// <summary>How far ahead of the true time the device's calendar is.</summary>
    public TimeSpan Error { get; set; }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override long TimestampFrequency => shared.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long GetTimestamp() => shared.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => shared.GetUtcNow() + Error;
}

/// <summary>A pool without threads: work waits until the next frame begins and then runs in order, so that a run repeats exactly.</summary>
sealed class SteppedPool : TaskScheduler
{
    // Tasks and kept work items, in the order in which they were queued.
    readonly ConcurrentQueue<object> waiting = new();

    public bool IsIdle => waiting.IsEmpty;

    public bool RunNext()
    {
        if (!waiting.TryDequeue(out var work))
        {
            return false;
        }

        if (work is Task task)
        {
            TryExecuteTask(task);
        }
        else
        {
            ((IThreadPoolWorkItem)work).Execute();
        }

        return true;
    }

    public void Queue(IThreadPoolWorkItem work) => waiting.Enqueue(work);

    protected override void QueueTask(Task task) => waiting.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => waiting.OfType<Task>();
}

sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
