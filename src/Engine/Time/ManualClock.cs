namespace NinjaWaves.Engine;

/// <summary>A clock that advances by exactly what a test says.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>The real seconds the next frame will see.</summary>
    public float Step { get; set; } = 1f / 60f;

    /// <inheritdoc />
    public float NextDelta() => Step;
}
