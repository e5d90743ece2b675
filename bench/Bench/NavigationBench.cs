using System.Diagnostics;
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>
/// Forty agents chasing a target that runs round an arena of 100 × 100 cells with pillars and walls; the target
/// moves far enough every frame that every agent's destination changes every frame (each patches the end of its
/// path or searches again, within the per-frame allowance of searches). Reports the median time per frame for
/// setting the destinations and stepping the world, and the bytes allocated per frame (targets: 0.5 ms and 0).
/// </summary>
static class NavigationBench
{
    const int Agents = 40;
    const int WarmUpFrames = 600, MeasuredFrames = 3000;
    const float Dt = 1f / 60f;
    const float TargetSpeed = 9f;
    const double TargetMs = 0.5;

    /// <summary>Builds the arena, warms up, measures and prints the figures.</summary>
    public static void Run()
    {
        var world = new World();
        var grid = BakeArena();
        world.GetService<Navigation>().Grid = grid;
        var agents = new NavAgent[Agents];
        for (int i = 0; i < Agents; i++)
        {
            var o = world.Create($"agent {i}");
            o.Transform.Position = grid.NearestWalkable(new Vector3(-22f + (i % 10) * 4.8f, 0f, -22f + (i / 10) * 3f));
            agents[i] = o.AddComponent<NavAgent>();
            agents[i].Radius = 0.4f;
            agents[i].StoppingDistance = 1f;
        }
        world.Step(Dt);

        float time = 0f;
        int updates = 0;
        void Frame()
        {
            time += Dt;
            // Round a circle of 18 m radius at TargetSpeed: 0.15 m a frame, past the re-path distance.
            float angle = time * TargetSpeed / 18f;
            var target = new Vector3(18f * MathF.Cos(angle), 0f, 18f * MathF.Sin(angle));
            for (int i = 0; i < Agents; i++)
            {
                var before = agents[i].Destination;
                agents[i].Destination = target;
                if (agents[i].Destination != before) updates++;
            }
            world.Step(Dt);
        }

        for (int i = 0; i < WarmUpFrames; i++) Frame();
        updates = 0;
        var navigation = world.GetService<Navigation>();
        int searchesBefore = navigation.AgentSearches;
        var ticks = new long[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(ticks);
        double median = Ms(ticks[MeasuredFrames / 2]), p99 = Ms(ticks[MeasuredFrames * 99 / 100]);
        Console.WriteLine($"navigation: {Agents} agents chasing a moving target on {grid.Width} × {grid.Depth} cells ({grid.Width * grid.Depth - grid.WalkableCount} blocked), {MeasuredFrames} frames at 1/60 s");
        int searches = navigation.AgentSearches - searchesBefore;
        Console.WriteLine($"  {(double)updates / MeasuredFrames:F1} destination changes/frame, {(double)searches / MeasuredFrames:F1} path searches/frame (the rest patch the path's end)");
        Console.WriteLine($"  median {median:F4} ms/frame (p99 {p99:F4} ms), target {TargetMs} ms: {Verdict(median <= TargetMs)}");
        Console.WriteLine($"  allocated {(double)allocated / MeasuredFrames:F1} bytes/frame, target 0: {Verdict(allocated == 0)}");
    }

    /// <summary>A 50 m square at 0.5 m cells: a ring of pillars, two long walls and a few crates.</summary>
    static NavGrid BakeArena()
    {
        var obstacles = new List<NavObstacle>();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            obstacles.Add(NavObstacle.Capsule(new Vector3(12f * MathF.Cos(a), 0f, 12f * MathF.Sin(a)), new Vector3(12f * MathF.Cos(a), 3f, 12f * MathF.Sin(a)), 0.8f));
        }
        obstacles.Add(NavObstacle.Aabb(new Vector3(-8f, 0f, -1f), new Vector3(8f, 2f, 0f)));
        obstacles.Add(NavObstacle.Box(new Vector3(0f, 1f, 20f), new Vector3(6f, 1f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f)));
        for (int i = 0; i < 6; i++)
            obstacles.Add(NavObstacle.Aabb(new Vector3(-20f + i * 7f, 0f, -16f), new Vector3(-18f + i * 7f, 1.5f, -14f)));
        return NavGrid.Bake(GroundArea.Around(Vector3.Zero, 50f, 50f), obstacles, 0.5f);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
