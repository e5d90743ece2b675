/*
 * Checks how rigid bodies answer to forces, explosions, layer rules, moves by code, rotation
 * locks, sleep and bad settings. Each test builds its own scene, lets it settle where needed, acts
 * on a body and then compares velocity or position. A physics step is 0.02 s, so 100 steps are two
 * seconds. Some results are read straight after the call and others only after further steps, and
 * that difference is part of what is tested.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class RigidBodyTests
{
    /// <summary>
    /// With a force of 4 on 2 kg, an impulse gives 4 / 2 = 2 and a velocity change gives 4. Force
    /// and acceleration act over one step: 4 / 2 * 0.02 = 0.04 and 4 * 0.02 = 0.08.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 4f / 2f * PhysicsWorld.StepSeconds)]
    [InlineData(ForceMode.Acceleration, 4f * PhysicsWorld.StepSeconds)]
    public void Force_modes_change_the_velocity_of_a_2_kg_body_as_documented(ForceMode mode, float expected)
    {
        var scene = new PhysicsFixture();
        var crate = scene.Object("Crate", Vector3.Zero);
        var body = Body(crate, mass: 2f);
        body.UseGravity = false;
        Box(crate, Vector3.One);
        scene.Step();

        body.AddForce(new Vector3(4, 0, 0), mode);
        // Three steps show that a force lasts for one step only; if it were kept, the Force case
        // would reach 0.12.
        scene.Step(3);

        Assert.Equal(expected, body.Velocity.X, 1e-4f);
        Assert.Equal(0f, body.Velocity.Y, 1e-6f);
    }

    /// <summary>
    /// Distance is measured to the nearest point of the box, not to its centre. With a radius of 4,
    /// "Middle" is 2.5 m away and gets a weaker push, while "Far" at 4.5 m is out of reach.
    /// "Pinned" is as near as "Near" and stays still only because it is kinematic.
    /// </summary>
    [Fact]
    public void An_explosion_pushes_nearer_bodies_harder_and_leaves_far_and_kinematic_ones_alone()
    {
        var scene = new PhysicsFixture();
        RigidBody Crate(string name, float x, bool kinematic = false)
        {
            var o = scene.Object(name, new Vector3(x, 0, 0));
            var body = Body(o, kinematic);
            body.UseGravity = false;
            Box(o, Vector3.One);
            return body;
        }
        var near = Crate("Near", 1.5f);
        var middle = Crate("Middle", 3f);
        var far = Crate("Far", 5f);
        var pinned = Crate("Pinned", -1.5f, kinematic: true);
        scene.Step();

        // Velocities are read right after this call, so the push must not wait for a step.
        scene.Physics.Explosion(10f, Vector3.Zero, 4f, 0f, ForceMode.Impulse);

        // The near face is 1 m from the centre: fall-off 1 - 1/4, straight along +x.
        Assert.True(Vector3.Distance(new Vector3(7.5f, 0, 0), near.Velocity) < 1e-3f, near.Velocity.ToString());
        Assert.True(middle.Velocity.X > 0 && middle.Velocity.X < near.Velocity.X, middle.Velocity.ToString());
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(Vector3.Zero, pinned.Velocity);
    }

    [Fact]
    public void An_upwards_modifier_lifts_what_an_explosion_pushes()
    {
        var scene = new PhysicsFixture();
        var crate = scene.Object("Crate", new Vector3(1.5f, 0, 0));
        var body = Body(crate);
        body.UseGravity = false;
        Box(crate, Vector3.One);

        // A radius of 0 means no fall-off here, not that nothing is in reach. The 10 m/s splits
        // into about 7.07 along x and 7.07 along y.
        body.AddExplosionForce(10f, Vector3.Zero, 0f, upwardsModifier: 1f, ForceMode.VelocityChange);

        // Pushed from one metre below the centre toward the nearest point (1, 0, 0): 45° up, at full strength.
        var expected = new Vector3(1, 1, 0) / MathF.Sqrt(2) * 10f;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, body.Velocity.ToString());
    }

    /// <summary>
    /// The balls are 2 m apart and cannot touch each other. "Ghost" is barred from the ground at
    /// the start, "Turned" later by a change of its own layer, and "Late" later by a change of the
    /// matrix.
    /// </summary>
    [Fact]
    public void A_body_falls_through_a_ground_its_layer_may_not_collide_with()
    {
        var scene = new PhysicsFixture();
        scene.Ground().Layer = 9;
        var ghost = scene.Ball("Ghost", new Vector3(-2, 1, 0));
        ghost.Layer = 8;
        var turned = scene.Ball("Turned", new Vector3(0, 1, 0));
        var late = scene.Ball("Late", new Vector3(2, 1, 0));
        late.Layer = 7;
        scene.Physics.IgnoreLayerCollision(8, 9);
        scene.Step(100);
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, turned.Transform.Position.Y, 0.02f);
        Assert.Equal(0.5f, late.Transform.Position.Y, 0.02f);
        // The pair was set as (8, 9) and is asked for as (9, 8): the order of the layers does not
        // matter.
        Assert.False(scene.Physics.LayersCollide(9, 8));
        Assert.True(scene.Physics.LayersCollide(7, 9));

        // Bodies already resting (and asleep) drop once their layer or the matrix changes.
        turned.Layer = 8;
        scene.Physics.IgnoreLayerCollision(7, 9);
        scene.Step(50);

        Assert.True(turned.Transform.Position.Y < -1f);
        Assert.True(late.Transform.Position.Y < -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void A_body_whose_transform_is_moved_by_code_continues_from_there()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        scene.Step(100);
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);

        // The slab reaches 20 m from its middle, so the ball is still above ground here, but high
        // enough not to land within ten steps.
        ball.Transform.Position = new Vector3(10, 5, 0);
        scene.Step(10);

        var p = ball.Transform.Position;
        Assert.Equal(10f, p.X, 1e-3f);
        // Below 4.99 shows that the move woke the ball and it falls; above 4 shows that it started
        // from the new place.
        Assert.InRange(p.Y, 4f, 4.99f);
    }

    [Theory]
    [InlineData(RotationLock.Free)]
    [InlineData(RotationLock.Locked)]
    [InlineData(RotationLock.YawOnly)]
    public void A_capsule_character_stands_on_its_feet_and_its_rotation_lock_holds_when_hit_off_centre(RotationLock rotationLock)
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var hero = scene.Object("Hero", new Vector3(0, 0.01f, 0));
        var body = Body(hero, mass: 80f);
        body.RotationLock = rotationLock;
        var capsule = hero.AddComponent<CapsuleCollider>();
        // Puts the capsule's centre one metre above the object's origin, which makes the origin
        // the feet and lets the character rest at y = 0.
        capsule.Center = new Vector3(0, 1, 0);
        scene.Step(30);
        Assert.Equal(0f, hero.Transform.Position.Y, 0.02f);

        // The blow lands 0.8 m above the capsule's centre and 0.4 m beside its axis, so it tries
        // both to tip the character over and to turn it about the vertical. Each lock therefore
        // has something to hold back.
        body.AddForceAtPosition(new Vector3(400, 0, 0), new Vector3(0, 1.8f, 0.4f), ForceMode.Impulse);
        scene.Step(5);

        // The cosine of the angle from upright: 1 is straight, and 0.99 is a lean of about 8
        // degrees.
        float tilt = Vector3.Dot(hero.Transform.Up, Vector3.UnitY);
        var spin = body.AngularVelocity;
        switch (rotationLock)
        {
            case RotationLock.Free: Assert.True(tilt < 0.99f, $"tilt {tilt}"); break;
            case RotationLock.Locked:
                Assert.Equal(1f, tilt, 1e-4f);
                Assert.Equal(Vector3.Zero, spin);
                break;
            default:
                Assert.Equal(1f, tilt, 1e-4f);
                // Yaw must really have been set going, while the locked axes have to be exactly
                // zero and not merely small.
                Assert.True(MathF.Abs(spin.Y) > 0.1f && spin.X == 0 && spin.Z == 0, spin.ToString());
                break;
        }
    }

    [Fact]
    public void A_kinematic_body_reaches_each_move_target_in_one_step_and_pushes_what_is_in_its_way()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var pusher = scene.Object("Pusher", new Vector3(0, 0.5f, 0));
        Body(pusher, kinematic: true);
        Box(pusher, Vector3.One);
        pusher.AddComponent<KinematicMover>().Velocity = new Vector3(2, 0, 0);
        var crate = scene.Object("Crate", new Vector3(2, 0.5f, 0));
        Body(crate);
        Box(crate, Vector3.One);

        scene.Step();
        // Read after a first step, so that the distances below are measured between completed
        // moves: 2 m/s * 0.02 s = 0.04 m for one step and 4 m for a hundred.
        float start = pusher.Transform.Position.X;
        scene.Step();
        Assert.Equal(start + 0.04f, pusher.Transform.Position.X, 1e-4f);
        scene.Step(99);

        Assert.Equal(start + 4f, pusher.Transform.Position.X, 1e-3f);
        // The crate began at x = 2 with nothing else to move it sideways, so it gets this far only
        // by being pushed.
        Assert.True(crate.Transform.Position.X > 4.4f, crate.Transform.Position.ToString());
    }

    [Fact]
    public void A_sleeping_body_wakes_on_request()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var body = scene.Ball("Ball", new Vector3(0, 0.5f, 0)).GetComponent<RigidBody>()!;
        scene.Step(100);
        // Confirms that the ball did fall asleep; without this, the check after waking would prove
        // nothing.
        Assert.True(body.IsSleeping);

        body.WakeUp();
        scene.Step();

        Assert.False(body.IsSleeping);
    }

    /// <summary>
    /// Each setter must throw at once, with no step needed. Assert.Throws accepts only the exact
    /// exception type, so a derived or more general one fails the test.
    /// </summary>
    [Fact]
    public void Bad_settings_are_refused()
    {
        var scene = new PhysicsFixture();
        var o = scene.Object("O", Vector3.Zero);
        var body = Body(o);

        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Drag = -1f);
        // One zero side is enough for a box size to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => o.AddComponent<BoxCollider>().Size = new Vector3(1, 0, 1));
        // Two indices do not make up a whole triangle. The next case has a full triangle, but its
        // indices 1 and 2 point past the single vertex.
        Assert.Throws<ArgumentException>(() => o.AddComponent<MeshCollider>().SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => o.AddComponent<MeshCollider>().SetMesh([Vector3.Zero], [0, 1, 2]));
    }
}
