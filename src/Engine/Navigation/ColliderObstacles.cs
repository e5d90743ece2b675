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
        foreach (var c in colliders) Add(c, into);
    }

    /// <summary>
    /// Appends the obstacles <see cref="Collect"/> would take that touch a sphere, leaving out those on
    /// <paramref name="except"/> and below it. Asks the physics, so only the colliders near the sphere are looked at.
    /// </summary>
    public static void CollectAround(World world, Vector3 centre, float radius, SceneObject except, List<Collider> scratch, List<NavObstacle> into)
    {
        world.GetService<PhysicsWorld>().OverlapSphere(centre, radius, scratch, PhysicsWorld.AllLayers, includeTriggers: false);
        foreach (var c in scratch)
            if (!IsUnder(c.Owner, except)) Add(c, into);
        scratch.Clear();
    }

    /// <summary>Appends an obstacle for every static collider on <paramref name="root"/> and below it that <see cref="Collect"/> would take.</summary>
    public static void CollectUnder(SceneObject root, List<NavObstacle> into)
    {
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        foreach (var c in colliders) Add(c, into);
    }

    static void Add(Collider c, List<NavObstacle> into)
    {
        if (!c.IsActiveAndEnabled || c.IsTrigger || c.Owner.GetComponentInParent<RigidBody>() != null) return;
        var obstacle = From(c);
        if (obstacle != null) into.Add(obstacle);
    }

    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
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
