namespace Zelk.Platform;

/// <summary>Runs resumable tasks in a headless client from outside it.</summary>
public static class ScriptedTasks
{
    const double PatienceSeconds = 120;

    /// <summary>Starts a task and returns at its first wait. Its error is logged, and thrown again by its result.</summary>
    public static T Begin<T>(this HeadlessHost host, Func<T> task)
        where T : Resumable
    {
        T? begun = null;
        var owner = host.Engine.Find<TaskOwner>() ?? new Node("Scripted tasks").Add<TaskOwner>();
        owner.RunTask(() =>
        {
            begun = task();
            begun.Watch();
            return begun;
        });
        return begun ?? throw new InvalidOperationException(string.Join(Environment.NewLine, ["The task did not start.", .. host.Errors]));
    }

    /// <summary>Runs frames until a task has ended.</summary>
    public static T Finish<T>(this HeadlessHost host, T task)
        where T : Resumable
    {
        host.RunUntil(() => task.IsCompleted, PatienceSeconds);
        return task;
    }

    public static void Await(this HeadlessHost host, Func<Resumable> task) => host.Finish(host.Begin(task)).GetResult();

    public static T Await<T>(this HeadlessHost host, Func<Resumable<T>> task) => host.Finish(host.Begin(task)).GetResult();

    sealed class TaskOwner : Component;
}
