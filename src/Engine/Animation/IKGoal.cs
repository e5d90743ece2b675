using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Where a limb should reach and how strongly (weights 0 to 1; 0 leaves the animated pose alone).</summary>
public readonly record struct IKGoal(Vector3 Position, Quaternion Rotation, float PositionWeight, float RotationWeight)
{
    /// <summary>A goal with no pull.</summary>
    public static IKGoal None => new(Vector3.Zero, Quaternion.Identity, 0f, 0f);
}
