using System.Diagnostics;

namespace NinjaWaves.Desktop;

/// <summary>
/// Measures a benchmark run: frames per second over a span that starts after a warm-up (so shader
/// compiles and first uploads stay out), and the bytes the drawing allocated per measured frame.
/// The warm-up runs from the end of the first frame, which builds the start scene: a level started
/// from the command line is running, whatever its build took, before counting begins.
/// Each counted frame is split into the world's step, the drawing calls and the present (where a
/// software driver finishes rasterising), so a slow frame says where its time went.
/// </summary>
sealed class BenchmarkMeter
{
    /// <summary>Seconds after the first frame before counting starts.</summary>
    public const double WarmUpSeconds = 0.5;

    readonly double _seconds;
    long _firstFrame, _start, _drawAllocated, _drawBefore;
    long _frameStart, _drawStart, _drawEnd, _stepTicks, _drawTicks, _presentTicks;
    long _sceneCalls, _sceneTriangles, _shadowCalls, _shadowTriangles;
    int _frames;

    /// <summary>A meter over <paramref name="seconds"/> of counted frames.</summary>
    public BenchmarkMeter(double seconds) { _seconds = seconds; }

    /// <summary>True once the warm-up is over.</summary>
    public bool Counting => _start != 0;

    /// <summary>Call at the start of each frame, before input and the world's step.</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Call right before drawing the frame.</summary>
    public void BeforeDraw()
    {
        _drawBefore = GC.GetAllocatedBytesForCurrentThread();
        _drawStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after drawing the frame, before it is presented.</summary>
    public void AfterDraw(DrawStats stats)
    {
        _drawEnd = Stopwatch.GetTimestamp();
        if (!Counting) return;
        _drawAllocated += GC.GetAllocatedBytesForCurrentThread() - _drawBefore;
        _sceneCalls += stats.SceneCalls;
        _sceneTriangles += stats.SceneTriangles;
        _shadowCalls += stats.ShadowCalls;
        _shadowTriangles += stats.ShadowTriangles;
    }

    /// <summary>Call at the end of each frame; true once the span is measured.</summary>
    public bool EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_firstFrame == 0) _firstFrame = now;
        if (!Counting)
        {
            if (Stopwatch.GetElapsedTime(_firstFrame, now).TotalSeconds >= WarmUpSeconds) _start = now;
            return false;
        }
        _frames++;
        _stepTicks += _drawStart - _frameStart;
        _drawTicks += _drawEnd - _drawStart;
        _presentTicks += now - _drawEnd;
        return Stopwatch.GetElapsedTime(_start, now).TotalSeconds >= _seconds;
    }

    /// <summary>The result lines: frames per second, where a frame's time went, bytes allocated by drawing per frame, and the managed heap's size.</summary>
    public string Report(int width, int height)
    {
        double seconds = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        int frames = Math.Max(1, _frames);
        return $"bench fps {_frames / seconds:F1} frames {_frames} seconds {seconds:F2} size {width}x{height}{Environment.NewLine}"
            + $"bench ms-per-frame step {Milliseconds(_stepTicks, frames):F2} draw {Milliseconds(_drawTicks, frames):F2} present {Milliseconds(_presentTicks, frames):F2}{Environment.NewLine}"
            + $"bench per-frame scene-calls {_sceneCalls / frames} scene-triangles {_sceneTriangles / frames} shadow-calls {_shadowCalls / frames} shadow-triangles {_shadowTriangles / frames}{Environment.NewLine}"
            + $"bench draw-allocated-bytes-per-frame {_drawAllocated / (double)frames:F1}{Environment.NewLine}"
            + $"bench managed-heap-mb {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):F0}";
    }

    static double Milliseconds(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;
}
