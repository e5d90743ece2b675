/*
 * Pins down the timing rules of two ad dispatchers. The manual one runs callbacks only when the
 * test moves its clock, so order and pending count can be checked exactly. The thread one runs
 * them in real time on its own thread, so that test waits on an event and locks the list both
 * threads use.
 */
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Ads;

public sealed class AdDispatcherTests
{
    [Fact]
    public void The_manual_dispatcher_runs_what_falls_due_in_due_order_and_only_then()
    {
        var d = new ManualAdDispatcher();
        var ran = new List<string>();
        d.Deliver(0.5, () => ran.Add("b"));
        d.Deliver(0.2, () =>
        {
            ran.Add("a");
            d.Deliver(0.1, () => ran.Add("a+0.1"));   // due at 0.3: still inside this advance
        });
        d.Deliver(0.5, () => ran.Add("c"));           // same time as b: queued after it
        d.Deliver(2.0, () => ran.Add("late"));

        d.Advance(0.19);
        Assert.Empty(ran);
        // The clock goes from 0.19 to 0.5, so b and c, due exactly then, run too, after the nested
        // callback due at 0.3.
        d.Advance(0.31);
        Assert.Equal(["a", "a+0.1", "b", "c"], ran);
        Assert.Equal(1, d.Pending);
        d.RunAll();
        Assert.Equal("late", ran[^1]);
        // RunAll moved the clock from 0.5 to the due time of the last callback.
        Assert.Equal(2.0, d.Now, 6);
    }

    [Fact]
    public void The_thread_dispatcher_calls_back_on_its_own_thread_in_due_order_and_survives_a_failing_callback()
    {
        var log = new MemoryLog();
        using var d = new ThreadAdDispatcher(log);
        var order = new List<string>();
        var threads = new List<int>();
        using var done = new ManualResetEventSlim();
        // Far apart in time, so a test thread that the machine's load holds up between the calls cannot reorder them.
        d.Deliver(0.6, () => { lock (order) { order.Add("second"); threads.Add(Environment.CurrentManagedThreadId); } done.Set(); });
        // Due before the other two, so they run only if the dispatcher's thread outlives this
        // exception.
        d.Deliver(0.0, () => throw new InvalidOperationException("boom"));
        d.Deliver(0.02, () => { lock (order) { order.Add("first"); threads.Add(Environment.CurrentManagedThreadId); } });

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)), "the callbacks ran");
        lock (order)
        {
            Assert.Equal(["first", "second"], order);
            Assert.All(threads, id => Assert.NotEqual(Environment.CurrentManagedThreadId, id));
            Assert.All(threads, id => Assert.Equal(d.ThreadId, id));
        }
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }
}
