using System.Numerics;
using Jitter2.LinearMath;

namespace NinjaWaves.Engine;

/// <summary>Conversions between the engine's System.Numerics values and the physics library's own.</summary>
internal static class PhysicsMath
{
    /// <summary>The vector as the physics library's type.</summary>
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>The vector as a System.Numerics value.</summary>
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>The rotation as the physics library's type (both use the same convention).</summary>
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The rotation as a System.Numerics value.</summary>
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    /// <summary>Absolute value of each component, never below a small floor (the library rejects empty shapes).</summary>
    public static Vector3 SafeScale(Vector3 scale) => Vector3.Max(Vector3.Abs(scale), new Vector3(MinExtent));

    /// <summary>The smallest size a shape is given, so a zero scale never makes an invalid shape.</summary>
    public const float MinExtent = 1e-3f;
}
