using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>A solid contact between one of the receiver's colliders and another party, as the receiver sees it.</summary>
public readonly struct Contact
{
    readonly ContactSample _sample;

    internal Contact(Collider thisCollider, Collider otherCollider, ContactSample sample)
    {
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
        _sample = sample;
    }

    /// <summary>The receiver's own collider that touches.</summary>
    public Collider ThisCollider { get; }
    /// <summary>The other party's collider.</summary>
    public Collider OtherCollider { get; }
    /// <summary>The object that holds the other collider.</summary>
    public SceneObject OtherColliderObject => OtherCollider.Owner;
    /// <summary>The other party's rigid body, or null for a collider without one.</summary>
    public RigidBody? OtherRigidBody => OtherCollider.AttachedRigidBody;
    /// <summary>The other party: the object of its rigid body, or of its collider when it has none.</summary>
    public SceneObject Other => OtherRigidBody?.Owner ?? OtherCollider.Owner;
    /// <summary>Contact point in world space (the mean of the touching points).</summary>
    public Vector3 Point => _sample.Point;
    /// <summary>Unit normal pointing from the other party toward the receiver.</summary>
    public Vector3 Normal => _sample.Normal;
    /// <summary>Velocity of the other party relative to the receiver at the contact point; on begin, the impact velocity before the solver acted.</summary>
    public Vector3 RelativeVelocity => _sample.RelativeVelocity;
}
