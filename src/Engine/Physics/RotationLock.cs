namespace NinjaWaves.Engine;

/// <summary>Which rotations the physics may give a rigid body.</summary>
public enum RotationLock
{
    /// <summary>The body turns freely.</summary>
    Free,
    /// <summary>The body never turns from physics (code may still rotate it).</summary>
    Locked,
    /// <summary>Only turning about the world up axis: a standing character that can still be spun.</summary>
    YawOnly,
}
