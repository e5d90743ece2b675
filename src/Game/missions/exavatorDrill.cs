namespace NinjaWaves.Game;

/// <summary>Times, for itself alone, how long the excavator's bucket (a collider tagged "exJaw") stays in contact; nothing reads the time.</summary>
public sealed class exavatorDrill : ContactTimer
{
    /// <inheritdoc />
    protected override string ToolTag => "exJaw";
}
