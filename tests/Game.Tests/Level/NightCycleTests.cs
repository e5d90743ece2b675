/*
 * Follows the DayNight component on the directional light, whose Enabled flag shows whether the
 * cycle runs. RunTo steps to an absolute game time, and the tests compare the flag there.
 */
namespace NinjaWaves.Game.Tests.Level;

public sealed class NightCycleTests
{
    /// <summary>
    /// Longer frames than the fixture's keep these runs of several minutes short.
    /// </summary>
    const float Coarse = 0.1f;

    static bool NightOn(GameplayFixture scene) => scene.Track.directionalLight!.GetComponent<DayNight>()!.Enabled;

    static void RunTo(GameplayFixture scene, float seconds)
    {
        // The small margin stops float rounding from adding one more frame.
        while (scene.World.Time.Time < seconds - 1e-3f)
        {
            // If the level ended and froze, game time would stand still and this loop would never
            // finish.
            Assert.True(scene.World.Time.TimeScale > 0f, "the game froze");
            scene.World.Step(Coarse);
        }
    }

    [Fact]
    public void Outside_level_1_the_day_night_cycle_runs_30_s_after_set_up_for_200_s_then_again_30_s_later()
    {
        var scene = new GameplayFixture(4);
        float start = scene.World.Time.Time;
        // Each switch is checked just before and just after its moment.
        (float At, bool On)[] expected = [(29.8f, false), (30.2f, true), (229.8f, true), (230.2f, false), (259.8f, false), (260.2f, true)];

        foreach (var (at, on) in expected)
        {
            RunTo(scene, start + at);
            Assert.True(on == NightOn(scene), $"at {at} s the cycle should be {(on ? "on" : "off")}");
        }
    }

    [Fact]
    public void The_night_cycle_waits_while_the_game_is_paused()
    {
        var scene = new GameplayFixture(4);
        scene.Track.pausetime();
        scene.Run(40f);
        Assert.False(NightOn(scene));

        scene.Track.resumefunc();
        // Time is still near zero after the 40 s pause, so the full 30 s delay remains to be
        // played.
        RunTo(scene, 30.2f);
        Assert.True(NightOn(scene));
    }

    [Fact]
    public void In_level_1_night_never_falls()
    {
        // Level 1's budget is 140 s, so the whole level is watched.
        var scene = new GameplayFixture(1);
        for (float at = 10f; at < 140f; at += 10f)
        {
            RunTo(scene, at);
            Assert.False(NightOn(scene), $"night fell at {at} s");
        }
        Assert.False(scene.Track.IsScheduled(nameof(trackGameObjects.checklevel)));
    }
}
