/*
 * Checks the camera's mapping between world and screen, its projection depth, its viewport and its
 * shake. Most tests build a camera through MakeCamera in a fresh World, project a point with
 * WorldToScreenPoint, and compare the result with hand-worked pixels or send it back through
 * ScreenPointToRay. The shake test instead steps the world, because the offset changes as the
 * world advances. Together they fix the conventions: +z is ahead, screen y grows downward, and
 * depth runs from -1 to 1.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class CameraTests
{
    static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// Angles are in degrees. Near, Far, FieldOfView and Viewport keep their defaults, so a test
    /// that depends on one sets it afterwards.
    /// </summary>
    static Camera MakeCamera(World world, Projection projection, Vector3 position, Vector3 euler)
    {
        var obj = world.Create("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.Projection = projection;
        return camera;
    }

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void Looking_along_plus_z_shows_plus_x_on_the_right_and_plus_y_at_the_top(Projection projection)
    {
        var camera = MakeCamera(new World(), projection, Vector3.Zero, Vector3.Zero);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f), Screen);
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f), Screen);
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f), Screen);
        // Half of 1280 by 720 is (640, 360). Z carries the distance ahead of the camera, here 10,
        // rather than a normalised depth.
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y);
    }

    /// <summary>
    /// Each row is projection, camera position, camera angles and a point that must lie in front.
    /// In the fourth row a pitch of 90 looks straight down from height 20, so the point on the
    /// ground is 20 ahead.
    /// </summary>
    public static TheoryData<Projection, Vector3, Vector3, Vector3> Poses => new()
    {
        { Projection.Perspective, Vector3.Zero, Vector3.Zero, new Vector3(3f, -2f, 12f) },
        { Projection.Perspective, new Vector3(5f, 8f, -10f), new Vector3(30f, 20f, 0f), new Vector3(9f, 2f, 4f) },
        { Projection.Perspective, new Vector3(-2f, 1f, 3f), new Vector3(-10f, 200f, 15f), new Vector3(-6f, 0.5f, -4f) },
        { Projection.Orthographic, new Vector3(0f, 20f, 0f), new Vector3(90f, 0f, 0f), new Vector3(2f, 0f, 3f) },
        { Projection.Orthographic, new Vector3(1f, 2f, 3f), new Vector3(15f, 45f, 0f), new Vector3(4f, 3f, 9f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_ray_through_a_points_screen_position_passes_through_the_point(Projection projection, Vector3 position, Vector3 euler, Vector3 point)
    {
        var camera = MakeCamera(new World(), projection, position, euler);
        var screen = camera.WorldToScreenPoint(point, Screen);
        // A point behind the camera could never lie on a forward ray, so a badly chosen pose is
        // reported here and not as a ray error.
        Assert.True(screen.Z > 0f, "the point must be in front of the camera");

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);
        // The dot product below is a distance along the ray only if the direction has unit length.
        Assert.Equal(1f, direction.Length(), 4);
        // Closest approach of the ray to the point.
        float along = Vector3.Dot(point - origin, direction);
        var nearest = origin + direction * along;
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(nearest, point) < 1e-3f, $"ray misses by {Vector3.Distance(nearest, point)}");
        // The ray starts on the near plane.
        Assert.Equal(camera.Near, Vector3.Dot(origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void The_middle_of_the_screen_looks_straight_ahead()
    {
        var camera = MakeCamera(new World(), Projection.Perspective, new Vector3(1f, 2f, 3f), new Vector3(20f, 70f, 0f));
        var (_, direction) = camera.ScreenPointToRay(Screen / 2f, Screen);
        MeshGeneratorTests.AssertClose(camera.Transform.Forward, direction, 1e-4f);
    }

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far(Projection projection)
    {
        var camera = MakeCamera(new World(), projection, Vector3.Zero, Vector3.Zero);
        camera.Near = 0.5f;
        camera.Far = 200f;
        var p = camera.ProjectionMatrix(16f / 9f);
        // The points are given directly in view space, with +z ahead. Dividing by W gives the
        // final depth in perspective, and the same formula serves the orthographic case.
        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), p);
        var far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), p);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void The_field_of_view_spans_the_screen_height()
    {
        var camera = MakeCamera(new World(), Projection.Perspective, Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;
        // At 90 degrees the top edge of the screen is at y = distance.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f), Screen);
        Assert.Equal(0f, top.Y, 2);
    }

    [Fact]
    public void A_viewport_camera_maps_into_its_part_of_the_screen()
    {
        var camera = MakeCamera(new World(), Projection.Perspective, Vector3.Zero, Vector3.Zero);
        // The rectangle is in fractions of the screen with y measured from the top. Its middle is
        // 0.75 + 0.125 = 0.875 across and 0.125 down, which is pixel (1120, 90).
        camera.Viewport = new ViewportRect(0.75f, 0f, 0.25f, 0.25f);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f), Screen);
        Assert.Equal(1280f * 0.875f, centre.X, 2);
        Assert.Equal(720f * 0.125f, centre.Y, 2);
        var (_, direction) = camera.ScreenPointToRay(new Vector2(centre.X, centre.Y), Screen);
        MeshGeneratorTests.AssertClose(Vector3.UnitZ, direction, 1e-4f);
    }

    [Fact]
    public void A_shake_moves_the_view_and_dies_away_in_real_time_even_when_frozen()
    {
        var world = new World();
        var camera = MakeCamera(world, Projection.Perspective, Vector3.Zero, Vector3.Zero);
        var still = camera.ViewMatrix;
        camera.Shake(0.3f, 0.5f);
        // Game time stops here, so only real time can move the shake on.
        world.Time.TimeScale = 0f;
        float biggest = 0f;
        for (int i = 0; i < 20; i++)
        {
            world.Step(1f / 60f);
            var offset = camera.ShakeOffset;
            // If x and y each reached the full 0.3, the length would be about 0.424, which is
            // under this bound of 0.45.
            Assert.True(offset.Length() <= 0.3f * 1.5f);
            Assert.Equal(0f, offset.Z, 5);
            biggest = MathF.Max(biggest, offset.Length());
        }
        // Without this check, a shake that stayed at zero would pass the bounds in the loop.
        Assert.True(biggest > 0.02f, $"largest shake offset {biggest}");
        Assert.NotEqual(still, camera.ViewMatrix);
        // The first 20 steps take about 0.33 s, inside the 0.5 s shake. These 30 bring the total
        // to about 0.83 s, after which the offset must be exactly zero for the view matrix to
        // match again.
        world.Step(30, 1f / 60f);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        Assert.Equal(still, camera.ViewMatrix);
    }
}
