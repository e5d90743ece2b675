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

        var track = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        var win = world.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        var measure = new StepMeasure(MeasuredFrames);
        while (!measure.Full && !track.gameOver && !win.gameWin) measure.Step(world, Dt);
        string outcome = win.gameWin ? "won" : track.gameOver ? "lost" : "driving";
        Console.WriteLine($"mission: mission {Mission}, W held up the street, {measure.Frames} frames at 1/60 s after {WarmUpFrames} of warm-up, {outcome}");
        measure.Report(TargetMs);
    }
}
