using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>One recorded point of a trail: where it was and how many seconds of game time ago.</summary>
public struct TrailPoint
{
    /// <summary>World position.</summary>
    public Vector3 Position;
    /// <summary>Seconds since it was recorded.</summary>
    public float Age;
}
