/*
 * Drives the test car of VehicleScene through whole manoeuvres and checks its motion, wheels and
 * sleep state against tolerances rather than exact paths. Most tests start from Parked, set
 * Throttle, Steer or Brake on the car directly, step simulated time and then read the result. The
 * controls keep their values between steps, so a test has to reset whatever an earlier phase left
 * on. Where a brief fault could be gone by the end, a callback samples the car after every frame.
 */
using System.Numerics;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Engine.Tests.Vehicles;

public class WheeledVehicleTests
{
    /// <summary>
    /// The car starts at z = -250 facing +z on a slab that reaches from -300 to 300, which leaves
    /// 550 m of road ahead. The second of stepping lets the springs settle, so later distances are
    /// not mixed with the drop from 0.2 m.
    /// </summary>
    static (VehicleScene Scene, WheeledVehicle Car) Parked()
    {
        var scene = new VehicleScene();
        scene.FlatGround();
        var car = scene.Car(new Vector3(0, 0.2f, -250f));
        scene.Seconds(1f);
        return (scene, car);
    }

    /// <summary>
    /// Leaves Throttle at 1, so a caller that wants to brake or coast must clear it. At about 22
    /// m/s the 12 seconds use at most some 264 m, which keeps the car well inside the slab when it
    /// starts from Parked.
    /// </summary>
    static void ToTopSpeed(VehicleScene scene, WheeledVehicle car)
    {
        car.Throttle = 1f;
        scene.Seconds(12f);
    }

    [Fact]
    public void It_settles_on_its_springs_level_and_still()
    {
        var (scene, car) = Parked();
        var start = car.Transform.Position;
        scene.Seconds(2f);

        Assert.True(car.Grounded);
        Assert.All(car.Wheels, w => Assert.InRange(w.Compression, 0.15f, 0.8f));
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.01f);
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.Equal(4, car.Wheels.Count);
    }

    [Fact]
    public void Full_throttle_reaches_the_top_speed_and_holds_it_without_passing_it()
    {
        var (scene, car) = Parked();
        float fastest = 0f;
        car.Throttle = 1f;
        scene.Seconds(3f);
        Assert.InRange(car.Speed, 8f, car.TopSpeed);
        // The peak is taken after every frame because an overshoot that the car had already
        // corrected would not show in the final speed.
        scene.Seconds(10f, () => fastest = MathF.Max(fastest, car.Speed));

        Assert.InRange(car.Speed, car.TopSpeed * 0.95f, car.TopSpeed * 1.01f);
        Assert.True(fastest <= car.TopSpeed * 1.01f, $"reached {fastest}");
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.5f, $"drifted off a straight line to {car.Transform.Position} heading {car.Transform.Forward}");
    }

    [Fact]
    public void Reverse_brakes_first_then_backs_up_at_the_reverse_top_speed()
    {
        var (scene, car) = Parked();
        car.Throttle = 1f;
        scene.Seconds(4f);
        car.Throttle = -1f;
        scene.Seconds(1f);
        // Speed is signed along the car's heading, so a value above 0 after a second of full
        // reverse means it is still slowing down and has not begun to back up.
        Assert.True(car.Speed > 0f, "reversed before stopping");

        scene.Seconds(12f);
        // Both bounds are negative, so the 1.01 factor gives the lower one and 0.9 the upper;
        // swapped, the range would be empty.
        Assert.InRange(car.Speed, -car.TopSpeed * car.ReverseSpeedShare * 1.01f, -car.TopSpeed * car.ReverseSpeedShare * 0.9f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void It_stays_upright_through_a_hard_turn_at_top_speed(float steer)
    {
        var (scene, car) = Parked();
        ToTopSpeed(scene, car);
        var heading = car.Transform.Forward;
        float lowestUp = 1f;

        car.Steer = steer;
        // The smallest Up.Y of the whole turn is kept, since a car that tipped and fell back would
        // look upright at the end. Up.Y is the cosine of the lean, so 0.95 allows about 18
        // degrees.
        scene.Seconds(6f, () => lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y));

        Assert.True(lowestUp > 0.95f, $"leaned to {lowestUp}");
        Assert.True(car.Grounded);
        Assert.All(car.Wheels, w => Assert.True(w.Grounded, $"{w.Name} in the air"));
        // It turned (a steer right turns the heading clockwise seen from above: +z toward +x).
        var now = car.Transform.Forward;
        Assert.True(Vector3.Dot(now, heading) < 0.9f, "hardly turned");
        Assert.True(car.Speed > car.TopSpeed * 0.5f, $"speed fell to {car.Speed}");
    }

    [Fact]
    public void A_right_steer_turns_right_and_a_left_steer_left()
    {
        var (scene, car) = Parked();
        car.Throttle = 0.5f;
        car.Steer = 1f;
        scene.Seconds(2f);
        // The car starts out facing +z, so Forward.X is the sine of its heading: 0.3 is a turn of
        // about 17 degrees toward +x, the right-hand side.
        Assert.True(car.Transform.Forward.X > 0.3f);
        Assert.True(car.Transform.Position.X > 1f);
    }

    [Fact]
    public void The_brake_stops_it_from_top_speed_within_a_short_distance_and_holds_it()
    {
        var (scene, car) = Parked();
        ToTopSpeed(scene, car);
        var from = car.Transform.Position;

        // ToTopSpeed left the throttle at 1, so it is released before the brake goes on. Stopping
        // from 22 m/s at 0.9 g takes about 2.5 s, which leaves time to spare in the 4 s below.
        car.Throttle = 0f;
        car.Brake = 1f;
        scene.Seconds(4f);
        Assert.True(MathF.Abs(car.Speed) < 0.05f, $"still at {car.Speed}");
        float distance = Vector3.Distance(from, car.Transform.Position);
        // About 0.9 g: some 27 m from 22 m/s.
        Assert.InRange(distance, 15f, 40f);
        Assert.True(car.Transform.Up.Y > 0.99f);
        var stoppedAt = car.Transform.Position;
        scene.Seconds(2f);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) < 0.02f);
    }

    [Fact]
    public void Without_input_it_coasts_to_a_stop_with_the_brake_on()
    {
        var (scene, car) = Parked();
        car.Throttle = 1f;
        scene.Seconds(4f);

        // Throttle is still set to 1 here, so the stop shows that it no longer drives the car.
        // Rolling out alone loses about 0.8 m/s each second, or 3.2 m/s in 4 s, too little from
        // this speed; the brake has to do the rest.
        car.InputEnabled = false;
        scene.Seconds(4f);
        Assert.True(MathF.Abs(car.Speed) < 0.05f, $"still at {car.Speed}");
        var stoppedAt = car.Transform.Position;
        scene.Seconds(2f);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) < 0.02f);
    }

    [Fact]
    public void While_kinematic_it_holds_still_under_throttle_and_drives_again_when_released()
    {
        var (scene, car) = Parked();
        var body = car.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        var start = car.Transform.Position;
        var rotation = car.Transform.Rotation;

        car.Throttle = 1f;
        car.Steer = 1f;
        scene.Seconds(3f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this limit allows a turn of about half a degree.
        Assert.True(Quaternion.Dot(rotation, car.Transform.Rotation) > 0.99999f);
        Assert.Equal(0f, car.Speed);

        body.IsKinematic = false;
        // Only the steering is reset. The throttle stays at 1 through the release, and straight
        // wheels make the progress along z a fair measure of the drive.
        car.Steer = 0f;
        scene.Seconds(3f);
        Assert.True(car.Speed > 8f, $"only {car.Speed} m/s after release");
        Assert.True(car.Transform.Position.Z - start.Z > 10f);
    }

    [Fact]
    public void Steering_is_reduced_with_speed()
    {
        var (scene, car) = Parked();
        // Wheels[0] is a steered front wheel and Wheels[2] a rear one, in the order in which
        // VehicleScene.Car creates them; changing that order would break the index checks here.
        var front = car.Wheels[0];
        car.Steer = 1f;
        scene.Seconds(1f);
        Assert.Equal(car.MaxSteerAngle, front.SteerAngle, 2);
        Assert.Equal(0f, car.Wheels[2].SteerAngle);

        car.Steer = 0f;
        ToTopSpeed(scene, car);
        car.Steer = 1f;
        scene.Seconds(0.6f);
        float share = front.SteerAngle / car.MaxSteerAngle;
        // The speed is read at the same moment as the angle because steering costs speed, and the
        // allowed angle follows the current speed. For example, a SteerAtTopSpeed of 0.3 at half
        // the top speed would give 1 + (0.3 - 1) * 0.5 = 0.65 of the full angle.
        float speedShare = car.Speed / car.TopSpeed;
        // Straight from the rule: 1 at rest, SteerAtTopSpeed at the top, in line between.
        Assert.Equal(1f + (car.SteerAtTopSpeed - 1f) * speedShare, share, 2);
        Assert.True(share < 0.4f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(VehicleScene.HalfTrack, 0f)]
    [InlineData(0f, 45f)]
    [InlineData(0.3f, 30f)]
    public void It_keeps_every_wheel_on_a_grid_ground_whose_lines_it_crosses(float x, float yaw)
    {
        var scene = new VehicleScene();
        // Lines 1.6 m apart: at x = 0.8 both wheel tracks run exactly on grid lines, at 45° they cross diagonals and corners.
        scene.GridGround(2f * VehicleScene.HalfTrack);
        var car = scene.Car(new Vector3(x, 0.2f, 0f), yaw);
        scene.Seconds(1f);
        int dropped = 0;
        float lowest = 1f;

        car.Throttle = 1f;
        // Checks four wheels on each of 250 frames, so a single missed ground contact at a line or
        // corner fails the test even if the wheel lands again on the next frame.
        scene.Seconds(5f, () =>
        {
            foreach (var w in car.Wheels)
            {
                if (!w.Grounded) dropped++;
                lowest = MathF.Min(lowest, w.Compression);
            }
        });

        Assert.Equal(0, dropped);
        Assert.True(lowest > 0.1f, $"a wheel hung down to {lowest}");
        Assert.True(car.Speed > 15f);
        Assert.True(car.Transform.Up.Y > 0.995f);
    }

    [Fact]
    public void Wheel_visuals_hang_at_the_wheel_steer_with_it_and_roll_forward()
    {
        var (scene, car) = Parked();
        var front = car.Wheels[0];
        var tyre = front.Visual!;
        Assert.Equal(-front.Hang, tyre.LocalPosition.Y, 4);
        // Each tyre stands on the ground: its lowest point at the slab's top.
        foreach (var w in car.Wheels) Assert.Equal(0f, w.Visual!.Position.Y - w.Radius, 0.01f);

        car.Steer = 1f;
        car.Throttle = 0.3f;
        scene.Seconds(0.5f);
        // Steered right: the tyre's forward points to +x in the wheel's frame.
        var tyreForward = Vector3.Transform(Vector3.UnitZ, tyre.LocalRotation);
        Assert.True(tyreForward.X > 0.3f);
        // Atan2 of x over z gives the steer angle in degrees from +z toward +x. Rolling shrinks x
        // and z by the same factor, so the result holds only until the tyre has rolled a quarter
        // turn; a longer or faster run before this point could flip it.
        Assert.Equal(front.SteerAngle, MathF.Atan2(tyreForward.X, tyreForward.Z) * 180f / MathF.PI, 1);
        // Straight on, the tyre turns by the distance rolled over its radius, forward (the angle grows).
        car.Steer = 0f;
        car.Throttle = 1f;
        scene.Seconds(1f);
        float spin = front.SpinAngle;
        var from = car.Transform.Position;
        scene.Seconds(0.2f);
        float rolled = Vector3.Distance(from, car.Transform.Position);
        Assert.True(rolled > 0.5f, $"rolled {rolled} m");
        float expected = rolled / front.Radius * 180f / MathF.PI;
        // SpinAngle wraps at 360, so the difference is brought back into range: from 350 to 20
        // gives 20 - 350 + 360 = 30. This works only for less than one full turn, which is why the
        // measured stretch is just 0.2 s.
        float turned = (front.SpinAngle - spin + 360f) % 360f;
        Assert.Equal(expected, turned, expected * 0.1f);
        var spun = Vector3.Transform(Vector3.UnitY, tyre.LocalRotation);
        // Rolling forward carries the tyre's up axis toward +z, so Atan2 of z over y recovers the
        // spin. Its result runs from -180 to 180 and is wrapped to match SpinAngle.
        Assert.Equal(front.SpinAngle, EulerMath.Wrap360(MathF.Atan2(spun.Z, spun.Y) * 180f / MathF.PI), 1);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(-12f)]
    public void On_a_slope_it_holds_still_with_no_throttle_and_climbs_it_under_throttle(float slope)
    {
        var scene = new VehicleScene();
        // A ramp rising along +z (or falling, for a negative slope), its surface through the origin.
        var ramp = scene.World.Create("Ramp");
        ramp.Transform.EulerAngles = new Vector3(-slope, 0f, 0f);
        // The slab is 1 m thick, so moving its centre half a metre down its own normal puts the
        // top face through the origin. The car is then placed along the same normal and given the
        // ramp's rotation, so that all four wheels meet the surface together.
        ramp.Transform.Position = -ramp.Transform.Up * 0.5f;
        ramp.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 200f);
        var car = scene.Car(ramp.Transform.Up * 0.3f);
        car.Transform.Rotation = ramp.Transform.Rotation;
        scene.Seconds(2f);
        var parked = car.Transform.Position;
        scene.Seconds(3f);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.005f, $"slid {car.Transform.Position - parked} m");

        car.Throttle = 1f;
        scene.Seconds(3f);
        Assert.True(car.Speed > 6f, $"only {car.Speed} m/s");
        Assert.True(car.Transform.Position.Z > parked.Z + 8f);
    }

    [Fact]
    public void Left_standing_it_falls_asleep_where_it_is_and_wakes_to_the_throttle_or_a_knock()
    {
        var (scene, car) = Parked();
        var body = car.GetComponent<RigidBody>()!;
        scene.Seconds(1.5f);
        Assert.True(body.IsSleeping);
        var parked = car.Transform.Position;
        scene.Seconds(2f);
        Assert.True(body.IsSleeping);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 1e-3f);

        car.Throttle = 1f;
        scene.Seconds(1f);
        Assert.False(body.IsSleeping);
        Assert.True(car.Speed > 2f);

        car.Throttle = 0f;
        scene.Seconds(6f);
        Assert.True(body.IsSleeping);
        var ball = scene.World.Create("Ball");
        // The ball starts 4 m above the car's origin. The body's top is at 0.85 + 0.3 = 1.15 m and
        // the ball's radius is 0.4 m, so it falls about 2.45 m before it hits.
        ball.Transform.Position = car.Transform.Position + new Vector3(0f, 4f, 0f);
        ball.AddComponent<RigidBody>().Mass = 50f;
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        bool woken = false;
        // The flag latches, because the car may settle and fall asleep again before the two
        // seconds are over.
        scene.Seconds(2f, () => woken |= !body.IsSleeping);
        Assert.True(woken, "the knock did not wake it");
        Assert.True(car.Grounded);
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Driving_in_circles_with_a_chase_camera_allocates_nothing_per_frame_once_warmed_up()
    {
        var scene = new VehicleScene();
        scene.FlatGround();
        var car = scene.Car(new Vector3(0, 0.5f, 0));
        var camera = scene.World.Create("camera").AddComponent<ChaseCamera>();
        camera.Target = car.Transform;
        car.Throttle = 0.6f;
        car.Steer = 0.5f;
        // These 200 frames let one-time allocations happen before the measurement. The constant
        // steer keeps the car circling, so it stays on the slab however many frames are measured.
        scene.Seconds(4f);

        Assert.Equal(0, Allocations.BestOfThree(() => scene.Step(100)));
        // Guards the zero above: a car at rest could pass the allocation check without exercising
        // the driving code.
        Assert.True(car.Speed > 2f, "the car is not driving");
    }
}
