/*
 * Builds small physics scenes and checks which contact and trigger callbacks each party hears, in
 * what order and at which step. Recorder components are attached to the objects, steps are run,
 * and the recorded lists are then compared. Scenes place the collider either on the body's own
 * object or on a child, because both objects are expected to hear a contact. The last test watches
 * only that stepping goes on without logged errors.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class ContactTests
{
    /// <summary>
    /// A kinematic lift (rigid body on "Lift", box on its child "LiftTop", top face at y = 0) sliding along +x
    /// at 1 m/s, and a ball (rigid body on "Ball", sphere on its child "BallShape") dropped onto it.
    /// </summary>
    static (PhysicsFixture Scene, Recorder Lift, Recorder LiftTop, Recorder Ball, Recorder BallShape, KinematicMover Mover) LiftAndBall()
    {
        // The lift's centre is at -0.25 and its box is 0.5 high, which puts the top face at 0. The
        // ball's centre starts at 1.5 with radius 0.5, so it has one metre to fall before the
        // first contact.
        var scene = new PhysicsFixture();
        var lift = scene.Object("Lift", new Vector3(0, -0.25f, 0));
        Body(lift, kinematic: true);
        var mover = lift.AddComponent<KinematicMover>();
        mover.Velocity = new Vector3(1, 0, 0);
        var liftTop = scene.Object("LiftTop", lift.Transform.Position, lift);
        Box(liftTop, new Vector3(6, 0.5f, 6));
        var ball = scene.Object("Ball", new Vector3(0, 1.5f, 0));
        Body(ball);
        var ballShape = scene.Object("BallShape", ball.Transform.Position, ball);
        Sphere(ballShape, 0.5f);
        return (scene, Listen(lift), Listen(liftTop), Listen(ball), Listen(ballShape), mover);
    }

    [Fact]
    public void A_contact_between_a_dynamic_and_a_kinematic_body_begins_stays_and_ends_on_both_sides()
    {
        var (scene, lift, liftTop, ball, ballShape, mover) = LiftAndBall();
        var ballBody = ball.GetComponent<RigidBody>()!;
        Vector3 fallVelocity = default;
        // The velocity is read before each step, so after the loop it holds the fall speed from
        // just before the impact, which the contact itself then changes. The limit of 100 steps
        // keeps a contact that never comes from hanging the test.
        while (ball.Heard.Count == 0 && scene.Physics.StepCount < 100)
        {
            fallVelocity = ballBody.Velocity;
            scene.Step();
        }
        // These 30 steps supply the stays that the length check below relies on. The lift slides
        // only 0.6 m meanwhile, so its 6 m wide top stays under the ball.
        scene.Step(30);
        // Drop the lift away in one step, faster than the ball can follow.
        mover.Velocity = new Vector3(0, -100, 0);
        scene.Step(5);

        // Body objects and collider objects must each hear the same sequence: one begin, then only
        // stays, then one end as the last entry.
        foreach (var side in new[] { lift, liftTop, ball, ballShape })
        {
            var kinds = side.Kinds;
            Assert.Equal("ContactBegin", kinds[0]);
            Assert.Equal("ContactEnd", kinds[^1]);
            Assert.True(kinds[1..^1].All(k => k == "ContactStay") && kinds.Length > 30, string.Join(",", kinds));
            // Step numbers must run without a gap or a repeat, for example 24, 25, 26, so a stay
            // arrives exactly once per step.
            var stays = side.Of("ContactStay").Select(h => h.Step).ToArray();
            Assert.Equal(Enumerable.Range(stays[0], stays.Length), stays);
        }
        // The recorded name is that of the other collider's object, so the ball hears "LiftTop"
        // and not "Lift", even on the body object.
        Assert.All(ball.Heard.Concat(ballShape.Heard), h => Assert.Equal("LiftTop", h.Other));
        Assert.All(lift.Heard.Concat(liftTop.Heard), h => Assert.Equal("BallShape", h.Other));

        // At the impact the ball sees the lift coming at it: sideways at 1 m/s, up at the ball's fall speed.
        var seenByBall = ball.Heard[0].Contact;
        Assert.Equal("LiftTop", seenByBall.OtherColliderObject.Name);
        Assert.Equal("Lift", seenByBall.Other.Name);
        Assert.Equal("BallShape", seenByBall.ThisCollider.Owner.Name);
        Assert.Equal(1f, seenByBall.RelativeVelocity.X, 0.05f);
        Assert.Equal(-fallVelocity.Y, seenByBall.RelativeVelocity.Y, 0.25f);
        Assert.True(Vector3.Distance(Vector3.UnitY, seenByBall.Normal) < 1e-3f, seenByBall.Normal.ToString());
        Assert.Equal(0f, seenByBall.Point.Y, 0.1f);
        // The lift's view of the same impact is the mirror image: relative velocity and normal
        // both change sign.
        var seenByLift = lift.Heard[0].Contact;
        Assert.Equal("Ball", seenByLift.Other.Name);
        Assert.True(Vector3.Distance(-seenByBall.RelativeVelocity, seenByLift.RelativeVelocity) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, seenByLift.Normal) < 1e-3f);
    }

    /// <summary>
    /// All three ways of removal must give the same result. The zone spans y = 0 to 2 and the ball
    /// rests on the ground inside it, so one ball has a contact and an overlap to lose.
    /// </summary>
    [Theory]
    [InlineData("disable the collider")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void Taking_a_party_out_of_the_physics_ends_its_contacts_and_overlaps_at_once_for_the_other_party_only(string how)
    {
        var scene = new PhysicsFixture();
        var ground = Listen(scene.Ground());
        var zone = Listen(scene.Object("Zone", new Vector3(0, 1, 0)));
        Box(zone.Owner, new Vector3(3, 2, 3), trigger: true);
        var ball = Listen(scene.Ball("Ball", new Vector3(0, 0.5f, 0)));
        scene.Step(10);
        Assert.Single(ball.Of("ContactBegin"));
        Assert.Single(ball.Of("TriggerEnter"));
        // No step runs between this reading and the comparison, so equal step numbers prove that
        // the callbacks came during the removal itself.
        int step = scene.Physics.StepCount;

        foreach (var party in new[] { ground.Owner, zone.Owner })
        {
            switch (how)
            {
                case "disable the collider": party.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "deactivate the object": party.SetActive(false); break;
                default: scene.World.DestroyImmediate(party); break;
            }
        }

        Assert.Equal([("ContactEnd", "Ground", step), ("TriggerExit", "Zone", step)],
            ball.Heard.Where(h => h.Kind is "ContactEnd" or "TriggerExit").Select(h => (h.Kind, h.Other, h.Step)).ToArray());
        Assert.DoesNotContain("ContactEnd", ground.Kinds);
        Assert.DoesNotContain("TriggerExit", zone.Kinds);
        scene.Step(20);
        Assert.True(ball.Transform.Position.Y < 0, "the ball falls once the ground is gone");
        // Still two after 20 more steps: the endings already reported are not sent again by a
        // later step.
        Assert.Equal(2, ball.Heard.Count(h => h.Kind is "ContactEnd" or "TriggerExit"));
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Covers a resting ball that turns kinematic and stays put, one that is then moved to y = 5
    /// away from the ground, and one that turns dynamic again after five steps.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_body_made_kinematic_while_it_touches_a_listener_leaves_the_steps_running(bool lifted, bool releasedAgain)
    {
        var scene = new PhysicsFixture();
        Listen(scene.Ground());
        var ball = scene.Ball("Ball", new Vector3(0, 0.6f, 0));
        var heard = Listen(ball);
        scene.Step(60);
        Assert.Contains("ContactStay", heard.Kinds);
        var body = ball.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        if (lifted) body.MovePosition(new Vector3(0, 5, 0));
        scene.Step(5);
        if (releasedAgain) body.IsKinematic = false;
        int steps = scene.Physics.StepCount;
        scene.Step(120);

        // A failing callback is logged and not thrown, so the error lines have to be checked as
        // well as the step count.
        Assert.Empty(scene.Errors);
        Assert.Equal(steps + 120, scene.Physics.StepCount);
    }
}
