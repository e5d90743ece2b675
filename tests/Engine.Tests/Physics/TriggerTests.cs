/*
 * Checks when trigger colliders report enter, stay and exit, to whom, and that they do not disturb
 * motion. Most tests attach a listener to an object, step the scene and compare the recorded event
 * kinds, step numbers or names of the other object. Listeners are attached before the steps under
 * test so that no event is missed. Drop and Fall share one falling-ball scene between the first
 * two tests; the others build their own.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class TriggerTests
{
    /// <summary>
    /// Must be long enough for the ball to leave the zone and for the exit one step later to be
    /// recorded.
    /// </summary>
    const int Steps = 70;

    /// <summary>A ball (rigid body on "Ball", sphere on its child "BallShape") dropped from 5 m, optionally through a 2 m trigger box centred at y = 2.</summary>
    static (PhysicsFixture Scene, SceneObject Ball) Drop(bool withTrigger)
    {
        var scene = new PhysicsFixture();
        if (withTrigger) Box(scene.Object("Zone", new Vector3(0, 2, 0)), new Vector3(2, 2, 2), trigger: true);
        // The ball is on the zone's vertical axis, so its height alone decides whether the two
        // overlap.
        var ball = scene.Object("Ball", new Vector3(0, 5.1f, 0));
        Body(ball);
        Sphere(scene.Object("BallShape", ball.Transform.Position, ball), 0.25f);
        return (scene, ball);
    }

    /// <summary>
    /// Steps the scene and records the ball's height after each step, so heights[s - 1] belongs to
    /// step s.
    /// </summary>
    static List<float> Fall(PhysicsFixture scene, SceneObject ball)
    {
        var heights = new List<float>();
        for (int i = 0; i < Steps; i++)
        {
            scene.Step();
            heights.Add(ball.Transform.Position.Y);
        }
        return heights;
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_once_stays_each_overlapping_step_and_exits_once_on_every_side()
    {
        var (scene, ball) = Drop(withTrigger: true);
        var zone = Listen(scene.World.Objects.Find("Zone")!);
        var body = Listen(ball);
        var shape = Listen(ball.FindChild("BallShape")!);

        var heights = Fall(scene, ball);

        // Steps (1-based) after which the sphere overlapped the box, judged from the ball's own heights.
        var overlapping = Enumerable.Range(1, Steps).Where(s => MathF.Abs(heights[s - 1] - 2f) < 1.25f).ToArray();
        // The overlap limit of 1.25 is the box's half height of 1 plus the sphere's radius of
        // 0.25. An empty list would mean the ball never met the zone and would break the indexing
        // below.
        Assert.NotEmpty(overlapping);
        // Makes sure the overlap is one unbroken run. Steps 30 to 45, for example, must give 16
        // entries, as 45 - 30 + 1.
        Assert.Equal(overlapping.Length, overlapping[^1] - overlapping[0] + 1);
        // An overlap on steps 30 to 32 gives enter at 30, stay at 31 and 32, and exit at 33, the
        // first step without overlap.
        var expected = new[] { ("TriggerEnter", overlapping[0]) }
            .Concat(overlapping.Skip(1).Select(s => ("TriggerStay", s)))
            .Append(("TriggerExit", overlapping[^1] + 1))
            .ToArray();
        Assert.Equal(expected, zone.Heard.Select(h => (h.Kind, h.Step)).ToArray());
        // The zone is told the object that carries the collider, not the parent that carries the
        // body.
        Assert.All(zone.Heard, h => Assert.Equal("BallShape", h.Other));
        // Both the body's object and the child holding its shape hear the same events, each naming
        // the zone.
        foreach (var side in new[] { body, shape })
        {
            Assert.Equal(expected, side.Heard.Select(h => (h.Kind, h.Step)).ToArray());
            Assert.All(side.Heard, h => Assert.Equal("Zone", h.Other));
        }
    }

    [Fact]
    public void A_trigger_never_pushes_what_passes_through_it()
    {
        var (plain, plainBall) = Drop(withTrigger: false);
        var (zoned, zonedBall) = Drop(withTrigger: true);

        // The heights are compared exactly, so even a rounding difference caused by the trigger
        // fails the test.
        Assert.Equal(Fall(plain, plainBall), Fall(zoned, zonedBall));
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_is_still_reported_as_staying()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var zone = Listen(scene.Object("Zone", new Vector3(0, 1, 0)));
        Box(zone.Owner, new Vector3(3, 2, 3), trigger: true);
        var crate = scene.Object("Crate", new Vector3(0, 0.5f, 0));
        var body = Body(crate);
        Box(crate, Vector3.One);

        scene.Step(150);
        // Confirms the crate really sleeps, since otherwise the count below would only show that
        // awake bodies are reported.
        Assert.True(body.IsSleeping);
        int before = zone.Of("TriggerStay").Count();
        scene.Step(50);

        Assert.True(body.IsSleeping);
        // One stay for each of the 50 steps, although the crate no longer moves.
        Assert.Equal(before + 50, zone.Of("TriggerStay").Count());
        Assert.Single(zone.Of("TriggerEnter"));
        Assert.Empty(zone.Of("TriggerExit"));
    }

    [Fact]
    public void A_trigger_on_an_object_moved_by_code_follows_it_every_step()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var crate = scene.Object("Crate", new Vector3(5, 0.5f, 0));
        Body(crate);
        Box(crate, Vector3.One);
        var blade = Listen(scene.Object("Blade", new Vector3(0, 0.5f, 0)));
        // The blade has a collider but no body, so its transform is the one thing that moves it.
        Box(blade.Owner, new Vector3(0.2f, 0.2f, 1.5f), trigger: true);
        scene.Step(100);
        // The blade ends at x = 0.1 and the crate begins at 4.5, so nothing is reported yet.
        Assert.Empty(blade.Heard);

        blade.Transform.Position = new Vector3(5, 0.5f, 0);
        scene.Step();
        Assert.Equal(["TriggerEnter"], blade.Kinds);

        blade.Transform.Position = new Vector3(9, 0.5f, 0);
        scene.Step();
        // The jump to x = 9 clears the crate, which ends at 5.5, so this step gives an exit and no
        // stay.
        Assert.Equal(["TriggerEnter", "TriggerExit"], blade.Kinds);
    }

    [Fact]
    public void A_trigger_part_of_a_body_follows_its_own_transform_when_it_moves_relative_to_the_body()
    {
        var scene = new PhysicsFixture();
        var hero = scene.Object("Hero", Vector3.Zero);
        Body(hero, kinematic: true);
        Box(hero, Vector3.One);
        var sword = Listen(scene.Object("Sword", new Vector3(1, 0, 0), hero));
        Box(sword.Owner, new Vector3(0.5f, 0.1f, 0.1f), trigger: true);
        var crate = scene.Object("Crate", new Vector3(3, 0, 0));
        Body(crate, kinematic: true);
        Box(crate, Vector3.One);
        scene.Step(5);
        // The sword spans x = 0.75 to 1.25, clear of the hero's own box ending at 0.5 and of the
        // crate starting at 2.5.
        Assert.Empty(sword.Heard);

        // The hero stays at the origin, so the sword now spans x = 2.35 to 2.85 and reaches into
        // the crate. The body itself has not moved, so a shape kept at its old offset would miss
        // this.
        sword.Transform.LocalPosition = new Vector3(2.6f, 0, 0);
        scene.Step();

        Assert.Equal([("TriggerEnter", "Crate")], sword.Heard.Select(h => (h.Kind, h.Other)).ToArray());
    }

    [Fact]
    public void Layers_that_do_not_collide_never_report_trigger_overlaps()
    {
        var scene = new PhysicsFixture();
        scene.Physics.IgnoreLayerCollision(8, 9);
        var zone = Listen(scene.Object("Zone", Vector3.Zero));
        zone.Owner.Layer = 8;
        Box(zone.Owner, new Vector3(4, 4, 4), trigger: true);
        var ghost = scene.Ball("Ghost", Vector3.Zero);
        ghost.Layer = 9;
        // Both balls lie inside the zone, which reaches 2 m from its centre along each axis. The
        // solid one shows that the zone works, so the ghost's absence comes from its layer.
        scene.Ball("Solid", new Vector3(1, 0, 0));

        scene.Step();

        Assert.Equal([("TriggerEnter", "Solid")], zone.Heard.Select(h => (h.Kind, h.Other)).ToArray());
    }

    [Fact]
    public void A_collider_switched_to_a_trigger_lets_bodies_through_and_reports_them_until_it_is_switched_back()
    {
        var scene = new PhysicsFixture();
        var shelf = Listen(scene.Object("Shelf", Vector3.Zero));
        var box = Box(shelf.Owner, new Vector3(4, 1, 4));
        var first = Listen(scene.Ball("First", new Vector3(0, 1, 0)));
        scene.Step(20);
        // The shelf's top is at 0.5 and the ball's centre rests a radius above it, so it stays
        // near 1.
        Assert.Equal(1f, first.Transform.Position.Y, 0.02f);

        box.IsTrigger = true;
        // No step has run since the switch, so the contact must be ended by the setter itself.
        Assert.Equal("ContactEnd", first.Kinds[^1]);
        scene.Step(40);
        // The shelf's underside is at -0.5, so a centre below -1 means the ball has passed right
        // through.
        Assert.True(first.Transform.Position.Y < -1f);
        // Distinct keeps the order of first appearance and folds the repeated stays into one
        // entry.
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit"], first.Kinds.Where(k => k.StartsWith("Trigger")).Distinct().ToArray());

        box.IsTrigger = false;
        // The first ball is already below the shelf, so a new one is needed to show that it is
        // solid again.
        var second = Listen(scene.Ball("Second", new Vector3(0, 1, 0)));
        scene.Step(20);

        Assert.Equal(1f, second.Transform.Position.Y, 0.02f);
        Assert.DoesNotContain(second.Kinds, k => k.StartsWith("Trigger"));
        Assert.Equal("ContactStay", second.Kinds[^1]);
    }
}
