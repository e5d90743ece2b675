/*
 * Exercises the three ways to change scene: LoadNow at once, Load at the start of the next frame,
 * and LoadInBackground spread over frames. A scene is an iterator that creates objects and yields
 * its progress, and its index is its place in the SceneTable. During a background load the old
 * scene keeps running and the new objects stay hidden until the swap, which AllowActivation can
 * hold back. Counter proves that a scene's components really receive updates.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class SceneTests
{
    sealed class Counter : Component
    {
        public int Updates;
        protected internal override void OnUpdate() => Updates++;
    }

    static IEnumerable<float> Menu(World w)
    {
        w.Create("menu").AddComponent<Counter>();
        yield return 1f;
    }

    /// <summary>
    /// Yields after each object: 0.25, 0.5, 0.75, then 1. Each yield is a point where a background
    /// load can pause until the next frame.
    /// </summary>
    static IEnumerable<float> Big(World w)
    {
        for (int i = 0; i < 4; i++)
        {
            w.Create("level" + i).AddComponent<Counter>();
            yield return (i + 1) / 4f;
        }
    }

    /// <summary>
    /// Puts the counting component on a child, so that the activation test covers more than root
    /// objects.
    /// </summary>
    static IEnumerable<float> Nested(World w)
    {
        var hud = w.Create("hud");
        w.Create("button", hud).AddComponent<Counter>();
        yield return 1f;
    }

    [Fact]
    public void Children_made_during_a_background_load_are_active_once_it_swaps_in()
    {
        var world = new World();
        world.Scenes.Table = new SceneTable().Add("menu", Menu).Add("nested", Nested);
        world.Scenes.LoadNow(0);
        var load = world.Scenes.LoadInBackground(1);
        world.Step(5, 0.016f);
        Assert.True(load.IsDone);
        var button = world.Objects.Find("button");
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy);
        // Being found is not enough: the update count proves that the child was also entered in
        // the frame loop after the swap.
        Assert.True(button.GetComponent<Counter>()!.Updates >= 1);
    }

    static World WithScenes()
    {
        var world = new World();
        world.Scenes.Table = new SceneTable().Add("menu", Menu).Add("game", Big);
        return world;
    }

    [Fact]
    public void A_load_takes_effect_at_the_start_of_the_next_frame_and_persistent_objects_survive()
    {
        var world = WithScenes();
        world.Scenes.LoadNow(0);
        var music = world.Create("bgSound");
        music.KeepAcrossScenes();
        var menu = world.Objects.Find("menu")!;

        world.Scenes.Load(1);
        // Load only queues the change, so the menu survives until the next Step.
        Assert.False(menu.IsDestroyed);
        world.Step(0.016f);
        Assert.True(menu.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.Equal(1, world.Scenes.Active!.BuildIndex);
        // The last of the four objects exists after a single frame, so this kind of load runs the
        // builder to its end without pausing at the yields.
        Assert.NotNull(world.Objects.Find("level3"));
    }

    [Fact]
    public void A_background_load_reports_real_progress_while_the_old_scene_runs_then_swaps_in()
    {
        var world = WithScenes();
        world.Scenes.LoadNow(0);
        var menuCounter = world.Objects.Find("menu")!.GetComponent<Counter>()!;
        var load = world.Scenes.LoadInBackground(1);
        var progress = new List<float>();
        // The cap of 20 frames makes a stuck load fail the next assertion rather than loop
        // forever.
        while (!load.IsDone && progress.Count < 20)
        {
            world.Step(0.016f);
            progress.Add(load.Progress);
            // Already built in the first frame, yet not to be found by name before the swap.
            if (!load.IsDone) Assert.Null(world.Objects.Find("level0"));
        }
        Assert.True(load.IsDone);
        // One yield is consumed per frame. Take(4) ignores any further entry, should the swap need
        // a frame of its own.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, progress.Take(4));
        Assert.True(menuCounter.Updates >= 3);
        Assert.True(menuCounter.Owner.IsDestroyed);
        // A frame after the swap, so the new scene's components have had an update to count.
        world.Step(0.016f);
        Assert.True(world.Objects.Find("level2")!.GetComponent<Counter>()!.Updates >= 1);
    }

    [Fact]
    public void A_finished_load_waits_while_activation_is_held()
    {
        var world = WithScenes();
        world.Scenes.LoadNow(0);
        var load = world.Scenes.LoadInBackground(1);
        load.AllowActivation = false;
        // Ten frames are more than the four that the builder needs, so it is the hold that keeps
        // the load from finishing. Built and IsDone differ in just this state.
        world.Step(10, 0.016f);
        Assert.True(load.Built);
        Assert.False(load.IsDone);
        Assert.NotNull(world.Objects.Find("menu"));
        load.AllowActivation = true;
        world.Step(0.016f);
        Assert.True(load.IsDone);
        Assert.Null(world.Objects.Find("menu"));
    }

    /// <summary>
    /// Guards against one press acting in two scenes, such as Escape leaving a menu and then acting
    /// again in the scene it opened. The held key reads as up after the change, its release is not
    /// reported either, and only a new press counts.
    /// </summary>
    [Fact]
    public void A_key_held_as_the_scene_changes_counts_in_the_new_scene_only_once_pressed_again()
    {
        var world = new World();
        world.Scenes.Table = new SceneTable().Add("menu", Menu).Add("nested", Nested);
        world.Scenes.LoadNow(0);
        world.Input.SetKey(Key.Escape, true);
        world.Step(0.016f);
        Assert.True(world.Input.WasPressed(Key.Escape));
        world.Scenes.Load(1);
        world.Step(3, 0.016f);                          // still held in the new scene
        Assert.False(world.Input.IsDown(Key.Escape));
        world.Input.SetKey(Key.Escape, false);
        world.Step(0.016f);
        // The new scene never saw the key go down, so letting go of it must not count as a
        // release.
        Assert.False(world.Input.WasReleased(Key.Escape));
        world.Input.SetKey(Key.Escape, true);
        world.Step(0.016f);
        Assert.True(world.Input.BackPressed);
    }
}
