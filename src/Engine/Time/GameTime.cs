namespace NinjaWaves.Engine;

/// <summary>
/// The world's clock for the current frame. Game time runs at real time × <see cref="TimeScale"/>,
/// with each frame's step capped at <see cref="MaxDeltaTime"/> so a long hitch never becomes one huge step.
/// Inside a fixed step, <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class GameTime
{
    /// <summary>The physics step, 0.02 s.</summary>
    public const float FixedDeltaTime = 0.02f;

    float _timeScale = 1f;

    /// <summary>Game time at full precision, for waits and scheduled calls.</summary>
    internal double ExactTime;
    /// <summary>Real time at full precision.</summary>
    internal double ExactRealTime;

    /// <summary>Scaled seconds since the last frame (0 while frozen; the fixed step inside fixed steps).</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled game seconds since the world started.</summary>
    public float Time { get; internal set; }
    /// <summary>Real seconds since the world started.</summary>
    public float RealTime { get; internal set; }
    /// <summary>Game time of the last fixed step.</summary>
    public float FixedTime { get; internal set; }
    /// <summary>Frames stepped so far.</summary>
    public int FrameCount { get; internal set; }
    /// <summary>How far game time has gone from the last fixed step toward the next, 0 to 1 (to draw bodies between steps).</summary>
    public float FixedStepBlend { get; internal set; }
    /// <summary>True while fixed-step callbacks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }
    /// <summary>Longest game step one frame may take, in seconds.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Speed of game time: 1 normal, 0 frozen.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }
}
