using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>How far a follow camera may stand from its look point before a wall would come between them.</summary>
internal static class ViewClearance
{
    /// <summary>
    /// The free length along <paramref name="along"/> from <paramref name="from"/>, up to <paramref name="length"/>:
    /// short of the first blocking surface by <paramref name="margin"/>, never under half a metre;
    /// <paramref name="ignore"/>'s colliders never block.
    /// </summary>
    public static float Reach(World world, Vector3 from, Vector3 along, float length, int mask, float margin, RigidBody? ignore = null)
    {
        if (length < 1e-4f) return length;
        var physics = world.GetService<PhysicsWorld>();
        if (!physics.RayCast(from, along, length, ignore, out var hit, mask)) return length;
        return MathF.Max(0.5f, hit.Distance - margin);
    }
}
