using System.Diagnostics;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Bench;

/// <summary>
/// Eight 1,500 kg cars on four wheels each, driving circles of their own at speed with one braking in turn, on a
/// rolling 161 × 161 height grid 4 m apart (51,200 triangles, its grid lines crossed all the time), and four
/// kinematic wagons on looping rails beyond them; stepped single-threaded, one physics step per frame. Reports
/// the median time per step and the bytes allocated per step once warmed up (targets: 0.5 ms and 0 bytes).
/// </summary>
static class VehicleBench
{
    const int Cars = 8, Wagons = 4, Samples = 161;
    const float Spacing = 4f;
    const int WarmUpSteps = 1000, MeasuredSteps = 2000;
    const double TargetMs = 0.5;

    /// <summary>Builds the scene, warms up, measures and prints the figures.</summary>
    public static void Run()
    {
        var cars = new List<WheeledVehicle>();
        var world = Build(cars);
        world.Step(WarmUpSteps, PhysicsWorld.StepSeconds);

        var ticks = new long[MeasuredSteps];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredSteps; i++)
        {
            // Every two seconds one car brakes hard for a second: a change of load the tyres must take.
            var braking = cars[i / 100 % Cars];
            braking.Brake = i % 100 < 50 ? 1f : 0f;
            long start = Stopwatch.GetTimestamp();
            world.Step(PhysicsWorld.StepSeconds);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        int upright = cars.Count(c => c.Transform.Up.Y > 0.9f);
        float speed = cars.Average(c => MathF.Abs(c.Speed));

        Array.Sort(ticks);
        double median = Ms(ticks[MeasuredSteps / 2]), p99 = Ms(ticks[MeasuredSteps * 99 / 100]);
        double bytesPerStep = (double)allocated / MeasuredSteps;
        Console.WriteLine($"vehicles: {Cars} cars ({upright} upright, {speed:F1} m/s on average) and {Wagons} rail wagons on a {Samples}×{Samples} height grid, {MeasuredSteps} single-threaded steps of {PhysicsWorld.StepSeconds} s");
        Console.WriteLine($"  median {median:F3} ms/step (p99 {p99:F3} ms), target {TargetMs} ms: {Verdict(median <= TargetMs)}");
        Console.WriteLine($"  allocated {bytesPerStep:F1} bytes/step ({allocated} bytes, {collections} gen-0 collections), target 0: {Verdict(allocated == 0)}");
    }

    static World Build(List<WheeledVehicle> cars)
    {
        var world = new World();
        world.GetService<PhysicsWorld>().Multithreaded = false;
        var heights = new float[Samples * Samples];
        for (int r = 0; r < Samples; r++)
            for (int c = 0; c < Samples; c++)
                heights[r * Samples + c] = 1.5f * MathF.Sin(c * 0.11f) * MathF.Cos(r * 0.07f);
        world.Create("ground").AddComponent<MeshCollider>().SetHeightGrid(heights, Samples, Samples, Spacing);
        for (int i = 0; i < Cars; i++)
        {
            // Each circles to its right, 50 to 90 m across, far enough from the others never to meet them.
            var car = Car(world, new Vector3((i % 4 - 1.5f) * 130f - 40f, 3f, (i / 4 - 0.5f) * 240f));
            car.Throttle = 0.8f;
            car.Steer = i % 2 == 0 ? 0.7f : 0.4f;
            cars.Add(car);
        }
        for (int i = 0; i < Wagons; i++)
        {
            var wagon = world.Create($"wagon {i}");
            wagon.AddComponent<RigidBody>().IsKinematic = true;
            var box = wagon.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 3f, 12f);
            box.Center = new Vector3(0f, 1.6f, 0f);
            var rail = wagon.AddComponent<RailFollower>();
            // Beyond the cars' circles, never across them.
            float z = i < 2 ? 200f + i * 40f : -200f - (i - 2) * 40f;
            rail.Points = [new(-250f, 2f, z), new(250f, 2f, z), new(250f, 2f, z + 20f), new(-250f, 2f, z + 20f)];
            rail.Loop = true;
            rail.Speed = 15f;
        }
        return world;
    }

    static WheeledVehicle Car(World world, Vector3 at)
    {
        var o = world.Create("car");
        o.Transform.Position = at;
        o.AddComponent<RigidBody>().Mass = 1500f;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4.2f);
        box.Center = new Vector3(0f, 0.85f, 0f);
        var vehicle = o.AddComponent<WheeledVehicle>();
        for (int i = 0; i < 4; i++)
        {
            var hub = world.Create($"wheel {i}", o);
            hub.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.6f, i < 2 ? 1.35f : -1.35f);
            var wheel = hub.AddComponent<VehicleWheel>();
            wheel.Steers = i < 2;
            wheel.Driven = i >= 2;
            wheel.Visual = world.Create($"tyre {i}", hub).Transform;
        }
        return vehicle;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
