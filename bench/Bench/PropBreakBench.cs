using System.Diagnostics;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// The harbour level (the one with the most breakable props) headless, with no enemies let in. Times one walkable-grid
/// re-bake for a prop taken away, the world's step with every prop standing, and a single crate and a single explosive barrel breaking, then all the others
/// broken in one frame: that frame, and the debris's flight and rest over the next six seconds (median, p99, longest), with the
/// bytes allocated per frame once the pieces are down. Only the world's step is timed.
/// </summary>
static class PropBreakBench
{
    const int Level = 4, Seed = 7;
    const float Dt = 1f / 60f;
    const int IdleFrames = 300, DebrisFrames = 360, RestFrames = 120;

    /// <summary>Builds the level, breaks its props, measures and prints the figures.</summary>
    public static void Run()
    {
        GameRun.Reset();
        var world = new World(PlatformServices.Headless(Seed));
        world.Scenes.Table = GameScenes.Table();
        world.Settings.SetInt(GameKeys.levelCondiotions, Level);
        world.Settings.SetInt(GameKeys.Level, Level);
        GameManager.Instance.startAnim = true;
        world.Scenes.LoadNow(GameScenes.Gameplay);
        var root = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!.levelB[Level - 1];
        root.GetComponentInChildren<WaveSpawner>()!.Enabled = false;
        Step(world, 60);

        var crates = new List<crate>();
        var explosives = new List<explosive>();
        var lights = new List<breakablelight>();
        root.GetComponentsInChildren(crates);
        root.GetComponentsInChildren(explosives);
        root.GetComponentsInChildren(lights);
        var grid = world.GetService<Navigation>().Grid!;
        var rebakes = new long[crates.Count];
        for (int i = 0; i < crates.Count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            grid.RebakeWithout(world, crates[i].Owner);
            rebakes[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(rebakes);

        long idleBefore = GC.GetAllocatedBytesForCurrentThread();
        var idle = Step(world, IdleFrames);
        long idleAllocated = GC.GetAllocatedBytesForCurrentThread() - idleBefore;

        // The first break of each kind pays for the first calls of its code; the second is what play sees.
        double crateFrame = 0, explosiveFrames = 0;
        for (int i = 0; i < 2; i++)
        {
            crates[i].Damage(150f);
            crateFrame = Ms(Step(world, 1)[0]);
            explosives[i].Damage(150f);
            var ticks = Step(world, 2);
            explosiveFrames = Ms(ticks[0] + ticks[1]);
            Step(world, 30);
        }
        for (int i = 2; i < crates.Count; i++) crates[i].Damage(150f);
        for (int i = 2; i < explosives.Count; i++) explosives[i].Damage(150f);
        foreach (var l in lights) l.Damage(150f);
        var debris = Step(world, DebrisFrames);
        // A second more for the last pieces to go.
        Step(world, 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(world, RestFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"props: level {Level}, {crates.Count} crates and barrels, {explosives.Count} explosive barrels, {lights.Count} lanterns, grid {grid.Width} × {grid.Depth}");
        Console.WriteLine($"  grid re-bake for one prop: median {Ms(rebakes[rebakes.Length / 2]):F3} ms, longest {Ms(rebakes[^1]):F3} ms");
        Console.WriteLine($"  step with every prop standing: median {Ms(idle[idle.Length / 2]):F3} ms/frame, allocated {(double)idleAllocated / IdleFrames:F1} bytes/frame");
        Console.WriteLine($"  one crate breaking: {crateFrame:F2} ms in its frame; one explosive barrel: {explosiveFrames:F2} ms over its two frames (the break, then the blast)");
        Console.WriteLine($"  all the others at once: that frame {Ms(debris[0]):F2} ms; the next {DebrisFrames / 60} s median {Ms(Sorted(debris)[DebrisFrames / 2]):F3} ms, p99 {Ms(Sorted(debris)[DebrisFrames * 99 / 100]):F3} ms, longest {Ms(Sorted(debris)[^1]):F2} ms");
        Console.WriteLine($"  allocated once the pieces are gone: {(double)allocated / RestFrames:F1} bytes/frame");
    }

    static long[] Step(World world, int frames)
    {
        var ticks = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        return ticks;
    }

    static long[] Sorted(long[] ticks)
    {
        var copy = (long[])ticks.Clone();
        Array.Sort(copy);
        return copy;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
