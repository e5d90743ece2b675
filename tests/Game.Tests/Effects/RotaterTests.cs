/*
 * Checks that rotater turns its object about one of its own axes at a rate set by game time, not
 * by the number of frames. The first test compares the rotations before and after a quarter
 * second; the second checks that a paused clock or an unlisted axis value leaves the rotation
 * untouched.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

public class RotaterTests
{
    // The signed turn, in degrees, of a rotation about a unit axis.
    static float TurnAbout(Quaternion q, Vector3 axis) =>
        2f * MathF.Atan2(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis), q.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(rotater.objRotation.x, 60, 1f, 0f, 0f, 100f)]
    [InlineData(rotater.objRotation.x, 20, 1f, 0f, 0f, 100f)]
    [InlineData(rotater.objRotation.y, 60, 0f, 1f, 0f, 100f)]
    [InlineData(rotater.objRotation.y, 20, 0f, 1f, 0f, 100f)]
    [InlineData(rotater.objRotation.z, 60, 0f, 0f, 1f, -100f)]
    [InlineData(rotater.objRotation.z, 20, 0f, 0f, 1f, -100f)]
    public void Spins_400_degrees_a_second_about_its_own_axis_at_any_frame_rate(
        rotater.objRotation axis, int framesPerSecond, float ax, float ay, float az, float expectedDegrees)
    {
        var scene = new EffectScene();
        var spinner = scene.Add<rotater>();
        spinner.objAxis = axis;
        // Tilted first, so a turn about the world axis instead of the own one would show.
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 30f, 20f);
        var start = spinner.Transform.LocalRotation;

        // 400 degrees × 0.25 s is 100, reached in 15 frames at 60 a second or in 5 at 20.
        scene.Run(0.25f, 1f / framesPerSecond);

        // With the starting rotation undone from the left, what remains is the turn measured in
        // the object's own axes.
        var turn = Quaternion.Inverse(start) * spinner.Transform.LocalRotation;
        var ownAxis = new Vector3(ax, ay, az);
        Assert.Equal(expectedDegrees, TurnAbout(turn, ownAxis), 0.05f);
        // W gives the whole angle about whatever axis, so an extra turn about another axis would
        // show here. The clamp keeps rounding from pushing Acos out of its domain.
        Assert.Equal(MathF.Abs(expectedDegrees), 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI, 0.05f);
    }

    [Theory]
    [InlineData(rotater.objRotation.y, 0f)]
    [InlineData((rotater.objRotation)3, 1f)]
    public void Stands_still_while_game_time_is_paused_or_with_no_known_axis(rotater.objRotation axis, float timeScale)
    {
        var scene = new EffectScene();
        var spinner = scene.Add<rotater>();
        spinner.objAxis = axis;
        scene.World.Time.TimeScale = timeScale;

        scene.Run(1f);

        Assert.Equal(Quaternion.Identity, spinner.Transform.LocalRotation);
    }
}
