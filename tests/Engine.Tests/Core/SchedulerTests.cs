/*
 * Covers calls scheduled by method name on a component: single, repeating, cancelled, and cut
 * short by destruction. Time moves only through Step, and delays are measured in scaled game time.
 * The step counts are chosen to stop just before or just after a due time, so a call that comes
 * early, late or twice changes the count in Target.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class SchedulerTests
{
    sealed class Target : Component
    {
        public readonly List<float> Calls = new();
        public int Pings;
        public void Ping() { Pings++; Calls.Add(Time.Time); }
        /// <summary>
        /// Adds -1, which no game time can equal, so this call stands out from the times that Ping
        /// records.
        /// </summary>
        public void Other() => Calls.Add(-1);
    }

    [Fact]
    public void A_call_by_name_fires_once_after_its_delay()
    {
        var world = new World();
        var t = world.Create("t").AddComponent<Target>();
        t.Schedule(nameof(Target.Ping), 0.5f);
        Assert.True(t.IsScheduled(nameof(Target.Ping)));
        // 24 steps of 0.02 s reach 0.48 s, just short of the 0.5 s delay; two more reach 0.52 s.
        world.Step(24, 0.02f);
        Assert.Equal(0, t.Pings);
        world.Step(2, 0.02f);
        Assert.Equal(1, t.Pings);
        // Two more seconds pass, which would reveal a call that repeats.
        world.Step(100, 0.02f);
        Assert.Equal(1, t.Pings);
        Assert.False(t.IsScheduled(nameof(Target.Ping)));
    }

    [Fact]
    public void A_repeating_call_keeps_its_interval_and_cancel_by_name_leaves_others()
    {
        var world = new World();
        var t = world.Create("t").AddComponent<Target>();
        t.ScheduleRepeating(nameof(Target.Ping), 0.1f, 0.5f);
        t.Schedule(nameof(Target.Other), 5f);
        world.Step(105, 0.02f);   // 2.1 s: calls at 0.1, 0.6, 1.1, 1.6 and 2.1
        Assert.Equal(5, t.Pings);
        t.CancelScheduled(nameof(Target.Ping));
        // Four more seconds bring game time to 6.1 s, past the 5 s call to Other. It still runs,
        // while Ping stays at five.
        world.Step(200, 0.02f);
        Assert.Equal(5, t.Pings);
        Assert.Contains(-1f, t.Calls);
    }

    [Fact]
    public void Cancel_all_and_destroy_remove_every_call()
    {
        var world = new World();
        var t = world.Create("t").AddComponent<Target>();
        t.Schedule(nameof(Target.Ping), 0.1f);
        t.Schedule(nameof(Target.Other), 0.1f);
        t.CancelScheduled();
        world.Step(20, 0.02f);
        Assert.Empty(t.Calls);

        t.Schedule(nameof(Target.Ping), 0.1f);
        // The owner goes at the end of the next frame, 0.02 s in, well before the call is due at
        // 0.1 s. Its entry must leave the scheduler too, not merely be skipped.
        world.Destroy(t.Owner);
        world.Step(20, 0.02f);
        Assert.Equal(0, world.Scheduler.Count);
        Assert.Empty(t.Calls);
    }

    [Fact]
    public void Scheduled_calls_stop_while_the_time_scale_is_zero()
    {
        var world = new World();
        var t = world.Create("t").AddComponent<Target>();
        t.Schedule(nameof(Target.Ping), 0.5f);
        world.Step(10, 0.02f);
        world.Time.TimeScale = 0f;
        // Ten real seconds pass with game time held at 0.2 s. The 16 steps afterwards add 0.32 s,
        // and the call comes due at 0.5 s.
        world.Step(500, 0.02f);
        Assert.Equal(0, t.Pings);
        world.Time.TimeScale = 1f;
        world.Step(16, 0.02f);
        Assert.Equal(1, t.Pings);
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        var world = new World();
        var t = world.Create("t").AddComponent<Target>();
        t.Schedule("NoSuchMethod", 0.1f);
        // The name is checked when the call is scheduled: nothing is queued and the log line is
        // there without any Step.
        Assert.Equal(0, world.Scheduler.Count);
        Assert.Contains(((NinjaWaves.Engine.Platform.MemoryLog)world.Log).Lines, l => l.Message.Contains("NoSuchMethod"));
    }
}
