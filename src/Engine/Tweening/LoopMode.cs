namespace NinjaWaves.Engine;

/// <summary>What a tween does at its end. The numbers are fixed: game code casts plain ints.</summary>
public enum LoopMode
{
    /// <summary>Stop on the target and make the completion call.</summary>
    None = 0,
    /// <summary>Jump back to the start value and run again, forever.</summary>
    Loop = 1,
    /// <summary>Run to the target, back to the start, and so on forever; each leg lasts the duration.</summary>
    PingPong = 2,
}
