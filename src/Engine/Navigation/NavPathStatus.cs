namespace NinjaWaves.Engine;

/// <summary>How well a computed path serves its destination.</summary>
public enum NavPathStatus
{
    /// <summary>No path (none asked for, or no walkable ground at all).</summary>
    None,
    /// <summary>The path ends at the destination (or its nearest walkable point).</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial,
}
