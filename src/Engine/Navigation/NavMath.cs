using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Small helpers for movement on the ground plane (y ignored).</summary>
internal static class NavMath
{
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static float GroundDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>Heading in degrees of a ground direction; 0 along +z, 90 along +x.</summary>
    public static float Heading(float dx, float dz) => MathF.Atan2(dx, dz) * 180f / MathF.PI;

    /// <summary>The signed difference of two headings, folded into -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
