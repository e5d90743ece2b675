/*
 * Tests that rotation tweens follow the angles as given, through whole turns if need be, keep the
 * angles they don't name, and work in world or local space. Angles read back from a transform are
 * wrapped to one turn, so the tests add up frame-to-frame changes or map angles to a signed range
 * before comparing.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Tweening;

public class TweenRotationTests
{
    // Adds up the frame-to-frame change of one read-back angle, undoing the wrap at 0/360.
    static float TurnedDegrees(TweenScene scene, int frames, float dt, Func<Vector3, float> axis)
    {
        float total = 0f, last = axis(scene.Box.Transform.EulerAngles);
        for (int i = 0; i < frames; i++)
        {
            scene.World.Step(dt);
            float now = axis(scene.Box.Transform.EulerAngles);
            float delta = now - last;
            // A step from 350 to 10 reads as -340 and becomes 20. This holds only while a frame
            // turns less than 180 degrees; the fastest row turns 600 / 60 = 10.
            if (delta > 180f) delta -= 360f;
            if (delta < -180f) delta += 360f;
            total += delta;
            last = now;
        }
        return total;
    }

    [Theory]
    [InlineData(1080f, 600f, 108, 1080f)]     // three turns in 1.8 s
    [InlineData(-15000f, 20f, 120, -40f)]     // the long slow spin: 20 degrees a second the other way
    public void Targets_beyond_one_turn_spin_through_every_turn(float targetZ, float speed, int frames, float expectedTurned)
    {
        var scene = new TweenScene();
        var tween = scene.Start(TweenRequest.RotateTo(z: targetZ).AtSpeed(speed));
        float turned = TurnedDegrees(scene, frames, 1f / 60f, static e => e.Z);
        Assert.Equal(expectedTurned, turned, 0.05f);
        // The first row has just covered its 1080 degrees; the second needs 15000 / 20 = 750 s and
        // is still running after 2 s.
        Assert.Equal(targetZ == 1080f, !tween.IsRunning);
    }

    [Fact]
    public void The_unnamed_angles_stay_at_their_start_and_a_rocking_tween_swings_between_its_ends()
    {
        var scene = new TweenScene();
        scene.Box.Transform.LocalEulerAngles = new Vector3(0f, 30f, 5f);
        // From 5 to -5 is 10 degrees, 0.22 s a leg at 45 a second, so 120 frames cover about nine
        // legs.
        scene.Start(TweenRequest.RotateTo(z: -5f).AtSpeed(45f).Looping(LoopMode.PingPong));
        float low = 0f, high = 0f;
        for (int i = 0; i < 120; i++)
        {
            scene.World.Step(1f / 60f);
            var e = scene.Box.Transform.EulerAngles;
            Assert.Equal(30f, e.Y, 0.01f);
            // Maps a read-back 355 to -5, so that low and high compare on one scale.
            float z = e.Z > 180f ? e.Z - 360f : e.Z;
            low = MathF.Min(low, z);
            high = MathF.Max(high, z);
        }
        Assert.Equal(-5f, low, 0.76f);   // 0.75 degrees a frame: the turn points fall between frames
        Assert.Equal(5f, high, 0.76f);
    }

    [Fact]
    public void World_rotation_tweens_drive_world_angles_and_local_ones_local_angles()
    {
        var scene = new TweenScene();
        // The turned parent makes world and local angles differ; without it both children would
        // end alike.
        scene.Box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var world = scene.World.Create("world", scene.Box);
        var local = scene.World.Create("local", scene.Box);
        scene.Start(world, TweenRequest.RotateTo(x: 20f).Over(1f));
        scene.Start(local, TweenRequest.RotateLocal(x: 20f).Over(1f));
        scene.Run(1f);
        TweenScene.Near(new Vector3(20f, 0f, 90f), world.Transform.EulerAngles, 0.01f);
        TweenScene.Near(new Vector3(20f, 0f, 0f), local.Transform.LocalEulerAngles, 0.01f);
        // Equal rotations have a dot product of 1 or -1, hence the Abs; a value below 0.99 shows
        // that the two children ended apart.
        Assert.True(MathF.Abs(Quaternion.Dot(world.Transform.Rotation, local.Transform.Rotation)) < 0.99f);
    }
}
