using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Where and how two colliders touch, as seen from one of them.</summary>
internal readonly record struct ContactSample(Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The same contact seen from the other party.</summary>
    public ContactSample Flipped() => new(Point, -Normal, -RelativeVelocity);
}
