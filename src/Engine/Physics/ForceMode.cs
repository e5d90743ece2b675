namespace NinjaWaves.Engine;

/// <summary>How a vector given to <see cref="RigidBody.AddForce"/> changes the body's motion.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step (mass matters).</summary>
    Force,
    /// <summary>An instant impulse in newton-seconds (mass matters).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
    /// <summary>An acceleration, applied over the next step (mass ignored).</summary>
    Acceleration,
}
