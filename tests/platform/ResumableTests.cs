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
            await Wait.Until(() => true);
            steps.Add("began");
            await Wait.Frame();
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
        steps.Clear();
        host.Step(3);

        Assert.False(task.IsRunning);
        Assert.Empty(steps);
    }
}
