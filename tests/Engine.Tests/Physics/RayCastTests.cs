/*
 * Casts rays and segments at a wall with a target behind it and checks which collider is hit,
 * where, and with what normal. The shared scene varies the wall's layer and trigger flag, so that
 * a wall the ray may not hit reveals the target. No test here runs a step, so the queries have to
 * work on the current transforms.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class RayCastTests
{
    const int All = PhysicsWorld.AllLayers;
    const int Default = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>A 1 m wall whose near face is 4.5 m along +x, and behind it a target (rigid body on "Target", box on its child "TargetShape") whose face is at 9.5 m.</summary>
    static PhysicsFixture WallBeforeTarget(int wallLayer, bool wallIsTrigger)
    {
        var scene = new PhysicsFixture();
        var wall = scene.Object("Wall", new Vector3(5, 0, 0));
        wall.Layer = wallLayer;
        Box(wall, new Vector3(1, 4, 4), wallIsTrigger);
        var target = scene.Object("Target", new Vector3(10, 0, 0));
        Body(target, kinematic: true);
        Box(scene.Object("TargetShape", target.Transform.Position, target), Vector3.One);
        return scene;
    }

    /// <summary>
    /// The wall is passed over when the mask leaves out its layer, as Default does with layer 2, or
    /// when it is a trigger and triggers are not asked for.
    /// </summary>
    [Theory]
    [InlineData(0, false, Default, false, "Wall", 4.5f)]
    [InlineData(2, false, Default, false, "Target", 9.5f)]
    [InlineData(2, false, All, false, "Wall", 4.5f)]
    [InlineData(0, true, Default, false, "Target", 9.5f)]
    [InlineData(0, true, Default, true, "Wall", 4.5f)]
    [InlineData(5, false, ~(1 << 5), false, "Target", 9.5f)]
    public void A_ray_returns_the_first_collider_it_may_hit(int wallLayer, bool wallIsTrigger, int mask, bool hitTriggers, string expected, float distance)
    {
        var scene = WallBeforeTarget(wallLayer, wallIsTrigger);

        // The direction has length 3, yet the distance is expected in metres: 4.5 and not 1.5. The
        // offset of 0.2 in z must reappear in the hit point.
        Assert.True(scene.Physics.RayCast(new Vector3(0, 0, 0.2f), new Vector3(3, 0, 0), 100f, out var hit, mask, hitTriggers));

        Assert.Equal(expected, hit.Object.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(distance, 0, 0.2f), hit.Point) < 1e-3f, hit.Point.ToString());
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, hit.Normal.ToString());
        // With a rigid body above the collider, the hit's object is the body's object while the
        // collider keeps its own. The wall has no body, so its hit names the wall itself and the
        // body is null.
        if (expected == "Target")
        {
            Assert.Equal("TargetShape", hit.Collider.Owner.Name);
            Assert.Same(hit.Object.GetComponent<RigidBody>(), hit.RigidBody);
        }
        else Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void A_ray_ignores_the_collider_it_starts_in_and_stops_at_its_length()
    {
        var scene = WallBeforeTarget(0, false);
        var physics = scene.Physics;

        Assert.True(physics.RayCast(new Vector3(5, 0, 0), Vector3.UnitX, 100f, out var fromInside));
        Assert.Equal("Target", fromInside.Object.Name);
        // The wall's face is at 4.5 m, so a ray of 4 m ends before it.
        Assert.False(physics.RayCast(Vector3.Zero, Vector3.UnitX, 4f, out _));
        Assert.True(physics.RayCast(Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, out var unbounded));
        Assert.Equal("Wall", unbounded.Object.Name);
        Assert.False(physics.RayCast(Vector3.Zero, -Vector3.UnitX, 100f, out _));
        // A direction of zero length counts as a miss and does not throw.
        Assert.False(physics.RayCast(Vector3.Zero, Vector3.Zero, 100f, out _));
        // Coming from behind, the segment meets the target's far face at 10 + 0.5. The second
        // segment ends at 11 and falls short of it.
        Assert.True(physics.FirstColliderHitBySegment(new Vector3(12, 0, 0), new Vector3(9, 0, 0), out var segment));
        Assert.Equal(10.5f, segment.Point.X, 1e-3f);
        Assert.False(physics.FirstColliderHitBySegment(new Vector3(12, 0, 0), new Vector3(11, 0, 0), out _));
    }

    [Fact]
    public void A_collider_moved_by_code_is_found_at_its_new_place_before_any_step()
    {
        var scene = WallBeforeTarget(0, false);
        Assert.True(scene.Physics.RayCast(Vector3.Zero, Vector3.UnitX, 100f, out var before));
        Assert.Equal(4.5f, before.Distance, 1e-3f);

        // The near face moves from 4.5 to 7 - 0.5 = 6.5, and the next query must see that with no
        // step in between.
        scene.World.Objects.Find("Wall")!.Transform.Position = new Vector3(7, 0, 0);

        Assert.True(scene.Physics.RayCast(Vector3.Zero, Vector3.UnitX, 100f, out var after));
        Assert.Equal(6.5f, after.Distance, 1e-3f);
    }
}
