using System.Diagnostics;

namespace NinjaWaves.Desktop;

/// <summary>
/// Measures a benchmark run: frames per second over a span that starts after a warm-up (so shader
/// compiles and first uploads stay out), and the bytes the drawing allocated per measured frame.
/// The warm-up runs from the end of the first frame, which builds the start scene: a level started
/// from the command line is running, whatever its build took, before counting begins.
/// </summary>
sealed class BenchmarkMeter
{
    /// <summary>Seconds after the first frame before counting starts.</summary>
    public const double WarmUpSeconds = 0.5;

    readonly double _seconds;
    long _firstFrame, _start, _drawAllocated, _drawBefore;
    int _frames;

    /// <summary>A meter over <paramref name="seconds"/> of counted frames.</summary>
    public BenchmarkMeter(double seconds) { _seconds = seconds; }

    /// <summary>True once the warm-up is over.</summary>
    public bool Counting => _start != 0;

    /// <summary>Call right before drawing the frame.</summary>
    public void BeforeDraw() => _drawBefore = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call right after drawing the frame.</summary>
    public void AfterDraw()
    {
        if (Counting) _drawAllocated += GC.GetAllocatedBytesForCurrentThread() - _drawBefore;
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
        return Stopwatch.GetElapsedTime(_start, now).TotalSeconds >= _seconds;
    }

    /// <summary>The result lines: frames per second, and bytes allocated by drawing per frame.</summary>
    public string Report(int width, int height)
    {
        double seconds = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        return $"bench fps {_frames / seconds:F1} frames {_frames} seconds {seconds:F2} size {width}x{height}{Environment.NewLine}"
            + $"bench draw-allocated-bytes-per-frame {_drawAllocated / (double)Math.Max(1, _frames):F1}";
    }
}
