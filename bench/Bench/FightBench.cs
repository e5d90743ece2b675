using System.Diagnostics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// The simulation of the busiest level headless: level 2 started straight in, the bot fighting through the
/// player's input, stepped at 60 frames a second for a minute of play (or until the level is won or lost).
/// Only the world's step is timed; the bot's choice of input is not. Reports the step's median and p99,
/// its longest frame, and the bytes allocated per frame (targets: 0.5 ms and 0 bytes). The first second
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

        var ticks = new long[MeasuredFrames];
        long allocated = 0;
        int frames = 0, collectionsBefore = GC.CollectionCount(0);
        var track = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        var win = world.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        for (; frames < MeasuredFrames && !track.gameOver && !win.gameWin; frames++)
        {
            player.Act(Dt);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            ticks[frames] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(ticks, 0, frames);
        double median = Ms(ticks[frames / 2]), p99 = Ms(ticks[frames * 99 / 100]), max = Ms(ticks[frames - 1]);
        double bytesPerFrame = (double)allocated / frames;
        Console.WriteLine($"fight: level {Level}, the bot fighting, {frames} frames at 1/60 s after {WarmUpFrames} of warm-up, {GameManager.Instance.levelTargets} kills");
        Console.WriteLine($"  step median {median:F3} ms/frame, p99 {p99:F3} ms, max {max:F2} ms, target {TargetMs} ms: {Verdict(median <= TargetMs && p99 <= TargetMs)}");
        Console.WriteLine($"  allocated {bytesPerFrame:F1} bytes/frame ({allocated} bytes, {collections} gen-0 collections), target 0: {Verdict(allocated == 0)}");
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
