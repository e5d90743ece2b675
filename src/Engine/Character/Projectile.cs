using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A thrown or shot object of the weapon system: a rigid body given a start velocity by <see cref="Launch"/>
/// and then left to the physics, optionally turned to face its flight, removed after <see cref="Lifetime"/>.
/// Games extend it through <see cref="OnProjectileDisable"/>, which runs when the projectile is disabled,
/// before this component's own handling (which stops the flight, so a reused copy does not fly on).
/// </summary>
public class Projectile : Component
{
    /// <summary>Seconds of game time from the first frame to removal; 0 keeps it.</summary>
    public float Lifetime;
    /// <summary>Keeps the projectile's forward along its velocity.</summary>
    public bool AlignToVelocity;

    RigidBody? _body;

    /// <summary>The rigid body that carries the projectile.</summary>
    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    /// <summary>Sets the start velocity (and faces it when aligning).</summary>
    public void Launch(Vector3 velocity)
    {
        if (Body != null) Body.Velocity = velocity;
        if (AlignToVelocity) Face(velocity);
    }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        if (Lifetime > 0f) Destroy(Owner, Lifetime);
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (AlignToVelocity && Body != null) Face(Body.Velocity);
    }

    /// <inheritdoc />
    protected internal sealed override void OnDisable()
    {
        OnProjectileDisable();
        if (Body != null) Body.Velocity = Vector3.Zero;
    }

    /// <summary>Hook: the projectile is being disabled; runs before this component's own handling.</summary>
    protected virtual void OnProjectileDisable() { }

    void Face(Vector3 velocity)
    {
        if (velocity.LengthSquared() > 0.01f) Transform.Rotation = EulerMath.LookRotation(velocity, Vector3.UnitY);
    }
}
