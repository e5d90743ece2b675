using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A static obstacle as the walkable grid sees it: its footprint on the ground (a convex outline,
/// a segment or a point, grown by a radius) and the height band it fills.
/// Boxes of any orientation, spheres and capsules all reduce to this shape.
/// </summary>
public sealed class NavObstacle
{
    readonly Vector2[] _outline;

    NavObstacle(Vector2[] outline, float radius, float minY, float maxY)
    {
        _outline = outline;
        Radius = radius;
        MinY = minY;
        MaxY = maxY;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in outline)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Y); maxZ = MathF.Max(maxZ, p.Y);
        }
        MinX = minX - radius; MaxX = maxX + radius;
        MinZ = minZ - radius; MaxZ = maxZ + radius;
    }

    /// <summary>How far the footprint reaches beyond its outline.</summary>
    public float Radius { get; }
    /// <summary>Lowest point of the obstacle.</summary>
    public float MinY { get; }
    /// <summary>Highest point of the obstacle.</summary>
    public float MaxY { get; }
    /// <summary>Footprint bounds on the ground plane.</summary>
    public float MinX { get; }
    /// <summary>Footprint bounds on the ground plane.</summary>
    public float MaxX { get; }
    /// <summary>Footprint bounds on the ground plane.</summary>
    public float MinZ { get; }
    /// <summary>Footprint bounds on the ground plane.</summary>
    public float MaxZ { get; }

    /// <summary>An axis-aligned box between two corners.</summary>
    public static NavObstacle Aabb(Vector3 min, Vector3 max) =>
        Box((min + max) / 2f, Vector3.Abs(max - min) / 2f, Quaternion.Identity);

    /// <summary>A box of any orientation; its footprint is the outline of its eight corners seen from above.</summary>
    public static NavObstacle Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        if (halfExtents.X < 0 || halfExtents.Y < 0 || halfExtents.Z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), "half extents must not be negative");
        var corners = new Vector2[8];
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3(
                (i & 1) == 0 ? -halfExtents.X : halfExtents.X,
                (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y,
                (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z);
            var world = center + Vector3.Transform(local, rotation);
            corners[i] = new Vector2(world.X, world.Z);
            minY = MathF.Min(minY, world.Y);
            maxY = MathF.Max(maxY, world.Y);
        }
        return new NavObstacle(ConvexOutline.Of(corners), 0f, minY, maxY);
    }

    /// <summary>A sphere.</summary>
    public static NavObstacle Sphere(Vector3 center, float radius)
    {
        if (radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), "radius must not be negative");
        return new NavObstacle([new Vector2(center.X, center.Z)], radius, center.Y - radius, center.Y + radius);
    }

    /// <summary>A capsule between the centres of its two end spheres; from above it is a segment grown by the radius.</summary>
    public static NavObstacle Capsule(Vector3 a, Vector3 b, float radius)
    {
        if (radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), "radius must not be negative");
        Vector2[] outline = new Vector2(a.X - b.X, a.Z - b.Z).LengthSquared() < 1e-12f
            ? [new Vector2(a.X, a.Z)]
            : [new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)];
        return new NavObstacle(outline, radius, MathF.Min(a.Y, b.Y) - radius, MathF.Max(a.Y, b.Y) + radius);
    }

    /// <summary>Distance on the ground plane from a point to the footprint (0 or less inside it).</summary>
    public float DistanceOnGround(float x, float z)
    {
        var p = new Vector2(x, z);
        if (_outline.Length == 1) return Vector2.Distance(p, _outline[0]) - Radius;
        if (_outline.Length >= 3 && ConvexOutline.Contains(_outline, p)) return -Radius;
        float best = float.MaxValue;
        for (int i = 0; i < _outline.Length; i++)
        {
            var a = _outline[i];
            var b = _outline[(i + 1) % _outline.Length];
            best = MathF.Min(best, ConvexOutline.DistanceToSegment(p, a, b));
        }
        return best - Radius;
    }
}
