using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Convex outlines on the ground plane, for obstacle footprints.</summary>
internal static class ConvexOutline
{
    /// <summary>The convex hull of a point set, counter-clockwise (monotone chain); duplicates collapse.</summary>
    public static Vector2[] Of(Vector2[] points)
    {
        var sorted = (Vector2[])points.Clone();
        Array.Sort(sorted, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f) k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f) k--;
            hull[k++] = sorted[i];
        }
        // The last point repeats the first.
        int count = Math.Max(1, k - 1);
        return hull[..count];
    }

    /// <summary>True if <paramref name="p"/> lies inside or on a counter-clockwise convex outline.</summary>
    public static bool Contains(Vector2[] outline, Vector2 p)
    {
        for (int i = 0; i < outline.Length; i++)
            if (Cross(outline[i], outline[(i + 1) % outline.Length], p) < 0) return false;
        return true;
    }

    /// <summary>Distance from a point to a segment.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
