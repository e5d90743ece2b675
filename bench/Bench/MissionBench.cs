using System.Diagnostics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// The simulation of vehicle mission 2 headless: started straight in, the player holding W up the straight
/// street (the hand-over to the news van, traffic and the trains running beside), stepped at 60 frames a
/// second for 30 s of play or until the mission is won or lost. Only the world's step is timed. Reports the
/// step's median and p99, its longest frame and the bytes allocated per frame (targets: 0.5 ms and 0 bytes,
/// as for a hero level's fight). The first second is left out as warm-up.
/// </summary>
static class MissionBench
{
    const int Mission = 2, Seed = 7;
    const float Dt = 1f / 60f;
    const int WarmUpFrames = 60, MeasuredFrames = 30 * 60;
    const double TargetMs = 0.5;

    /// <summary>Drives the mission, measures and prints the figures.</summary>
    public static void Run()
    {
        GameRun.Reset();
        var world = new World(PlatformServices.Headless(Seed));
        var frames = world.GetService<GameFrames>();
        frames.Use(GameFrame.Missions);
        world.Settings.SetInt(GameKeys.levelCondiotions, Mission);
        world.Settings.SetInt(GameKeys.Level, Mission);
        world.Scenes.LoadNow(MissionScenes.Gameplay);
        world.Step(WarmUpFrames, Dt);
        world.Input.SetKey(Key.W, true);

        var ticks = new long[MeasuredFrames];
        long allocated = 0;
        int count = 0, collectionsBefore = GC.CollectionCount(0);
        var track = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        var win = world.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        for (; count < MeasuredFrames && !track.gameOver && !win.gameWin; count++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            ticks[count] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(ticks, 0, count);
        double median = Ms(ticks[count / 2]), p99 = Ms(ticks[count * 99 / 100]), max = Ms(ticks[count - 1]);
        double bytesPerFrame = (double)allocated / count;
        string outcome = win.gameWin ? "won" : track.gameOver ? "lost" : "driving";
        Console.WriteLine($"mission: mission {Mission}, W held up the street, {count} frames at 1/60 s after {WarmUpFrames} of warm-up, {outcome}");
        Console.WriteLine($"  step median {median:F3} ms/frame, p99 {p99:F3} ms, max {max:F2} ms, target {TargetMs} ms: {Verdict(median <= TargetMs && p99 <= TargetMs)}");
        Console.WriteLine($"  allocated {bytesPerFrame:F1} bytes/frame ({allocated} bytes, {collections} gen-0 collections), target 0: {Verdict(allocated == 0)}");
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
