using System.Diagnostics;
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>
/// 200 dynamic unit boxes, kept awake, resting in two layers on a static ground, with 50 static 2 m
/// trigger boxes among them whose handlers count the stays; stepped single-threaded, one physics step
/// per frame. Reports the median time per step and the bytes allocated per step once warmed up
/// (targets: 1.5 ms and 0 bytes).
/// </summary>
static class PhysicsBench
{
    const int Boxes = 200, Triggers = 50;
    const int WarmUpSteps = 500, MeasuredSteps = 2000;
    const double TargetMs = 1.5;

    /// <summary>Counts the trigger stays it hears, so the event path is part of the measure.</summary>
    sealed class StayCounter : Component, ITriggerHandler
    {
        public static long Stays;

        public void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>Builds the scene, warms up, measures and prints the figures.</summary>
    public static void Run()
    {
        var bodies = new List<RigidBody>();
        var world = Build(bodies);
        var physics = world.GetService<PhysicsWorld>();
        world.Step(WarmUpSteps, PhysicsWorld.StepSeconds);

        var ticks = new long[MeasuredSteps];
        long staysBefore = StayCounter.Stays;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredSteps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(PhysicsWorld.StepSeconds);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        double staysPerStep = (double)(StayCounter.Stays - staysBefore) / MeasuredSteps;
        int awake = bodies.Count(b => !b.IsSleeping);

        Array.Sort(ticks);
        double median = Ms(ticks[MeasuredSteps / 2]), p99 = Ms(ticks[MeasuredSteps * 99 / 100]);
        double bytesPerStep = (double)allocated / MeasuredSteps;
        Console.WriteLine($"physics: {awake} of {Boxes} boxes awake, {Triggers} triggers ({staysPerStep:F1} stays a step), {MeasuredSteps} single-threaded steps of {PhysicsWorld.StepSeconds} s, {physics.StepCount} in all");
        Console.WriteLine($"  median {median:F3} ms/step (p99 {p99:F3} ms), target {TargetMs} ms: {Verdict(median <= TargetMs)}");
        Console.WriteLine($"  allocated {bytesPerStep:F1} bytes/step ({allocated} bytes, {collections} gen-0 collections), target 0: {Verdict(allocated == 0)}");
    }

    static World Build(List<RigidBody> bodies)
    {
        var world = new World();
        var physics = world.GetService<PhysicsWorld>();
        physics.AllowSleeping = false;
        physics.Multithreaded = false;
        var ground = world.Create("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (int i = 0; i < Boxes; i++)
        {
            int layer = i / 100, cell = i % 100;
            var box = world.Create($"box {i}");
            box.Transform.Position = new Vector3((cell % 10 - 4.5f) * 2.5f, 0.5f + layer * 1.05f, (cell / 10 - 4.5f) * 2.5f);
            bodies.Add(box.AddComponent<RigidBody>());
            box.AddComponent<BoxCollider>();
        }
        for (int i = 0; i < Triggers; i++)
        {
            var zone = world.Create($"trigger {i}");
            zone.Transform.Position = new Vector3((i % 10 - 4.5f) * 2.5f, 1f, (i / 10 * 2 - 4.5f) * 2.5f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            zone.AddComponent<StayCounter>();
        }
        return world;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
