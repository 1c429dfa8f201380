using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Zelk.Platform;

/// <summary>What the compiler turns an <c>async Resumable</c> method into.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[SuppressMessage("Performance", "CA1822", Justification = "The compiler prescribes the members.")]
public struct ResumableBuilder
{
    Resumable? task;

    public readonly Resumable Task => task!;

    public static ResumableBuilder Create() => default;

    /// <summary>Runs the method in its result, taken from those that earlier calls left, up to its first wait.</summary>
    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        var box = Spares<ResumableBox<NoValue, TMachine>>.Take();
        task = box;
        box.Run(ref machine);
    }

    public readonly void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public readonly void SetResult() => task!.Complete(null);

    public readonly void SetException(Exception error) => task!.Complete(error);

    public readonly void AwaitOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => Resumable.Await(ref wait, ((IResumableStep)task!).Step);

    public readonly void AwaitUnsafeOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref wait, ref machine);
}

/// <summary>What the compiler turns an <c>async Resumable&lt;T&gt;</c> method into.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[SuppressMessage("Design", "CA1000", Justification = "The compiler prescribes the members.")]
[SuppressMessage("Performance", "CA1822", Justification = "The compiler prescribes the members.")]
public struct ResumableBuilder<T>
{
    Resumable<T>? task;

    public readonly Resumable<T> Task => task!;

    public static ResumableBuilder<T> Create() => default;

    /// <summary>Runs the method in its result, taken from those that earlier calls left, up to its first wait.</summary>
    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        var box = Spares<ResumableBox<T, TMachine>>.Take();
        task = box;
        box.Run(ref machine);
    }

    public readonly void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public readonly void SetResult(T result) => task!.Return(result);

    public readonly void SetException(Exception error) => task!.Complete(error);

    public readonly void AwaitOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => Resumable.Await(ref wait, ((IResumableStep)task!).Step);

    public readonly void AwaitUnsafeOnCompleted<TWait, TMachine>(ref TWait wait, ref TMachine machine)
        where TWait : IResumableWait
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref wait, ref machine);
}

/// <summary>What the builder needs of a method's result: the step that goes on with the method.</summary>
interface IResumableStep
{
    /// <summary>Goes on with the method; made once for the object, and kept across its uses.</summary>
    Action Step { get; }
}

/// <summary>A method's result that holds the method's own state, so that one object serves a call from start to end.</summary>
/// <typeparam name="T">The value it ends with; <see cref="NoValue"/> for a method without one.</typeparam>
sealed class ResumableBox<T, TMachine> : Resumable<T>, IResumableStep
    where TMachine : IAsyncStateMachine
{
    TMachine machine = default!;
    Action? step;

    public Action Step => step ??= Advance;

    private protected override bool Reusable => true;

    /// <summary>Takes the method's state, with its builder already pointing here, and runs it to its first wait.</summary>
    public void Run(ref TMachine start)
    {
        machine = start;
        machine.MoveNext();
    }

    private protected override void Clear()
    {
        base.Clear();
        machine = default!;
        Spares<ResumableBox<T, TMachine>>.Keep(this);
    }

    void Advance() => machine.MoveNext();
}

/// <summary>The value of a method that ends with none.</summary>
readonly struct NoValue;

/// <summary>The finished results of one method that this thread may use again. A few are kept, for calls that overlap.</summary>
static class Spares<TBox>
    where TBox : class, new()
{
    const int MostKept = 16;

    [ThreadStatic]
    static Stack<TBox>? kept;

    public static TBox Take() => kept is { Count: > 0 } spare ? spare.Pop() : new TBox();

    public static void Keep(TBox box)
    {
        kept ??= new Stack<TBox>(MostKept);
        if (kept.Count < MostKept)
        {
            kept.Push(box);
        }
    }
}
