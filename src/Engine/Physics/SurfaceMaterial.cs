namespace NinjaWaves.Engine;

/// <summary>
/// Friction and restitution of a physics body, shared by <see cref="RigidBody"/> and by colliders without
/// one. The library keeps them per body; two bodies in contact use the larger friction and the larger
/// restitution of the pair, so a grippy body holds even on a slippery floor.
/// </summary>
internal static class SurfaceMaterial
{
    /// <summary>The library's friction when nothing is set: enough to stand, low enough to slide on a slope.</summary>
    public const float DefaultFriction = 0.2f;
    /// <summary>No bounce unless asked for.</summary>
    public const float DefaultRestitution = 0f;

    public static float CheckFriction(float value) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "friction must be 0 or more");

    public static float CheckRestitution(float value) =>
        value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "restitution must lie between 0 and 1");

    /// <summary>Hands both values to a library body.</summary>
    public static void Apply(Jitter2.Dynamics.RigidBody native, float friction, float restitution)
    {
        native.Friction = friction;
        native.Restitution = restitution;
    }
}
