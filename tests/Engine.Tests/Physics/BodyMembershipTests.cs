/*
 * Tests which rigid body a collider belongs to as bodies are added, disabled or unloaded, and what
 * that does to the simulation. Each test builds a PhysicsFixture, changes components or scenes,
 * steps, then reads transforms, attachments or ray casts. A collider with no active body above it
 * acts as static geometry, and the simulation exists only while some collider needs it.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class BodyMembershipTests
{
    [Fact]
    public void A_collider_joins_a_rigid_body_added_after_it_and_turns_static_again_when_the_body_is_disabled()
    {
        var scene = new PhysicsFixture();
        var crate = scene.Object("Crate", new Vector3(0, 5, 0));
        var shape = Box(scene.Object("Shape", crate.Transform.Position, crate), Vector3.One);
        scene.Step(10);
        // With no body the crate is static, so ten steps leave it at exactly its starting height.
        Assert.Equal(5f, crate.Transform.Position.Y);
        Assert.Null(shape.AttachedRigidBody);

        var body = Body(crate);
        scene.Step(10);
        Assert.Same(body, shape.AttachedRigidBody);
        float fallen = crate.Transform.Position.Y;
        Assert.True(fallen < 5f);

        body.Enabled = false;
        scene.Step(10);
        Assert.Null(shape.AttachedRigidBody);
        Assert.Equal(fallen, crate.Transform.Position.Y);
        // The shape must still be hit after losing its body, which shows it went back to static
        // and was not removed.
        Assert.True(scene.Physics.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(shape, hit.Collider);
    }

    [Fact]
    public void A_compound_body_turns_about_its_centre_of_mass()
    {
        var scene = new PhysicsFixture();
        var arm = scene.Object("Arm", Vector3.Zero);
        var body = Body(arm);
        // Leaves the push as the only influence on the motion.
        body.UseGravity = false;
        Box(scene.Object("Weight", new Vector3(2, 0, 0), arm), Vector3.One);
        // A trigger must add no mass. If it counted, the centre of mass would move to x = -0.5 and
        // the push at x = 2 would spin the arm.
        Box(scene.Object("Sensor", new Vector3(-3, 0, 0), arm), Vector3.One, trigger: true);
        scene.Step();

        // The only solid part is the weight, so a push at its centre moves the body without turning it.
        body.AddForceAtPosition(new Vector3(0, 1, 0), new Vector3(2, 0, 0), ForceMode.VelocityChange);
        scene.Step(50);

        Assert.True(body.AngularVelocity.Length() < 1e-4f, body.AngularVelocity.ToString());
        // A velocity of 1 m/s over 50 steps of 0.02 s moves the arm exactly 1 m up.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), arm.Transform.Position) < 1e-3f, arm.Transform.Position.ToString());
    }

    [Fact]
    public void The_simulation_is_released_when_an_unloaded_scene_leaves_no_collider()
    {
        var scene = new PhysicsFixture();
        var world = scene.World;
        world.Scenes.Table = new SceneTable().Add("arena", Arena).Add("empty", Empty);

        world.Scenes.LoadNow(0);
        scene.Step();
        Assert.True(scene.Physics.HasSimulation);
        world.Scenes.LoadNow(1);
        // No step runs in between: loading the empty scene is enough to release the simulation.
        Assert.False(scene.Physics.HasSimulation);

        world.Scenes.LoadNow(0);
        var keeper = scene.Object("Keeper", new Vector3(0, 10, 0));
        Box(keeper, Vector3.One);
        keeper.KeepAcrossScenes();
        scene.Step(50);
        // The ball starts at y = 1 and comes to rest at 0.5, so the simulation rebuilt after the
        // release really works.
        Assert.Equal(0.5f, world.Objects.Find("Ball")!.Transform.Position.Y, 0.02f);
        world.Scenes.LoadNow(1);
        // The kept collider outlives the scene change, so this time the simulation has to stay.
        Assert.True(scene.Physics.HasSimulation);
        Assert.True(scene.Physics.RayCast(new Vector3(0, 20, 0), -Vector3.UnitY, 30f, out var hit));
        Assert.Equal("Keeper", hit.Object.Name);

        // An iterator, so its body runs when the scene loader enumerates it and not when it is
        // called.
        IEnumerable<float> Arena(World w)
        {
            scene.Ground();
            scene.Ball("Ball", new Vector3(0, 1, 0));
            yield break;
        }

        static IEnumerable<float> Empty(World w)
        {
            yield break;
        }
    }
}
