namespace NinjaWaves.Engine;

/// <summary>Where new particles start and which way they fly (in the system's local axes).</summary>
public enum ParticleShape
{
    /// <summary>From the system's position, in random directions.</summary>
    Point,
    /// <summary>From inside a sphere of the shape radius, flying outward.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, flying along +z spread within the cone angle.</summary>
    Cone,
    /// <summary>From inside a box of the box size, flying along +z.</summary>
    Box,
}
