using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The freeze of a landed sword blow: game time runs at <see cref="HeldScale"/> for <see cref="HoldSeconds"/> of
/// real time (a few frames), then at full speed again. Only a game running at normal speed is held, and the
/// speed is given back only if nothing else (a pause, a finished level) changed it meanwhile; every game-time
/// value (swing windows, enemy timers, the clock) is therefore untouched, only seen a moment later.
/// </summary>
public sealed class HitStop : Component
{
    /// <summary>Real seconds of the hold: four frames at 60 Hz.</summary>
    public const float HoldSeconds = 0.066f;
    /// <summary>The speed of game time during the hold.</summary>
    public const float HeldScale = 0.05f;

    double _until;

    /// <summary>True while the hold is on.</summary>
    public bool Holding { get; private set; }

    /// <summary>Starts the hold, or stretches a running one to end <see cref="HoldSeconds"/> from now.</summary>
    public void Hold()
    {
        if (!IsActiveAndEnabled) return;
        if (!Holding)
        {
            if (Time.TimeScale != 1f) return;
            Time.TimeScale = HeldScale;
            Holding = true;
        }
        _until = Time.RealTime + HoldSeconds;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Holding && Time.RealTime >= _until) Release();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    void Release()
    {
        if (!Holding) return;
        Holding = false;
        if (Time.TimeScale == HeldScale) Time.TimeScale = 1f;
    }
}
