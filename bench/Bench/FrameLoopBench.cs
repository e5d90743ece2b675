using System.Diagnostics;
using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>
/// The frame loop under a typical load: 1,000 objects with a light update, 200 looping tweens and
/// 100 waiting sequences, stepped at 60 frames a second. Reports the median time per frame and the bytes
/// allocated per frame once warmed up (targets: 0.1 ms and 0 bytes).
/// </summary>
static class FrameLoopBench
{
    const int Objects = 1000, Tweens = 200, Sequences = 100;
    const int WarmUpFrames = 3000, MeasuredFrames = 5000;
    const float Dt = 1f / 60f;
    const double TargetMs = 0.1;

    /// <summary>Builds the scene, warms up, measures and prints the figures.</summary>
    public static void Run()
    {
        var world = Build();
        world.Step(WarmUpFrames, Dt);

        var ticks = new long[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(Dt);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(ticks);
        double median = Ms(ticks[MeasuredFrames / 2]), p99 = Ms(ticks[MeasuredFrames * 99 / 100]);
        double bytesPerFrame = (double)allocated / MeasuredFrames;
        Console.WriteLine($"frame: {Objects} updating objects, {world.Tweens.Count} tweens, {world.Sequences.Count} sequences, {MeasuredFrames} frames at 1/60 s");
        Console.WriteLine($"  median {median:F4} ms/frame (p99 {p99:F4} ms), target {TargetMs} ms: {Verdict(median <= TargetMs)}");
        Console.WriteLine($"  allocated {bytesPerFrame:F1} bytes/frame ({allocated} bytes, {collections} gen-0 collections), target 0: {Verdict(allocated == 0)}");
    }

    static World Build()
    {
        var world = new World();
        for (int i = 0; i < Objects; i++)
        {
            var obj = world.Create($"object {i}");
            obj.Transform.LocalPosition = new(i % 40, i / 40, 0f);
            obj.AddComponent<IdleWork>();
            if (i < Sequences) obj.AddComponent<WaitingLoop>();
            if (i >= Tweens) continue;
            var request = i % 2 == 0
                ? TweenRequest.MoveLocal(y: i / 40 + 0.5f).Over(0.8f).With(Ease.InOutSine).Looping(LoopMode.PingPong)
                : TweenRequest.RotateTo(z: 360f).Over(1.5f).Looping(LoopMode.Loop);
            world.Tweens.Start(obj, request);
        }
        return world;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
