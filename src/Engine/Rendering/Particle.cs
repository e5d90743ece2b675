using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>One live particle. Positions are in world space, or in the system's local space when it does not simulate in world space.</summary>
public struct Particle
{
    /// <summary>Where the particle is.</summary>
    public Vector3 Position;
    /// <summary>Units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Current colour (start colour blended toward the end colour over its life).</summary>
    public Color Color;
    /// <summary>Current diameter in world units.</summary>
    public float Size;
    /// <summary>Rotation in the screen plane, degrees.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    /// <summary>Seconds lived so far.</summary>
    public float Age;
    /// <summary>Seconds it lives in total.</summary>
    public float Lifetime;
    /// <summary>Colour it was born with.</summary>
    public Color StartColor;
    /// <summary>Diameter it was born with.</summary>
    public float StartSize;
}
