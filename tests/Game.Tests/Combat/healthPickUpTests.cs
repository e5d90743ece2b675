/*
 * Checks that a health pickup struck by a shuriken or the sword sends its visible item flying to
 * the hero and heals him on arrival. Each test builds a HeroArena, places a pickup through the
 * shared helper, and touches it with a tagged object. It then reads the item's parent, because a
 * detached item is the sign that the pickup was collected. The remaining checks cover the heal,
 * the clean-up of both objects and the path of the flight.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class healthPickUpTests
{
    /// <summary>A pickup as the levels place one: a box with a mesh, and its visible item as the only child.</summary>
    static (healthPickUp Pickup, SceneObject Item) Pickup(HeroArena arena, Vector3 at)
    {
        healthPickUp pickup = null!;
        SceneObject item = null!;
        arena.World.Build(() =>
        {
            var o = arena.World.Create("pickup");
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            o.AddComponent<MeshRenderer>().Mesh = Mesh.Box(Vector3.One);
            o.AddComponent<BoxCollider>();
            pickup = o.AddComponent<healthPickUp>();
            item = arena.World.Create("mug", o);
        });
        return (pickup, item);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(95f, 100f)]
    [InlineData(50f, 60f)]
    public void A_pickup_flies_to_the_hero_and_heals_ten_never_past_the_maximum(float before, float after)
    {
        // The 95 row shows the cap: 95 + 10 would be 105, yet the result must be 100.
        var arena = new HeroArena();
        arena.HeroHealth.CurrentHealth = before;
        var (pickup, item) = Pickup(arena, new Vector3(4f, 0.5f, 3f));
        arena.Step();

        arena.Thrown("sword", "PlayerSword", new Vector3(4f, 0.5f, 3f));
        arena.Step(2);
        Assert.Null(item.Parent);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.False(pickup.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(pickup.GetComponent<MeshRenderer>()!.Enabled);
        // The pickup is already hidden and its item is loose, but health has not moved, so the
        // heal belongs to the arrival and not to the touch.
        Assert.Equal(before, arena.HeroHealth.CurrentHealth);

        arena.Run(3f);

        Assert.Equal(after, arena.HeroHealth.CurrentHealth);
        Assert.True(item.IsDestroyed);
        Assert.True(pickup.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData("PlayerShuriken", true)]
    [InlineData("PlayerSword", true)]
    [InlineData("enemyArrow", false)]
    public void A_shuriken_or_the_sword_collects_it_and_nothing_else_does(string tag, bool collected)
    {
        var arena = new HeroArena();
        var (_, item) = Pickup(arena, new Vector3(4f, 0.5f, 3f));
        arena.Step();

        arena.Thrown("thing", tag, new Vector3(4f, 0.5f, 3f));
        arena.Step(2);

        Assert.Equal(collected, item.Parent == null);
    }

    [Fact]
    public void A_solid_sword_touching_it_collects_it_too()
    {
        var arena = new HeroArena();
        // The sword starts above the pickup with a body that is not kinematic, so it has to come
        // down onto it within the one-second run.
        var (_, item) = Pickup(arena, new Vector3(4f, 0.25f, 3f));
        var sword = arena.World.Create("sword");
        sword.Tag = "PlayerSword";
        sword.Transform.Position = new Vector3(4f, 1.2f, 3f);
        sword.AddComponent<RigidBody>();
        sword.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);

        arena.Run(1f);

        Assert.Null(item.Parent);
    }

    [Fact]
    public void The_flight_curves_along_the_position_vectors_and_ends_over_the_heros_column()
    {
        var arena = new HeroArena();
        var (_, item) = Pickup(arena, new Vector3(6f, 0.5f, 0f));
        arena.Step();
        arena.Thrown("shuriken", "PlayerShuriken", new Vector3(6f, 0.5f, 0f));
        arena.Step(2);
        // The start is read after the item has come loose, so exactly one frame of flight
        // separates it from the position compared below.
        var start = item.Transform.Position;
        var goal = arena.Hero.Transform.Position + Vector3.UnitY;

        arena.Step();

        // Slerp treats both positions as vectors from the world origin, which bends the path; one
        // frame covers a fraction of 3 × frame time of the way to a point one unit above the hero.
        var expected = EulerMath.Slerp(start, goal, HeroArena.Frame * 3f);
        Assert.Equal(0f, Vector3.Distance(expected, item.Transform.Position), 4);
    }
}
