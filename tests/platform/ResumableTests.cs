/*
 * Runs async methods as tasks owned by a component and checks when they resume, how they end and
 * when their handles are used again. The tests start tasks, step the host and mostly compare a
 * shared list of steps with the expected order. A task runs at once up to its first unfinished
 * wait; ending its owner ends it too, and its finally blocks still run.
 */
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class ResumableTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Group owner = new Node("Owner").Add<Group>();
    readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_task_runs_at_once_and_nesting_costs_no_frame()
    {
        async Resumable<long> Inner()
        {
            // Already true, so the method goes straight on and "began" is recorded before RunTask
            // returns.
            await Wait.Until(() => true);
            steps.Add("began");
            await Wait.Frame();
            // The task resumes in frame 1, the pool reads the clock while it still says 1, and the
            // result arrives in frame 2.
            return await Wait.For(host.Engine.Pool.Run(() => Engine.Current.Clock.Frame));
        }

        var task = owner.RunTask(async () =>
        {
            steps.Add($"worked after frame {await Inner()}, back in {host.Engine.Clock.Frame}");
            await Wait.EndOfFrame();
            steps.Add($"drawn {host.Engine.Clock.Frame}");
            await Wait.Seconds(1);
        });
        Assert.Equal(["began"], steps);

        host.Run(1);
        // The wait of one second began only in frame 2, so one second from the start is not
        // enough.
        Assert.True(task.IsRunning);
        host.Run(0.1);

        Assert.Equal(["began", "worked after frame 1, back in 2", "drawn 2"], steps);
        Assert.False(task.IsRunning);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("owner destroyed")]
    [InlineData("destroys its own owner")]
    [InlineData("fails")]
    public void Clean_up_runs_innermost_first_however_a_task_ends(string end)
    {
        async Resumable Nested(string name, Func<Resumable> body)
        {
            try
            {
                await body();
                // Must not be reached: the body's last wait throws or stays false, and stopping
                // the task may not resume it here.
                steps.Add("went on");
            }
            finally
            {
                steps.Add(name);
            }
        }

        var task = owner.RunTask(() => Nested("outer", () => Nested("inner", async () =>
        {
            await Wait.Frame();
            if (end == "destroys its own owner")
            {
                owner.Node.Destroy();
            }

            await Wait.Until(() => end == "fails" ? throw new InvalidOperationException(end) : false);
        })));
        // By now the failing task has ended by itself, so the Destroy below must not run its
        // clean-up a second time.
        host.Step(2);
        (end == "stopped" ? task.Stop : (Action)owner.Node.Destroy)();

        Assert.Equal(["inner", "outer"], steps);
        Assert.Equal(end == "fails" ? [end] : [], host.Errors.Select(error => error.Message));
    }

    [Fact]
    public void A_loop_that_swallows_every_error_still_ends_with_its_owner()
    {
        var task = owner.RunTask(async () =>
        {
            while (true)
            {
                try
                {
                    await Wait.Frame();
                }
                catch (Exception)
                {
                    steps.Add("swallowed");
                }
            }
        });

        owner.Destroy();
        // Ending the task may pass through the catch; what counts is that nothing is caught
        // afterwards.
        steps.Clear();
        host.Step(3);

        Assert.False(task.IsRunning);
        Assert.Empty(steps);
    }

    [Fact]
    public void A_finished_result_serves_a_later_call_only_once_the_one_method_that_waited_took_it()
    {
        async Resumable<int> Twice(int value)
        {
            await Wait.Frame();
            return value * 2;
        }

        List<Resumable<int>> seen = [];
        // Keeps a reference to the pending result only to compare objects; the await takes the
        // value and frees the object for a later call.
        async Resumable<int> Through(int value)
        {
            var pending = Twice(value);
            seen.Add(pending);
            return await pending;
        }

        // No method awaits this one, so it must keep its 10 and not be handed to a later call.
        var held = host.Begin(() => Twice(5));
        Assert.Equal(2, host.Await(() => Through(1)));
        Assert.Equal(4, host.Await(() => Through(2)));
        var failing = host.Begin(async Resumable<int> () => await Twice(await Through(3) / 0));
        host.Finish(failing);

        // The first result went back once its waiter had it; the one held from outside stays as it ended.
        Assert.Same(seen[0], seen[1]);
        Assert.NotSame(held, seen[0]);
        Assert.Equal((true, 10), (held.IsCompleted, held.GetResult()));
        Assert.Throws<DivideByZeroException>(() => failing.GetResult());
        Assert.Equal(6, host.Await(() => Through(3)));
    }

    [Fact]
    public void A_result_that_two_wait_for_is_kept_for_both_and_an_abandoned_one_is_used_again_afresh()
    {
        async Resumable<string> Later(string value)
        {
            await Wait.Frame();
            return value;
        }

        Resumable<string>? shared = null;
        var first = owner.RunTask(async () =>
        {
            shared = Later("shared");
            // This inner task reaches its await first, so it is also the first to resume when the
            // value comes.
            owner.RunTask(async () => steps.Add("second " + await shared));
            steps.Add("first " + await shared);
        });
        host.Step(2);
        var stopped = owner.RunTask(async () => steps.Add("stopped " + await Later("never")));
        stopped.Stop();
        // May get the object that the stopped task left behind, whose old value and wait must not
        // show.
        owner.RunTask(async () => steps.Add("after " + await Later("fresh")));
        host.Step(2);

        Assert.Equal(["second shared", "first shared", "after fresh"], steps);
        Assert.Equal("shared", shared?.GetResult());
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void An_unheld_task_s_handle_serves_another_only_once_nothing_of_it_waits()
    {
        var other = new Node("Other").Add<Group>();
        async Resumable Orphan()
        {
            await Wait.Frame();
            await Wait.Frame();
            steps.Add("orphan went on");
        }

        owner.RunUnheldTask(() =>
        {
            // Orphan still waits when the task that began it ends at once, so that task's handle
            // is not free yet, and destroying Other must leave Orphan running.
            _ = Orphan();
            return Resumable.Done;
        });
        other.RunUnheldTask(async () =>
        {
            await Wait.Frame();
            steps.Add("other never");
        });
        other.Node.Destroy();
        owner.RunUnheldTask(async () =>
        {
            await Wait.Frame();
            steps.Add("next went on");
        });
        host.Step(3);

        Assert.Equal(["next went on", "orphan went on"], steps);
    }
}
