using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>The first collider a ray or segment met.</summary>
public readonly struct RayHit
{
    internal RayHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>Unit surface normal at the hit point.</summary>
    public Vector3 Normal { get; }
    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float Distance { get; }
    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }
    /// <summary>The hit collider's rigid body, or null when it has none.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
    /// <summary>The object hit: that of the rigid body, or of the collider when it has none.</summary>
    public SceneObject Object => RigidBody?.Owner ?? Collider.Owner;
}
