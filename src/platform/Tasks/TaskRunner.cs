namespace Zelk.Platform;

/// <summary>Keeps an engine's waiting tasks and resumes them in the order in which they began to wait.</summary>
sealed class TaskRunner(Clock clock, Log log)
{
    // A loop that swallows the unwinding signal would spin for ever; after this many tries its task is simply dropped.
    const int MostUnwinds = 32;

    readonly List<RunningTask> alive = [];
    readonly List<Parked> parked = [];
    readonly Stack<RunningTask> spares = [];
    long parkings;
    RunningTask? running;

    public bool MustUnwind => running is { Abandoned: true, Unwinds: < MostUnwinds };

    public RunningTask Start(Component owner, Func<Resumable> body) => Begin(new RunningTask(this, owner), body);

    /// <summary>Starts a task whose handle nobody keeps, so that the handle can serve a later one once this one is over.</summary>
    public void StartUnheld(Component owner, Func<Resumable> body) =>
        Begin(spares.TryPop(out var spare) ? spare.Reuse(owner) : new RunningTask(this, owner) { Unheld = true }, body);

    public void Park(Action continuation, bool untilDrawn)
    {
        if (running is null)
        {
            log.Error($"A resumable method waited without {nameof(Component.RunTask)}.{Environment.NewLine}{Environment.StackTrace}");
        }
        else if (!running.Abandoned)
        {
            running.Waits++;
            parked.Add(new Parked(running, continuation, untilDrawn, clock.Frame, parkings++));
        }
    }

    public void UnwindIfAbandoned()
    {
        if (running is { Abandoned: true })
        {
            running.Unwinds++;
            throw new TaskAbandonedException();
        }
    }

    public void ResumeFrameWaits() => ResumeDue(drawn: false);

    public void ResumeDrawnWaits() => ResumeDue(drawn: true);

    public void Abandon(RunningTask task)
    {
        if (!task.IsRunning)
        {
            return;
        }

        task.Abandoned = true;
        End(task);
        for (int index; (index = parked.FindIndex(wait => wait.Task == task)) >= 0;)
        {
            Resume(index);
        }
    }

    public void AbandonAllOf(Component owner)
    {
        foreach (var task in alive.FindAll(task => task.Owner == owner))
        {
            Abandon(task);
        }
    }

    RunningTask Begin(RunningTask task, Func<Resumable> body)
    {
        if (task.Owner.IsDestroyed)
        {
            task.IsRunning = false;
            KeepIfOver(task);
            return task;
        }

        alive.Add(task);
        var outer = Enter(task);
        try
        {
            Boundary(task, body).Drop();
        }
        finally
        {
            Leave(task, outer);
        }

        return task;
    }

    async Resumable Boundary(RunningTask task, Func<Resumable> body)
    {
        try
        {
            await body();
        }
        catch (Exception error) when (Resumable.IsFailure(error))
        {
            log.Error(error);
        }
        finally
        {
            End(task);
        }
    }

    void End(RunningTask task)
    {
        task.IsRunning = false;
        alive.Remove(task);
    }

    // A resumed step may stop other tasks or park new ones, so the search starts afresh after each.
    void ResumeDue(bool drawn)
    {
        var newest = parkings;
        for (int index; (index = FirstDue(drawn, newest)) >= 0;)
        {
            Resume(index);
        }
    }

    int FirstDue(bool drawn, long parkedBefore)
    {
        for (var i = 0; i < parked.Count && parked[i].Number < parkedBefore; i++)
        {
            if (parked[i].UntilDrawn == drawn && (drawn || parked[i].Frame < clock.Frame))
            {
                return i;
            }
        }

        return -1;
    }

    void Resume(int index)
    {
        var wait = parked[index];
        parked.RemoveAt(index);
        wait.Task.Waits--;
        RunAs(wait.Task, wait.Continuation);
    }

    void RunAs(RunningTask task, Action step)
    {
        var outer = Enter(task);
        try
        {
            step();
        }
        finally
        {
            Leave(task, outer);
        }
    }

    RunningTask? Enter(RunningTask task)
    {
        var outer = running;
        running = task;
        task.Steps++;
        return outer;
    }

    void Leave(RunningTask task, RunningTask? outer)
    {
        task.Steps--;
        running = outer;
        KeepIfOver(task);
    }

    // Only once no step of it runs and none waits can the handle of an unheld task serve another.
    void KeepIfOver(RunningTask task)
    {
        if (task is { Unheld: true, Spare: false, IsRunning: false, Steps: 0, Waits: 0 })
        {
            task.Spare = true;
            spares.Push(task);
        }
    }

    readonly record struct Parked(RunningTask Task, Action Continuation, bool UntilDrawn, long Frame, long Number);
}
