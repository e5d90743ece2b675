/*
 * Checks a kinematic wagon that RailFollower drives along a list of points: its pose on the way,
 * arrival, looping, pushing a body, stopping and restarting. Wagon sets the speed to 10 m/s, so a
 * test can turn elapsed seconds into metres and compare the result with a spot on the path.
 * Arrivals are counted through the Arrived event, subscribed before the first step so that none is
 * missed.
 */
using System.Numerics;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Engine.Tests.Vehicles;

public class RailFollowerTests
{
    /// <summary>
    /// Two legs of 20 m, first along +x and then along +z, so the whole path takes 4 s.
    /// </summary>
    static readonly Vector3[] Corner = [new(0, 0, 0), new(20, 0, 0), new(20, 0, 20)];

    /// <summary>A 2 × 2 × 4 kinematic wagon on the path, its origin on the rail.</summary>
    static RailFollower Wagon(VehicleScene scene, Vector3[] points, bool loop = false)
    {
        var o = scene.World.Create("Wagon");
        // Parked well away from the path, so being near the first point after one step shows that
        // the follower put it there.
        o.Transform.Position = new Vector3(-50, 0, -50);
        o.AddComponent<RigidBody>().IsKinematic = true;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 4);
        // With a half height of 1, the box's underside is 0.1 above the wagon's origin, which
        // keeps it clear of ground level with the rail.
        box.Center = new Vector3(0, 1.1f, 0);
        var rail = o.AddComponent<RailFollower>();
        rail.Points = points;
        rail.Speed = 10f;
        rail.Loop = loop;
        return rail;
    }

    [Fact]
    public void It_starts_at_the_first_point_follows_the_path_facing_along_it_and_arrives_once()
    {
        var scene = new VehicleScene();
        scene.FlatGround();
        var rail = Wagon(scene, Corner);
        int arrivals = 0;
        rail.Arrived += _ => arrivals++;

        scene.Step();
        Assert.True(Vector3.Distance(Vector3.Zero, rail.Transform.Position) < 0.25f);
        scene.Seconds(1f);
        Assert.Equal(10f, rail.Transform.Position.X, 0.3f);
        Assert.True(rail.Transform.Forward.X > 0.99f);
        // Three seconds make 30 m: the first leg of 20 and 10 along the second, hence (20, 0, 10).
        scene.Seconds(2f);
        // Past the corner: along +z, having turned through it rather than snapped.
        Assert.Equal(20f, rail.Transform.Position.X, 0.01f);
        Assert.Equal(10f, rail.Transform.Position.Z, 0.3f);
        Assert.True(rail.Transform.Forward.Z > 0.99f);
        Assert.False(rail.HasArrived);

        // This reaches 4.5 s on a 4 s path. The further second below must neither move the wagon
        // nor raise the event again.
        scene.Seconds(1.5f);
        Assert.True(rail.HasArrived);
        Assert.False(rail.Running);
        Assert.Equal(1, arrivals);
        Assert.True(Vector3.Distance(Corner[2], rail.Transform.Position) < 0.01f);
        Assert.True(rail.Transform.Forward.Z > 0.99f);
        scene.Seconds(1f);
        Assert.Equal(1, arrivals);
        Assert.True(Vector3.Distance(Corner[2], rail.Transform.Position) < 0.01f);
    }

    [Fact]
    public void It_pushes_a_body_it_meets_out_of_the_way_and_still_arrives_on_time()
    {
        var scene = new VehicleScene();
        scene.FlatGround();
        var crate = scene.World.Create("Crate");
        crate.Transform.Position = new Vector3(10, 0.5f, 0);
        crate.AddComponent<RigidBody>().Mass = 200f;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var rail = Wagon(scene, [new(0, 0, 0), new(30, 0, 0)]);
        bool arrived = false;
        rail.Arrived += _ => arrived = true;

        scene.Seconds(2.5f);
        // The crate went ahead of the wagon's nose (2 m in front of its origin) or was shoved aside.
        var c = crate.Transform.Position;
        // After 2.5 s the wagon is near x 25 and its nose near 27. It is 2 m wide, so a crate more
        // than 1 m off the line counts as shoved aside.
        Assert.True(c.X > rail.Transform.Position.X + 2f || MathF.Abs(c.Z) > 1f, $"crate at {c}, wagon at {rail.Transform.Position}");
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.Length() > 1f || c.X > 20f);
        // At 3.1 s the 30 m path is done, so the 200 kg crate has not slowed the wagon.
        scene.Seconds(0.6f);
        Assert.True(arrived);
        Assert.Equal(30f, rail.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_loop_runs_on_from_the_last_point_back_to_the_first_and_never_arrives()
    {
        var scene = new VehicleScene();
        var square = new Vector3[] { new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10) };
        var rail = Wagon(scene, square, loop: true);
        scene.Step();
        // Four sides of 10 m, including the closing one from the last point to the first, which is
        // not listed in the points.
        Assert.Equal(40f, rail.PathLength, 3);

        // 3.5 laps of 40 m at 10 m/s: half way round, at the opposite corner's far side.
        scene.Seconds(14f);
        Assert.False(rail.HasArrived);
        Assert.True(rail.Running);
        // 140 m is three laps and 20 m, so Distance counts within the current lap and starts again
        // at the first point.
        Assert.InRange(rail.Distance, 19f, 21f);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 10), rail.Transform.Position) < 1f);
        // Now 35 m into the lap, which is halfway down the closing side.
        scene.Seconds(1.5f);
        // On the closing stretch from the last point back to the first, facing −z.
        Assert.Equal(0f, rail.Transform.Position.X, 0.01f);
        Assert.True(rail.Transform.Forward.Z < -0.99f);
    }

    [Fact]
    public void Stopping_holds_it_where_it_is_and_restart_sends_it_from_the_first_point_again()
    {
        var scene = new VehicleScene();
        var rail = Wagon(scene, Corner);
        int arrivals = 0;
        rail.Arrived += _ => arrivals++;
        scene.Seconds(1f);
        rail.Running = false;
        // One frame for the drawn pose to catch up with the last step.
        scene.Step();
        var held = rail.Transform.Position;
        scene.Seconds(1f);
        Assert.Equal(held, rail.Transform.Position);

        rail.Running = true;
        // With the second before the stop, this makes 50 m on a 40 m path: setting Running again
        // carries on from where it stood and gives one arrival.
        scene.Seconds(4f);
        Assert.Equal(1, arrivals);

        rail.Restart();
        // HasArrived is checked before stepping, so Restart itself must clear it. It must also set
        // the wagon going again, since arriving turned Running off.
        Assert.False(rail.HasArrived);
        scene.Step();
        Assert.True(rail.Transform.Position.X < 0.5f);
        scene.Seconds(4.5f);
        Assert.Equal(2, arrivals);
    }
}
