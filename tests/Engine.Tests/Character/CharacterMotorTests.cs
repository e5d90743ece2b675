/*
 * Drives a CharacterMotor with simulated keys and stick in a stepped physics scene, and checks
 * travel, speed and facing. Hero builds the scene with a camera at a given yaw and lets half a
 * second pass before the test acts. Input set on the scene stays held until it is changed, so a
 * test presses, steps and then reads the transform or the body's velocity. Yaw 0 looks along +z
 * and yaw 90 along +x.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class CharacterMotorTests
{
    static (CharacterScene Scene, CharacterMotor Motor) Hero(float cameraYaw, bool withHealth = false)
    {
        var scene = new CharacterScene();
        var hero = scene.Character("hero", Vector3.Zero);
        if (withHealth) hero.AddComponent<Health>();
        var camera = scene.World.Create("camera");
        camera.Transform.Position = new Vector3(0, 4, -6);
        // Pitched down 30°, as a follow camera is; only its heading counts.
        camera.Transform.EulerAngles = new Vector3(30f, cameraYaw, 0f);
        var motor = hero.AddComponent<CharacterMotor>();
        motor.CameraTransform = camera.Transform;
        scene.Seconds(0.5f);
        return (scene, motor);
    }

    /// <summary>
    /// Drops the height, so vertical movement does not count as travel or speed.
    /// </summary>
    static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The last two columns are the expected x and z direction. With the camera at yaw 90 looking
    /// along +x, A (left) means +z; at yaw -90 looking along -x, Down (back) means +x.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.W, 0f, 1f)]
    [InlineData(0f, Key.D, 1f, 0f)]
    [InlineData(90f, Key.W, 1f, 0f)]
    [InlineData(90f, Key.A, 0f, 1f)]
    [InlineData(180f, Key.W, 0f, -1f)]
    [InlineData(-90f, Key.Down, 1f, 0f)]
    public void Keys_move_relative_to_the_cameras_heading_and_the_hero_turns_that_way(float cameraYaw, Key key, float x, float z)
    {
        var (scene, motor) = Hero(cameraYaw);
        var start = motor.Transform.Position;

        scene.Key(key, true);
        scene.Seconds(1f);

        var travel = Ground(motor.Transform.Position - start);
        // Checked before normalizing, because a zero travel would have no direction to compare.
        Assert.True(travel.Length() > 2.5f, $"travelled only {travel.Length()}");
        var direction = Vector3.Normalize(travel);
        Assert.Equal(x, direction.X, 1);
        Assert.Equal(z, direction.Z, 1);
        Assert.Equal(x, motor.Transform.Forward.X, 1);
        Assert.Equal(z, motor.Transform.Forward.Z, 1);
    }

    [Fact]
    public void It_walks_runs_with_shift_reaches_speed_quickly_and_stops_without_sliding()
    {
        var (scene, motor) = Hero(0f);
        var body = motor.GetComponent<RigidBody>()!;

        scene.Key(Key.W, true);
        // Walk speed must be reached, to one decimal, within this 0.15 s.
        scene.Seconds(0.15f);
        Assert.Equal(motor.WalkSpeed, Ground(body.Velocity).Length(), 1);
        Assert.False(motor.IsRunning);

        scene.Key(Key.LeftShift, true);
        scene.Seconds(0.25f);
        Assert.True(motor.IsRunning);
        Assert.Equal(motor.RunSpeed, Ground(body.Velocity).Length(), 1);

        scene.Key(Key.W, false);
        scene.Key(Key.LeftShift, false);
        // The time allowed for braking; from here on the position must hold for a whole second.
        scene.Seconds(0.2f);
        var stoppedAt = motor.Transform.Position;
        scene.Seconds(1f);
        Assert.True(Ground(body.Velocity).Length() < 0.01f);
        Assert.True(Vector3.Distance(stoppedAt, motor.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_full_stick_runs_and_a_half_stick_walks_at_half_speed()
    {
        var (scene, motor) = Hero(0f);
        var body = motor.GetComponent<RigidBody>()!;

        // A fully pushed stick runs without Shift being held.
        scene.World.Input.Stick = new Vector2(0f, 1f);
        scene.Seconds(0.3f);
        Assert.True(motor.IsRunning);
        Assert.Equal(motor.RunSpeed, Ground(body.Velocity).Length(), 1);

        // 0.575 reads 0.5 past the stick's dead zone.
        scene.World.Input.Stick = new Vector2(0f, 0.575f);
        scene.Seconds(0.3f);
        Assert.False(motor.IsRunning);
        Assert.Equal(motor.WalkSpeed * 0.5f, Ground(body.Velocity).Length(), 1);
    }

    [Fact]
    public void Turning_is_smooth_not_a_snap()
    {
        var (scene, motor) = Hero(0f);
        motor.TurnSpeed = 360f;

        scene.Key(Key.S, true);
        scene.Step(10);

        // 0.2 s at 360°/s is 72° of the 180° turn.
        float yaw = motor.Transform.EulerAngles.Y;
        // The half turn may go either way round, so the yaw can read 72 or 288; the smaller of yaw
        // and 360 − yaw is 72 for both.
        float turned = MathF.Min(yaw, 360f - yaw);
        Assert.Equal(72f, turned, 0);
        // The remaining 108° take 0.3 s at this speed, so the turn is complete by then.
        scene.Seconds(0.5f);
        Assert.Equal(-1f, motor.Transform.Forward.Z, 2);
    }

    [Fact]
    public void Always_aim_faces_the_cameras_heading_while_strafing()
    {
        var (scene, motor) = Hero(90f);
        motor.AlwaysAim = true;

        // With the camera at yaw 90, A moves the hero toward +z while it keeps facing +x, so
        // travel and facing must differ.
        scene.Key(Key.A, true);
        scene.Seconds(1f);

        Assert.Equal(1f, motor.Transform.Forward.X, 2);
        Assert.True(motor.Transform.Position.Z > 2f);
    }

    [Fact]
    public void A_dead_character_neither_moves_nor_turns()
    {
        var (scene, motor) = Hero(0f, withHealth: true);
        // Dies before the key goes down, so any movement or turn could only come from input after
        // death.
        motor.GetComponent<Health>()!.InstantDeath();

        scene.Key(Key.D, true);
        scene.Seconds(0.5f);

        Assert.True(Ground(motor.Transform.Position).Length() < 0.01f);
        Assert.Equal(1f, motor.Transform.Forward.Z, 3);
    }
}
