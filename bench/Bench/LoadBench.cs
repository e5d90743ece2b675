using System.Diagnostics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// Where a tap on a level tile spends its time before play, headless: the gameplay scene loaded in the
/// background from level selection as the game does, one builder chunk per frame, then the frame that
/// swaps it in (set-up of everything) and the first frames of play. Prints each frame's length (frames
/// under a millisecond, which wait for worker threads, only as a count), so the longest chunk shows (the
/// window adds the first drawing of the level on top). As in the game, the physics is warmed up first, and
/// level selection starts painting the HUD and the story.
/// </summary>
static class LoadBench
{
    const int Level = 2;
    const float Dt = 1f / 60f;
    const double WaitingFrameMs = 1;

    /// <summary>Loads the level twice and prints each frame: first as a fresh process does, then with everything made once already.</summary>
    public static void Run()
    {
        // The game compiles the physics ahead while the menus are up.
        PhysicsWarmUp.Run();
        Load("first");
        Load("again");
    }

    static void Load(string which)
    {
        GameRun.Reset();
        var world = new World(PlatformServices.Headless(7));
        world.Scenes.Table = GameScenes.Table();
        world.Settings.SetInt(GameKeys.levelCondiotions, Level);
        world.Settings.SetInt(GameKeys.Level, Level);
        world.Scenes.LoadNow(GameScenes.LevelSelection);
        world.Step(Dt);
        var load = world.Scenes.LoadInBackground(GameScenes.Gameplay);
        var frames = new List<(float Progress, double Ms)>();
        long total = Stopwatch.GetTimestamp();
        while (!load.IsDone)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            frames.Add((load.Progress, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        }
        double loadMs = Stopwatch.GetElapsedTime(total).TotalMilliseconds;
        for (int i = 0; i < 3; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            frames.Add((1f, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        }
        Console.WriteLine($"load ({which}): level {Level} from level selection in the background, {frames.Count - 3} frames, {loadMs:F0} ms");
        // Frames that only wait for worker threads (the ground's paint) are counted, not listed one by one.
        int waiting = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            bool play = i >= frames.Count - 3;
            if (!play && frames[i].Ms < WaitingFrameMs) { waiting++; continue; }
            if (waiting > 0) Console.WriteLine($"  ({waiting} frames under {WaitingFrameMs} ms)");
            waiting = 0;
            Console.WriteLine($"  frame {i + 1,2} {(play ? "play         " : $"progress {frames[i].Progress:F2}")} {frames[i].Ms,8:F1} ms");
        }
    }
}
