using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// How far out from its look point a follow camera may sit: a sphere of the camera's size swept from the look
/// point toward the wanted place stops before the first wall, but never nearer the look point than a minimum.
/// </summary>
internal static class CameraReach
{
    /// <summary>The reach along <paramref name="along"/> (of <paramref name="length"/>), the colliders of <paramref name="ignore"/> passed through.</summary>
    public static float Clear(PhysicsWorld physics, Vector3 from, Vector3 along, float length, float radius, float wallMargin, float minReach, int mask, RigidBody? ignore = null)
    {
        if (length < 1e-4f) return length;
        if (!physics.SphereCast(from, radius, along, length, ignore, out var hit, mask)) return length;
        return MathF.Min(length, MathF.Max(minReach, hit.Distance - wallMargin));
    }

    /// <summary>In at once so the wall never hides the target; out again gently, share <paramref name="k"/> of the way.</summary>
    public static float Ease(float current, float clear, float k) => clear < current ? clear : current + (clear - current) * k;
}
