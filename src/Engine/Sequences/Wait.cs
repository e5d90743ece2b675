namespace NinjaWaves.Engine;

/// <summary>What a timed sequence waits for before it resumes.</summary>
public enum WaitKind
{
    /// <summary>Resume on the next frame.</summary>
    NextFrame,
    /// <summary>Resume after seconds of game time (stops while the time scale is 0).</summary>
    GameSeconds,
    /// <summary>Resume after seconds of real time (runs on while the game is frozen).</summary>
    RealSeconds,
}

/// <summary>A wait yielded by a timed sequence: <c>yield return Wait.For(1.5f);</c></summary>
public readonly struct Wait
{
    /// <summary>Kind of wait.</summary>
    public readonly WaitKind Kind;
    /// <summary>Seconds to wait, for the timed kinds.</summary>
    public readonly float Seconds;

    Wait(WaitKind kind, float seconds) { Kind = kind; Seconds = seconds; }

    /// <summary>Wait for the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f);
    /// <summary>Wait for seconds of game time.</summary>
    public static Wait For(float seconds) => new(WaitKind.GameSeconds, seconds);
    /// <summary>Wait for seconds of real time.</summary>
    public static Wait ForReal(float seconds) => new(WaitKind.RealSeconds, seconds);
}
