/*
 * Fixes the order in which a component's callbacks run and the conditions that hold them back.
 * Most tests attach a Recorder, act on the world, step it and compare the CallLog with an exact
 * sequence, so a missing, extra or misplaced callback fails. Things made inside Build get Create
 * and Enable when it ends; Start, fixed steps and updates come only from Step. Frame lengths
 * matter to the expected logs, because a fixed step is due per 0.02 s of game time.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class LifecycleTests
{
    static (World world, CallLog log) NewWorld() => (new World(), new CallLog());

    [Fact]
    public void Callbacks_follow_the_documented_order_through_a_life()
    {
        var (world, log) = NewWorld();
        Recorder r = null!;
        world.Build(() =>
        {
            var o = world.Create("a");
            r = o.AddComponent<Recorder>();
            r.Log = log;
        });
        // Both have already run when Build returns, without any Step.
        Assert.Equal(new[] { "r.Create", "r.Enable" }, log.Lines);

        // Fixed steps run before Start in a frame, so a new component's first fixed step is in its second frame.
        log.Clear();
        world.Step(0.02f);
        Assert.Equal(new[] { "r.Start", "r.Update" }, log.Lines);

        log.Clear();
        r.Enabled = false;
        // A whole frame passes while the component is disabled, and neither Fixed nor Update
        // appears between Disable and Enable.
        world.Step(0.02f);
        r.Enabled = true;
        Assert.Equal(new[] { "r.Disable", "r.Enable" }, log.Lines);

        log.Clear();
        world.Destroy(r.Owner);
        world.Step(0.02f);
        // The object lives out its last frame in full: the fixed step and update still run, and
        // Disable and Destroy follow at the end.
        Assert.Equal(new[] { "r.Fixed", "r.Update", "r.Disable", "r.Destroy" }, log.Lines);
    }

    /// <summary>
    /// Shows why set-up code belongs in Build: OnCreate waits for the end of the build, so it reads
    /// the assigned Label. Had it run inside AddComponent, Seen would still be null and Label would
    /// be "default".
    /// </summary>
    [Fact]
    public void Designer_fields_set_inside_a_build_are_in_place_before_create()
    {
        var world = new World();
        var seen = new List<string>();
        world.Build(() =>
        {
            var o = world.Create("a");
            var c = o.AddComponent<LabelReader>();
            c.Seen = seen;
            c.Label = "set by the builder";
        });
        Assert.Equal(new[] { "set by the builder" }, seen);
    }

    sealed class LabelReader : Component
    {
        public List<string>? Seen;
        public string Label = "default";
        protected internal override void OnCreate() => Seen!.Add(Label);
    }

    /// <summary>
    /// The child is born in the middle of a frame's updates. It gets Create and Enable in that
    /// frame, and Start and Update in the next. By then 0.032 s have passed and a fixed step is
    /// due, but it runs before the child's Start and so is not logged for it.
    /// </summary>
    [Fact]
    public void A_component_made_during_update_starts_before_its_first_update()
    {
        var world = new World();
        var log = new CallLog();
        var spawner = world.Create("spawner").AddComponent<SpawnOnce>();
        spawner.Log = log;
        world.Step(0.016f);
        Assert.Equal(new[] { "child.Create", "child.Enable" }, log.Lines);
        world.Step(0.016f);
        Assert.Equal(new[] { "child.Create", "child.Enable", "child.Start", "child.Update" }, log.Lines);
    }

    sealed class SpawnOnce : Component
    {
        public CallLog? Log;
        bool _done;
        protected internal override void OnUpdate()
        {
            if (_done) return;
            // Without this flag each update would add another child and its lines to the log.
            _done = true;
            // Log and Label are set before the component is attached, because there is no Build
            // here to hold back its Create callback.
            var r = new Recorder { Log = Log, Label = "child" };
            World.Create("child").AddComponent(r);
        }
    }

    [Fact]
    public void Inactive_objects_are_created_when_first_activated_and_disabled_components_start_when_enabled()
    {
        var world = new World();
        var log = new CallLog();
        SceneObject o = null!;
        Recorder r = null!;
        world.Build(() =>
        {
            o = world.Create("a");
            o.SetActive(false);
            r = o.AddComponent<Recorder>();
            r.Log = log;
            // Two separate gates are closed here. The inactive owner holds back Create; the
            // disabled component holds back Enable, Start and Update even after the owner is
            // active.
            r.Enabled = false;
        });
        world.Step(0.01f);
        Assert.Empty(log.Lines);

        o.SetActive(true);
        world.Step(0.01f);
        // Activation alone gives only Create, although a full frame has been stepped.
        Assert.Equal(new[] { "r.Create" }, log.Lines);

        r.Enabled = true;
        world.Step(0.01f);
        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start", "r.Update" }, log.Lines);
    }

    /// <summary>
    /// The child's own flag is untouched by its parent, so ActiveSelf stays true while
    /// ActiveInHierarchy turns false. Start belongs to the first life only and does not come again
    /// after reactivation.
    /// </summary>
    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_start()
    {
        var world = new World();
        var log = new CallLog();
        var parent = world.Create("p");
        var child = world.Create("c", parent);
        child.AddComponent(new Recorder { Log = log });
        world.Step(0.01f);
        log.Clear();
        // Frames of 0.01 s: the next frame completes a fixed step.

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        world.Step(0.01f);
        Assert.Equal(new[] { "r.Disable", "r.Enable", "r.Fixed", "r.Update" }, log.Lines);
    }

    /// <summary>
    /// Idle overrides no callback, so its hundred instances must add nothing to the update list;
    /// the count of 1 is the Recorder. This keeps components without an update free of per-frame
    /// cost.
    /// </summary>
    [Fact]
    public void Only_types_that_implement_a_callback_are_kept_in_its_list()
    {
        var world = new World();
        for (int i = 0; i < 100; i++) world.Create("idle" + i).AddComponent<Idle>();
        world.Create("busy").AddComponent<Recorder>();
        world.Step(0.01f);
        Assert.Equal(1, world.Lifecycle.UpdateCount);
    }

    sealed class Idle : Component;

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var world = new World();
        var log = new CallLog();
        // Created ahead of the good object, so that the exception has a chance to cut off the
        // Recorder's update.
        world.Create("bad").AddComponent<Throws>();
        world.Create("good").AddComponent(new Recorder { Log = log });
        world.Step(0.01f);
        Assert.Contains("r.Update", log.Lines);
        var memory = (NinjaWaves.Engine.Platform.MemoryLog)world.Log;
        // The logged message names both the callback and the object, which is what makes a failure
        // traceable.
        Assert.Contains(memory.Lines, l => l.Message.Contains("OnUpdate of bad"));
    }

    sealed class Throws : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
