using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A blade: while its wielder's <see cref="MeleeAttack"/> hit window is open, every collider tagged
/// <see cref="TargetTag"/> (or on a rigid body so tagged) that its trigger collider touches is damaged through
/// the nearest <see cref="Health"/> above it — once per target per swing, never the wielder — with the wielder
/// as attacker and the blade as hit object. Touches that began before the window opened count too.
/// The blade needs a trigger collider on its object (and a kinematic rigid body to meet static things).
/// </summary>
public sealed class MeleeWeapon : Component, ITriggerHandler
{
    /// <summary>The swing that makes this blade hurt.</summary>
    public MeleeAttack? Wielder;
    /// <summary>Damage of one hit.</summary>
    public float Damage = 34f;
    /// <summary>Force of the push handed with a hit, away from the wielder.</summary>
    public float Knockback = 3f;
    /// <summary>Only colliders with this tag (or on a rigid body with it) are hurt.</summary>
    public string TargetTag = "Enemy";

    readonly HashSet<Health> _struck = new();
    int _swing = -1;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => TryHit(other);

    /// <inheritdoc />
    public void OnTriggerStay(Collider other) => TryHit(other);

    void TryHit(Collider other)
    {
        var wielder = Wielder;
        if (wielder == null || !wielder.IsHitting) return;
        if (wielder.SwingSerial != _swing)
        {
            _struck.Clear();
            _swing = wielder.SwingSerial;
        }
        var target = other.AttachedRigidBody?.Owner ?? other.Owner;
        if (other.Owner.Tag != TargetTag && target.Tag != TargetTag) return;
        var health = other.Owner.GetComponentInParent<Health>();
        if (health == null || health.Owner == wielder.Owner || !_struck.Add(health)) return;
        var push = target.Transform.Position - wielder.Transform.Position;
        push.Y = 0f;
        push = push.LengthSquared() > 1e-8f ? Vector3.Normalize(push) * Knockback : Vector3.Zero;
        health.TakeDamage(Damage, Transform.Position, push, 0f, wielder.Owner, Owner);
    }
}
