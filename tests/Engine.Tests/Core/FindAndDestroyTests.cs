/*
 * Pins down which objects a lookup can see and when a destroyed object really goes. Lookups by
 * name depend on activity in the whole hierarchy, while Destroy only queues the object: it stays
 * findable until a Step ends the frame, or until its delay in game time has passed.
 * DestroyImmediate needs no Step.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class FindAndDestroyTests
{
    [Fact]
    public void Find_by_name_sees_only_active_objects_and_by_tag_finds_all()
    {
        var world = new World();
        var hidden = world.Create("Resume");
        hidden.SetActive(false);
        var parentOff = world.Create("box");
        // Never switched off itself; Find misses it only because its parent is inactive.
        var child = world.Create("inner", parentOff);
        parentOff.SetActive(false);
        for (int i = 0; i < 3; i++) world.Create("e" + i).Tag = "Enemy";

        Assert.Null(world.Objects.Find("Resume"));
        Assert.Null(world.Objects.Find("inner"));
        Assert.Same(hidden, world.Objects.FindIncludingInactive("Resume"));
        Assert.Same(child, world.Objects.FindIncludingInactive("inner"));
        var enemies = new List<SceneObject>();
        Assert.Equal(3, world.Objects.FindAllWithTag("Enemy", enemies));
        // All three carry the tag, and the lookup gives the one created first.
        Assert.Equal("e0", world.Objects.FindWithTag("Enemy")!.Name);
    }

    /// <summary>
    /// Has no callbacks; it exists so that a lookup by component type can be checked after its
    /// owner is destroyed.
    /// </summary>
    sealed class Marker : Component;

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_delayed_destroy_for_game_time()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b");
        var kid = world.Create("kid", a);
        kid.AddComponent<Marker>();

        world.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.NotNull(world.Objects.Find("a"));
        world.Step(0.01f);
        Assert.True(a.IsDestroyed);
        // Only the parent was passed to Destroy; the child goes with it, and so does the child's
        // component.
        Assert.True(kid.IsDestroyed);
        Assert.Null(world.Objects.Find("kid"));
        Assert.Null(world.Objects.FindComponent<Marker>());

        world.Destroy(b, 1f);
        // 90 frames of 0.01 s make 0.9 s, short of the delay. The next 11 reach 1.01 s, just past
        // it, which leaves room for rounding in the summed time.
        world.Step(90, 0.01f);
        Assert.False(b.IsDestroyed);
        world.Step(11, 0.01f);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Destroy_immediately_detaches_from_the_parent()
    {
        var world = new World();
        var parent = world.Create("p");
        var child = world.Create("c", parent);
        world.DestroyImmediate(child);
        Assert.Empty(parent.Children);
        Assert.True(child.IsDestroyed);
    }
}
