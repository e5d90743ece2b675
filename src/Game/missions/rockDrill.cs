namespace NinjaWaves.Game;

/// <summary>Times, for itself alone, how long the rock drill's bit (a collider tagged "driller") stays in contact; nothing reads the time.</summary>
public sealed class rockDrill : ContactTimer
{
    /// <inheritdoc />
    protected override string ToolTag => "driller";
}
