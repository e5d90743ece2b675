using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// The simulation of the busiest level headless: level 2 started straight in, the bot fighting through the
/// player's input, stepped at 60 frames a second for a minute of play (or until the level is won or lost).
/// Only the world's step is timed; the bot's choice of input is not. Reports the step's median and p99, each
/// against the 0.5 ms budget, its longest frame, and the bytes allocated per frame (target 0). The first second
/// is left out as warm-up (first calls of the code).
/// </summary>
static class FightBench
{
    const int Level = 2, Seed = 7;
    const float Dt = 1f / 60f;
    const int WarmUpFrames = 60, MeasuredFrames = 60 * 60;
    const double TargetMs = 0.5;

    /// <summary>Plays the level, measures and prints the figures.</summary>
    public static void Run()
    {
        GameRun.Reset();
        var world = new World(PlatformServices.Headless(Seed));
        world.Scenes.Table = GameScenes.Table();
        world.Settings.SetInt(GameKeys.levelCondiotions, Level);
        world.Settings.SetInt(GameKeys.Level, Level);
        GameManager.Instance.startAnim = true;
        world.Scenes.LoadNow(GameScenes.Gameplay);
        var player = new AutoPlayer(world);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            player.Act(Dt);
            world.Step(Dt);
        }

        var track = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        var win = world.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        var measure = new StepMeasure(MeasuredFrames);
        while (!measure.Full && !track.gameOver && !win.gameWin)
        {
            player.Act(Dt);
            measure.Step(world, Dt);
        }
        Console.WriteLine($"fight: level {Level}, the bot fighting, {measure.Frames} frames at 1/60 s after {WarmUpFrames} of warm-up, {GameManager.Instance.levelTargets} kills");
        measure.Report(TargetMs);
    }
}
