namespace NinjaWaves.Engine;

/// <summary>The transform value a tween drives.</summary>
public enum TweenProperty
{
    /// <summary>World position.</summary>
    Position,
    /// <summary>Position relative to the parent.</summary>
    LocalPosition,
    /// <summary>World rotation, as Euler degrees.</summary>
    Rotation,
    /// <summary>Rotation relative to the parent, as Euler degrees.</summary>
    LocalRotation,
    /// <summary>Local scale.</summary>
    Scale,
}
