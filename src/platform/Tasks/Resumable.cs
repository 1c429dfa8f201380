using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Zelk.Platform;

/// <summary>What a resumable method may await: another one, or a <see cref="Wait"/>. Nothing that would leave the main thread.</summary>
public interface IResumableWait : INotifyCompletion;

/// <summary>
/// The result of an <c>async</c> method that runs on the main thread, a step per frame. It runs at once up to its first wait,
/// and awaiting another one costs no frame. The outermost one is started with <see cref="Component.RunTask"/>.
/// </summary>
/// <remarks>
/// A method's result is made again for a later call once the one resumable method that waited for it has taken its outcome, so
/// that a method which waits again and again allocates nothing. Whoever holds it in any other way keeps it as it ended.
/// </remarks>
[AsyncMethodBuilder(typeof(ResumableBuilder))]
public class Resumable : IResumableWait
{
    ExceptionDispatchInfo? failure;
    Action? waiter;
    Keeper keeper;
    bool finishing;
    bool taken;

    internal Resumable()
    {
    }

    /// <summary>Who looks at a finished one, which decides whether it may be made again.</summary>
    enum Keeper
    {
        /// <summary>Nobody known: it is kept as it ended.</summary>
        Unknown,

        /// <summary>One resumable method, which takes the outcome once, at once, and forgets it.</summary>
        WaitingMethod,

        /// <summary>Nobody: its task runner dropped it.</summary>
        Nobody,

        /// <summary>Someone outside every resumable method, who may look at it at any time: it stays as it ended.</summary>
        Watcher,
    }

    /// <summary>One that has finished already, for a method that finds nothing to wait for. It is shared, so it never fails.</summary>
    public static Resumable Done { get; } = Finished();

    public bool IsCompleted { get; private set; }

    /// <summary>
    /// False for the signal that unwinds an abandoned task. A handler around a wait lets that signal pass:
    /// <c>catch (Exception error) when (Resumable.IsFailure(error))</c>.
    /// </summary>
    public static bool IsFailure(Exception error) => error is not TaskAbandonedException;

    public Resumable GetAwaiter() => this;

    public void GetResult()
    {
        var error = failure;
        OutcomeTaken();
        error?.Throw();
    }

    public void OnCompleted(Action continuation)
    {
        keeper = keeper == Keeper.Watcher ? Keeper.Watcher : Keeper.Unknown;
        waiter += continuation;
    }

    /// <summary>Whether this is a method's own result, which can be made again.</summary>
    private protected virtual bool Reusable => false;

    /// <summary>A resumable method waits: for another one, which it takes the outcome of once, as it resumes, or for a frame.</summary>
    internal static void Await<TWait>(ref TWait wait, Action step)
        where TWait : IResumableWait
    {
        if (!typeof(TWait).IsValueType && wait is Resumable awaited)
        {
            awaited.AwaitFromMethod(step);
        }
        else
        {
            wait.OnCompleted(step);
        }
    }

    /// <summary>Someone who is not a resumable method holds this one and may look at it after it has ended.</summary>
    internal void Watch() => keeper = Keeper.Watcher;

    void AwaitFromMethod(Action step)
    {
        keeper = keeper == Keeper.Watcher ? Keeper.Watcher : waiter is null ? Keeper.WaitingMethod : Keeper.Unknown;
        waiter += step;
    }

    /// <summary>Nobody will look at this one again: it is made again as soon as it has finished.</summary>
    internal void Drop()
    {
        if (IsCompleted && !finishing)
        {
            Reuse();
        }
        else
        {
            keeper = Keeper.Nobody;
        }
    }

    internal void Complete(Exception? error)
    {
        failure = error is null ? null : ExceptionDispatchInfo.Capture(error);
        IsCompleted = true;
        var next = waiter;
        waiter = null;
        finishing = true;
        try
        {
            next?.Invoke();
        }
        finally
        {
            finishing = false;
            if (taken || keeper == Keeper.Nobody)
            {
                Reuse();
            }
        }
    }

    /// <summary>Clears what a finished use left and keeps this one for the next call of the same method.</summary>
    private protected virtual void Clear()
    {
    }

    static Resumable Finished()
    {
        var done = new Resumable();
        done.Complete(error: null);
        return done;
    }

    // The waiting method resumes while this one is still finishing; it is made again only once it has.
    void OutcomeTaken()
    {
        if (keeper != Keeper.WaitingMethod || !IsCompleted)
        {
            return;
        }

        if (finishing)
        {
            taken = true;
        }
        else
        {
            Reuse();
        }
    }

    void Reuse()
    {
        if (!Reusable)
        {
            return;
        }

        failure = null;
        waiter = null;
        keeper = Keeper.Unknown;
        taken = false;
        IsCompleted = false;
        Clear();
    }
}

/// <summary>A <see cref="Resumable"/> that ends with a value.</summary>
[AsyncMethodBuilder(typeof(ResumableBuilder<>))]
public class Resumable<T> : Resumable
{
    T result = default!;

    internal Resumable()
    {
    }

    public new Resumable<T> GetAwaiter() => this;

    public new T GetResult()
    {
        var value = result;
        base.GetResult();
        return value;
    }

    internal void Return(T value)
    {
        result = value;
        Complete(null);
    }

    private protected override void Clear() => result = default!;
}

/// <summary>Unwinds a task that was stopped, so that its clean-up runs, innermost first.</summary>
sealed class TaskAbandonedException() : Exception("The task was abandoned.");
