using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Zelk.Platform;

/// <summary>What a resumable method may await: another one, or a <see cref="Wait"/>. Nothing that would leave the main thread.</summary>
public interface IResumableWait : INotifyCompletion;

/// <summary>
/// The result of an <c>async</c> method that runs on the main thread, a step per frame. It runs at once up to its first wait,
/// and awaiting another one costs no frame. The outermost one is started with <see cref="Component.RunTask"/>.
/// </summary>
[AsyncMethodBuilder(typeof(ResumableBuilder))]
public class Resumable : IResumableWait
{
    ExceptionDispatchInfo? failure;
    Action? waiter;
    Action? nextStep;

    internal Resumable()
    {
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

    public void GetResult() => failure?.Throw();

    public void OnCompleted(Action continuation) => waiter += continuation;

    static Resumable Finished()
    {
        var done = new Resumable();
        done.Complete(error: null);
        return done;
    }

    internal Action NextStep<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => nextStep ??= ((IAsyncStateMachine)machine).MoveNext;

    internal void Complete(Exception? error)
    {
        failure = error is null ? null : ExceptionDispatchInfo.Capture(error);
        IsCompleted = true;
        waiter?.Invoke();
    }
}

/// <summary>A <see cref="Resumable"/> that ends with a value.</summary>
[AsyncMethodBuilder(typeof(ResumableBuilder<>))]
public sealed class Resumable<T> : Resumable
{
    T result = default!;

    internal Resumable()
    {
    }

    public new Resumable<T> GetAwaiter() => this;

    public new T GetResult()
    {
        base.GetResult();
        return result;
    }

    internal void Return(T value)
    {
        result = value;
        Complete(null);
    }
}

/// <summary>Unwinds a task that was stopped, so that its clean-up runs, innermost first.</summary>
sealed class TaskAbandonedException() : Exception("The task was abandoned.");
