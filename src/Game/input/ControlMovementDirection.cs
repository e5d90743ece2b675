namespace NinjaWaves.Game;

/// <summary>Which axes the movement stick may move along.</summary>
public enum ControlMovementDirection
{
    /// <summary>Left and right only.</summary>
    Horizontal = 1,
    /// <summary>Up and down only.</summary>
    Vertical = 2,
    /// <summary>Any direction.</summary>
    Both = 3,
}
