using System.Diagnostics;

namespace NinjaWaves.Desktop;

/// <summary>
/// Measures a benchmark run: frames per second over a span that starts after a warm-up (so shader
/// compiles and first uploads stay out), and the bytes the drawing allocated per measured frame.
/// The warm-up runs from the end of the first frame, which builds the start scene: a level started
/// from the command line is running, whatever its build took, before counting begins.
/// With a bot playing, the stages it reports are timed (how long each lasted, its longest frame) and
/// counting starts with the first frame of play instead, so the first frames of a fight are in.
/// Each counted frame is split into the world's step, the drawing calls and the present (where a
/// software driver finishes rasterising), so a slow frame says where its time went; every counted
/// frame's length is kept for the distribution (median, p99, longest, frames over 33 ms), and the five
/// slowest frames are reported with when they came and their split. The CPU the drawing took on this
/// thread and the CPU the driver's rasteriser threads took are reported per frame too: work done, which
/// other programs on the machine do not inflate the way they stretch the frame times.
/// </summary>
sealed class BenchmarkMeter
{
    /// <summary>Seconds after the first frame before counting starts.</summary>
    public const double WarmUpSeconds = 0.5;
    /// <summary>A frame longer than this misses 30 frames per second.</summary>
    const double HitchMilliseconds = 1000.0 / 30.0;
    /// <summary>Frames kept for the distribution per counted second (beyond that, frames are counted but not kept).</summary>
    const int KeptPerSecond = 2000;

    readonly double _seconds;
    readonly float[] _frameMs;
    long _firstFrame, _start, _drawAllocated, _drawBefore;
    long _frameStart, _drawStart, _drawEnd, _stepTicks, _drawTicks, _presentTicks;
    long _sceneCalls, _sceneTriangles, _shadowCalls, _shadowTriangles;
    long _drawCpuBefore, _drawCpu, _rasteriserCpuAtStart;
    /// <summary>What the software GL driver names its rasteriser threads.</summary>
    const string RasteriserThreads = "llvmpipe";
    // The slowest counted frames, slowest first: length, start (since counting began), step and drawing.
    const int SlowestKept = 5;
    readonly long[] _slowLength = new long[SlowestKept], _slowAt = new long[SlowestKept], _slowStep = new long[SlowestKept], _slowDraw = new long[SlowestKept];
    int _frames, _hitches;
    string? _stage;
    long _stageStart, _stageLongest, _stageLongestStep, _stageLongestDraw;
    int _stageFrames;

    /// <summary>A meter over <paramref name="seconds"/> of counted frames.</summary>
    public BenchmarkMeter(double seconds)
    {
        _seconds = seconds;
        _frameMs = new float[(int)Math.Ceiling(seconds * KeptPerSecond) + 1];
    }

    /// <summary>True once the warm-up is over.</summary>
    public bool Counting => _start != 0;

    /// <summary>Call at the start of each frame, before input and the world's step.</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>
    /// Call after <see cref="BeginFrame"/> with the stage a bot says the run is at. A new stage ends the
    /// one before, whose line is printed at once; the first frame of <paramref name="playStage"/> starts the counting.
    /// </summary>
    public void AtStage(string stage, string playStage)
    {
        if (stage == _stage) return;
        if (_stage != null) Console.WriteLine(StageLine());
        _stage = stage;
        _stageStart = _frameStart;
        _stageFrames = 0;
        _stageLongest = 0;
        if (stage == playStage && !Counting) StartCounting(_frameStart);
    }

    /// <summary>True once a bot has reported a stage: counting then waits for its play stage, not the warm-up.</summary>
    bool Staged => _stage != null;

    /// <summary>Call right before drawing the frame.</summary>
    public void BeforeDraw()
    {
        _drawBefore = GC.GetAllocatedBytesForCurrentThread();
        if (Counting) _drawCpuBefore = CpuClock.ThreadNanoseconds();
        _drawStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after drawing the frame, before it is presented.</summary>
    public void AfterDraw(DrawStats stats)
    {
        _drawEnd = Stopwatch.GetTimestamp();
        if (!Counting) return;
        if (_drawCpuBefore != 0) _drawCpu += CpuClock.ThreadNanoseconds() - _drawCpuBefore;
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
        long length = now - _frameStart;
        _stageFrames++;
        if (length > _stageLongest)
        {
            _stageLongest = length;
            _stageLongestStep = _drawStart - _frameStart;
            _stageLongestDraw = _drawEnd - _drawStart;
        }
        if (!Counting)
        {
            if (!Staged && Stopwatch.GetElapsedTime(_firstFrame, now).TotalSeconds >= WarmUpSeconds) StartCounting(now);
            return false;
        }
        if (_frames < _frameMs.Length) _frameMs[_frames] = (float)(length * 1000.0 / Stopwatch.Frequency);
        _frames++;
        if (length * 1000.0 / Stopwatch.Frequency > HitchMilliseconds) _hitches++;
        if (length > _slowLength[SlowestKept - 1]) KeepSlow(length);
        _stepTicks += _drawStart - _frameStart;
        _drawTicks += _drawEnd - _drawStart;
        _presentTicks += now - _drawEnd;
        return Stopwatch.GetElapsedTime(_start, now).TotalSeconds >= _seconds;
    }

    void StartCounting(long at)
    {
        _start = at;
        _rasteriserCpuAtStart = CpuClock.ThreadsNamed(RasteriserThreads).Nanoseconds;
    }

    void KeepSlow(long length)
    {
        int i = SlowestKept - 1;
        for (; i > 0 && _slowLength[i - 1] < length; i--)
        {
            _slowLength[i] = _slowLength[i - 1];
            _slowAt[i] = _slowAt[i - 1];
            _slowStep[i] = _slowStep[i - 1];
            _slowDraw[i] = _slowDraw[i - 1];
        }
        _slowLength[i] = length;
        _slowAt[i] = _frameStart - _start;
        _slowStep[i] = _drawStart - _frameStart;
        _slowDraw[i] = _drawEnd - _drawStart;
    }

    /// <summary>Seconds since the first frame, to give up on a bot that never reaches play.</summary>
    public double SinceFirstFrame => _firstFrame == 0 ? 0 : Stopwatch.GetElapsedTime(_firstFrame).TotalSeconds;

    // How long the stage lasted (from its first frame's start to the start of the next stage's), its frames, and its longest frame with that frame's split.
    string StageLine() =>
        $"bench stage {_stage} ms {Milliseconds(_frameStart - _stageStart, 1):F0} frames {_stageFrames} longest-frame-ms {Milliseconds(_stageLongest, 1):F1}"
        + $" (step {Milliseconds(_stageLongestStep, 1):F1} draw {Milliseconds(_stageLongestDraw, 1):F1} present {Milliseconds(_stageLongest - _stageLongestStep - _stageLongestDraw, 1):F1})";

    /// <summary>
    /// The result lines: frames per second, the distribution of frame lengths, the slowest frames with their split,
    /// where a frame's time went on average, bytes allocated by drawing per frame, and the managed heap's size.
    /// </summary>
    public string Report(int width, int height)
    {
        double seconds = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        int frames = Math.Max(1, _frames);
        var kept = _frameMs.AsSpan(0, Math.Min(_frames, _frameMs.Length));
        kept.Sort();
        var (rasteriserCpu, rasteriserThreads) = CpuClock.ThreadsNamed(RasteriserThreads);
        return $"bench fps {_frames / seconds:F1} frames {_frames} seconds {seconds:F2} size {width}x{height}{Environment.NewLine}"
            + $"bench frame-ms median {Percentile(kept, 0.5):F2} p99 {Percentile(kept, 0.99):F2} max {Milliseconds(_slowLength[0], 1):F2} over-33ms {_hitches}{Environment.NewLine}"
            + $"bench slowest-frames {SlowFrames()}{Environment.NewLine}"
            + $"bench ms-per-frame step {Milliseconds(_stepTicks, frames):F2} draw {Milliseconds(_drawTicks, frames):F2} present {Milliseconds(_presentTicks, frames):F2}{Environment.NewLine}"
            + $"bench cpu-ms-per-frame draw {_drawCpu / 1e6 / frames:F2} rasteriser {(rasteriserCpu - _rasteriserCpuAtStart) / 1e6 / frames:F2} ({rasteriserThreads} threads){Environment.NewLine}"
            + $"bench per-frame scene-calls {_sceneCalls / frames} scene-triangles {_sceneTriangles / frames} shadow-calls {_shadowCalls / frames} shadow-triangles {_shadowTriangles / frames}{Environment.NewLine}"
            + $"bench draw-allocated-bytes-per-frame {_drawAllocated / (double)frames:F1}{Environment.NewLine}"
            + $"bench managed-heap-mb {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):F0} committed {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):F0}";
    }

    // Each of the slowest frames: when it came (seconds into the count), its length and its split.
    string SlowFrames()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < SlowestKept && _slowLength[i] > 0; i++)
        {
            if (i > 0) text.Append("; ");
            text.Append($"at {Milliseconds(_slowAt[i], 1) / 1000.0:F2} s {Milliseconds(_slowLength[i], 1):F1} ms (step {Milliseconds(_slowStep[i], 1):F1} draw {Milliseconds(_slowDraw[i], 1):F1} present {Milliseconds(_slowLength[i] - _slowStep[i] - _slowDraw[i], 1):F1})");
        }
        return text.ToString();
    }

    static double Milliseconds(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;

    static double Percentile(ReadOnlySpan<float> sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
}
