/*
 * Drives the day and night cycle in exact 1/16 s frames and checks the light's brightness and its
 * rotation. The first test walks through one default day of 60 s, and its frame counts build on
 * each other, so changing one step moves the later ones. The second lengthens the day and looks
 * only at the turning.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

public class DayNightTests
{
    [Fact]
    public void Night_falls_after_24_s_dimming_the_light_per_frame_and_a_new_day_at_60_s_brightens_it_to_1()
    {
        var scene = new EffectScene();
        var sun = scene.World.Create("sun");
        var light = sun.AddComponent<Light>();
        var cycle = sun.AddComponent<DayNight>();

        scene.World.Step(384, EffectScene.Frame);                  // 24 s: exactly 0.4 of the day
        Assert.False(cycle.isNight());
        Assert.Equal(1f, light.Intensity);

        // The light loses 0.05 a frame, so 20 frames take it from 1 to 0.
        for (int frame = 1; frame <= 20; frame++)
        {
            scene.World.Step(EffectScene.Frame);
            Assert.True(cycle.isNight());
            Assert.Equal(1f - 0.05f * frame, light.Intensity, 1e-4f);
        }
        scene.World.Step(100, EffectScene.Frame);
        Assert.Equal(0f, light.Intensity);                         // off, and no lower

        // 384 + 20 + 100 + 456 is 960 frames, exactly 60 s.
        scene.World.Step(456, EffectScene.Frame);                  // 60 s: the day's last frame, still night
        Assert.Equal(1f, cycle.percentageOfDay, 1e-5f);
        scene.World.Step(EffectScene.Frame);                       // past the day's end: the clock starts over
        Assert.Equal(0f, cycle.timer);
        Assert.Equal(0f, light.Intensity);

        // After 33 frames the light is at 0.99, still below 1, so one more step of 0.03 takes it
        // to 1.02, where it stays.
        for (int frame = 1; frame <= 34; frame++)
        {
            scene.World.Step(EffectScene.Frame);
            Assert.False(cycle.isNight());
            Assert.Equal(0.03f * frame, light.Intensity, 1e-4f);
        }
        scene.World.Step(20, EffectScene.Frame);
        Assert.Equal(1.02f, light.Intensity, 1e-4f);               // the last step from just below 1
    }

    [Fact]
    public void The_light_turns_a_quarter_circle_about_its_own_right_axis_in_a_quarter_day_and_stays_in_place()
    {
        var scene = new EffectScene();
        var sun = scene.World.Create("sun");
        sun.Transform.Position = new Vector3(3f, 10f, -2f);
        // Turned by 90 degrees first, so the light's own right axis points along −Z and a turn
        // about the world's X axis would give a different result.
        sun.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        sun.AddComponent<Light>();
        var cycle = sun.AddComponent<DayNight>();
        cycle.minuteInDay = 2f;

        scene.World.Step(480, EffectScene.Frame);                  // 30 s of a 120 s day

        EffectScene.Near(new Vector3(0f, 0f, -1f), sun.Transform.Right);
        EffectScene.Near(new Vector3(0f, -1f, 0f), sun.Transform.Forward);
        EffectScene.Near(new Vector3(3f, 10f, -2f), sun.Transform.Position);
        // A full circle in 120 s is 3 degrees a second, times the length of one frame.
        Assert.Equal(EffectScene.Frame * 3f, cycle.turnSpeed, 1e-6f);
    }
}
