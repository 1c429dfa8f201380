using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Zelk.Platform;

/// <summary>What the compiler turns an <c>async Resumable</c> method into.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[SuppressMessage("Performance", "CA1822", Justification = "The compiler prescribes the members.")]
public readonly struct ResumableBuilder(Resumable task)
{
    public Resumable Task => task;

    public static ResumableBuilder Create() => new(new Resumable());

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult() => task.Complete(null);

    public void SetException(Exception error) => task.Complete(error);

    public void AwaitOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => wait.OnCompleted(task.NextStep(ref machine));

    public void AwaitUnsafeOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref wait, ref machine);
}

/// <summary>What the compiler turns an <c>async Resumable&lt;T&gt;</c> method into.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[SuppressMessage("Design", "CA1000", Justification = "The compiler prescribes the members.")]
public readonly struct ResumableBuilder<T>(Resumable<T> task)
{
    public Resumable<T> Task => task;

    public static ResumableBuilder<T> Create() => new(new Resumable<T>());

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult(T result) => task.Return(result);

    public void SetException(Exception error) => task.Complete(error);

    public void AwaitOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => wait.OnCompleted(task.NextStep(ref machine));

    public void AwaitUnsafeOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref wait, ref machine);
}
