/*
 * Checks how a trail records points behind a moving object, lets them age and drops them, and how
 * width and colour follow a point's age. Make builds a world with one trail, and MoveFrames drives
 * it by moving the object and then stepping the world. Point counts depend on the ratio of the
 * trail time to the 1/60 s frame and of the step length to the minimum distance.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    const float Frame = 1f / 60f;

    static (World World, TrailRenderer Trail) Make(float time, float minDistance = 0.1f)
    {
        var world = new World();
        var trail = world.Create("sword").AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = minDistance;
        return (world, trail);
    }

    static void MoveFrames(World world, TrailRenderer trail, int frames, Vector3 step)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moving before stepping means the first point is recorded one step away from the
            // origin, not at it.
            trail.Transform.Position += step;
            world.Step(Frame);
        }
    }

    [Fact]
    public void Points_are_recorded_oldest_first_and_expire_after_the_trail_time()
    {
        // Ten frames last 0.167 s, less than the trail time, so no point has expired when the
        // count is taken.
        var (world, trail) = Make(0.25f);
        MoveFrames(world, trail, 10, new Vector3(0.5f, 0f, 0f));
        Assert.Equal(10, trail.PointCount);
        var points = trail.Points;
        for (int i = 1; i < points.Length; i++)
        {
            Assert.True(points[i].Position.X > points[i - 1].Position.X);
            Assert.True(points[i].Age < points[i - 1].Age);
        }
        Assert.Equal(5f, points[^1].Position.X, 4);

        // Standing still adds nothing; the recorded points age out within the trail time.
        world.Step(14, Frame);
        // 0.25 s is 15 frames. After 14 still frames the newest point is just inside the limit and
        // the one before it is at the edge, where rounding decides; two more frames take both past
        // it.
        Assert.InRange(trail.PointCount, 1, 2);
        world.Step(2, Frame);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Small_moves_below_the_minimum_distance_add_no_points()
    {
        var (world, trail) = Make(5f, minDistance: 1f);
        MoveFrames(world, trail, 10, new Vector3(0.25f, 0f, 0f));
        // Recorded at x = 0.25, then each time a full unit further: 1.25, 2.25.
        Assert.Equal(3, trail.PointCount);
    }

    [Fact]
    public void When_full_the_oldest_point_is_dropped()
    {
        var (world, trail) = Make(100f);
        trail.MaxPoints = 8;
        MoveFrames(world, trail, 30, Vector3.UnitY);
        Assert.Equal(8, trail.PointCount);
        // Thirty points at y = 1 to 30 with room for eight leave 23 to 30.
        Assert.Equal(23f, trail.Points[0].Position.Y, 4);
        Assert.Equal(30f, trail.Points[^1].Position.Y, 4);
    }

    [Fact]
    public void Without_emitting_old_points_fade_and_no_new_ones_come_and_disabling_forgets_them()
    {
        var (world, trail) = Make(0.5f);
        MoveFrames(world, trail, 5, Vector3.UnitZ);
        trail.Emitting = false;
        MoveFrames(world, trail, 5, Vector3.UnitZ);
        // The object has moved on to z = 10, but the last point stays at z = 5. Ten frames are
        // 0.167 s, so none of the five has expired.
        Assert.Equal(5, trail.PointCount);
        Assert.Equal(5f, trail.Points[^1].Position.Z, 4);

        trail.Emitting = true;
        trail.Enabled = false;
        trail.Enabled = true;
        // Read without a step in between, so the points were cleared by the toggle and did not age
        // out.
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end_over_the_point_lifetime()
    {
        var (_, trail) = Make(2f);
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.Clear;
        Assert.Equal(1f, trail.WidthAt(0f));
        // The argument is a point's age in seconds: 1 of 2 s is half way. An age past the trail
        // time, such as 5, is held at the end value.
        Assert.Equal(0.5f, trail.WidthAt(1f));
        Assert.Equal(0f, trail.WidthAt(5f));
        Assert.Equal(0.5f, trail.ColorAt(1f).A, 4);
    }

    [Fact]
    public void Points_stop_ageing_while_the_game_is_frozen()
    {
        var (world, trail) = Make(0.2f);
        MoveFrames(world, trail, 3, Vector3.UnitX);
        world.Time.TimeScale = 0f;
        // 100 frames would be 1.67 s, more than eight times the trail time, if time were running.
        world.Step(100, Frame);
        Assert.Equal(3, trail.PointCount);
    }
}
