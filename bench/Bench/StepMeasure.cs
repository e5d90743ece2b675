using System.Diagnostics;
using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>
/// Times a world's steps one frame at a time and sums the bytes they allocate; only the step itself is timed,
/// not whatever chooses the frame's input. Made right before the measured frames (it counts collections from then).
/// </summary>
sealed class StepMeasure
{
    readonly long[] _ticks;
    readonly int _collectionsBefore = GC.CollectionCount(0);
    long _allocated;
    int _allocatingFrames;

    /// <summary>Room for <paramref name="frames"/> measured frames.</summary>
    public StepMeasure(int frames) => _ticks = new long[frames];

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True once every frame there is room for has been measured.</summary>
    public bool Full => Frames == _ticks.Length;

    /// <summary>Steps <paramref name="world"/> by <paramref name="dt"/>, timing it and counting what it allocates.</summary>
    public void Step(World world, float dt)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        world.Step(dt);
        _ticks[Frames++] = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _allocated += allocated;
        if (allocated > 0) _allocatingFrames++;
    }

    /// <summary>
    /// Prints the step's median against <paramref name="targetMs"/> (the simulation's budget per frame), its p99
    /// against the same figure (so the slow frames show on their own line), its longest frame and how many frames
    /// went over the budget; then the bytes per frame against 0 and how many frames allocated at all.
    /// </summary>
    public void Report(double targetMs)
    {
        int collections = GC.CollectionCount(0) - _collectionsBefore;
        int count = Math.Max(1, Frames);
        Array.Sort(_ticks, 0, Frames);
        double median = Ms(_ticks[count / 2]), p99 = Ms(_ticks[count * 99 / 100]), max = Ms(_ticks[count - 1]);
        int over = 0;
        for (int i = 0; i < Frames; i++) if (Ms(_ticks[i]) > targetMs) over++;
        double bytesPerFrame = (double)_allocated / count;
        Console.WriteLine($"  step median {median:F3} ms/frame, target {targetMs} ms: {Verdict(median <= targetMs)}");
        Console.WriteLine($"  step p99 {p99:F3} ms, target {targetMs} ms: {Verdict(p99 <= targetMs)}; max {max:F2} ms, {over} of {Frames} frames over {targetMs} ms");
        Console.WriteLine($"  allocated {bytesPerFrame:F1} bytes/frame ({_allocated} bytes in {_allocatingFrames} of {Frames} frames, {collections} gen-0 collections), target 0: {Verdict(_allocated == 0)}");
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
