/*
 * Appends jobs to a chain over a work pool and checks that they run one at a time, in order, and
 * can be used again once ended. Job wraps each piece of work so that it first records its name in
 * a shared queue, which is compared with the expected order. Two tests drive the pool through the
 * host; the last uses real threads.
 */
using System.Collections.Concurrent;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class PoolJobTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ConcurrentQueue<string> ran = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Kept_jobs_run_one_at_a_time_in_order_each_queued_behind_what_was_queued_while_the_one_before_it_ran()
    {
        var pool = host.Engine.Pool;
        var chain = new PoolJobChain(pool);
        var first = Job("first");
        var second = Job("second");
        chain.Append(first);
        chain.Append(second);
        // The chain hands its second job to the pool only when the first has run, so this task,
        // queued by then, comes between them.
        pool.Run(() => ran.Enqueue("task"));

        // A job still waiting in the chain cannot be appended again; once ended it can, in any
        // order.
        Assert.Throws<InvalidOperationException>(() => chain.Append(first));
        host.Step();

        // As a chain of continuations runs them, so that a run repeats exactly.
        Assert.Equal(["first", "task", "second"], ran);
        Assert.True(first.Ended && second.Ended);

        chain.Append(second);
        chain.Append(first);
        host.Await(() => Wait.For(first));
        Assert.Equal(["first", "task", "second", "second", "first"], ran);
    }

    [Fact]
    public void A_use_that_throws_is_thrown_by_its_wait_the_chain_goes_on_and_the_next_use_starts_clean()
    {
        var chain = new PoolJobChain(host.Engine.Pool);
        var fails = true;
        // The flag is read at each run, so the same job fails in its first use and succeeds in the
        // next.
        var job = Job("job", () => fails ? throw new IOException("disk full") : 0);
        var after = Job("after");
        chain.Append(job);
        chain.Append(after);

        Assert.Equal("disk full", Assert.Throws<IOException>(() => host.Await(() => Wait.For(job))).Message);
        host.Await(() => Wait.For(after));
        Assert.Equal(["job", "after"], ran);

        fails = false;
        chain.Append(job);
        host.Await(() => Wait.For(job));
        Assert.Equal(["job", "after", "job"], ran);
    }

    [Fact]
    public void On_the_threads_of_the_real_pool_each_job_runs_alone_in_order_and_in_the_flow_of_its_engine()
    {
        var chain = new PoolJobChain(new WorkPool(TaskScheduler.Default));
        var running = 0;
        var overlapped = 0;
        var order = new ConcurrentQueue<int>();
        var jobs = Enumerable.Range(0, 300).Select(index => Job($"{index}", () =>
        {
            // A count above 1 after the increment means another job is still between its increment
            // and decrement.
            overlapped += Interlocked.Increment(ref running) > 1 || Engine.Current != host.Engine ? 1 : 0;
            Thread.SpinWait(200);
            order.Enqueue(index);
            return Interlocked.Decrement(ref running);
        })).ToArray();

        for (var round = 0; round < 2; round++)
        {
            order.Clear();
            foreach (var (job, index) in jobs.Select((job, index) => (job, index)))
            {
                chain.Append(job);
                // Waiting at every hundredth job lets the chain run empty, so the next append has
                // to start it again.
                if (index % 100 == 0)
                {
                    SpinWait.SpinUntil(() => job.Ended, TimeSpan.FromSeconds(30));
                }
            }

            Assert.True(SpinWait.SpinUntil(() => jobs.All(job => job.Ended), TimeSpan.FromSeconds(30)));
            Assert.Equal(Enumerable.Range(0, jobs.Length), order);
            Assert.Equal(0, overlapped);
        }
    }

    Counted Job(string name, Func<int>? work = null) => new(() =>
    {
        ran.Enqueue(name);
        work?.Invoke();
    });

    sealed class Counted(Action work) : PoolJob
    {
        protected override void Run() => work();
    }
}
