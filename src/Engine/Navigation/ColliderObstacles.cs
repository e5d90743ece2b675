using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Turns a scene's static solid colliders (boxes, spheres, capsules on objects without a rigid body above
/// them, triggers left out) into obstacles for baking a walkable grid.
/// </summary>
internal static class ColliderObstacles
{
    /// <summary>Appends an obstacle for every static, enabled, non-trigger collider on an active object.</summary>
    public static void Collect(World world, List<NavObstacle> into)
    {
        var colliders = new List<Collider>();
        world.Objects.FindComponents(colliders);
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || c.IsTrigger || c.Owner.GetComponentInParent<RigidBody>() != null) continue;
            var obstacle = From(c);
            if (obstacle != null) into.Add(obstacle);
        }
    }

    static NavObstacle? From(Collider collider)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var rotation = t.Rotation;
        var center = t.Position + Vector3.Transform(collider.Center * scale, rotation);
        switch (collider)
        {
            case BoxCollider box:
                return NavObstacle.Box(center, box.Size * scale / 2f, rotation);
            case SphereCollider sphere:
                return NavObstacle.Sphere(center, sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
            case CapsuleCollider capsule:
                {
                    float radius = capsule.Radius * MathF.Max(scale.X, scale.Z);
                    float half = MathF.Max(0f, capsule.Height * scale.Y / 2f - radius);
                    var axis = Vector3.Transform(Vector3.UnitY, rotation) * half;
                    return NavObstacle.Capsule(center - axis, center + axis, radius);
                }
            default:
                // Triangle meshes and terrain are ground, not obstacles, for the grid.
                return null;
        }
    }
}
