using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Generators for the round meshes: sphere, cylinder, cone and capsule. Around the y axis the angle
/// θ places a point at (cos θ, ·, sin θ), so stepping θ moves along cross(up, outward): every quad
/// below goes (lower, θ), (lower, θ+1), (upper, θ+1), (upper, θ), which faces outward.
/// The seam column is duplicated so texture coordinates can wrap from 1 back to 0.
/// </summary>
internal static class RoundMeshes
{
    public static Mesh Sphere(float radius, int rings, int slices)
    {
        MeshBuilder.RequirePositive(radius, nameof(radius));
        MeshBuilder.RequireAtLeast(rings, 2, nameof(rings));
        MeshBuilder.RequireAtLeast(slices, 3, nameof(slices));
        var b = new MeshBuilder();
        LatitudeRows(b, radius, slices, rings, 0, rings, 0f, 0f, 1f);
        StitchRows(b, 0, rings + 1, slices, poles: true);
        return b.Build("Sphere");
    }

    public static Mesh Capsule(float radius, float height, int slices)
    {
        MeshBuilder.RequirePositive(radius, nameof(radius));
        MeshBuilder.RequireAtLeast(slices, 3, nameof(slices));
        if (height < 2f * radius) throw new ArgumentOutOfRangeException(nameof(height), height, "a capsule is at least as tall as its width");
        int half = Math.Max(2, slices / 4);
        float lift = height * 0.5f - radius;
        var b = new MeshBuilder();
        // The upper hemisphere ends on the equator row raised by lift, the lower one starts on the
        // equator row lowered by lift; the quads between those two rows form the straight middle.
        LatitudeRows(b, radius, slices, 2 * half, 0, half, lift, 0f, 0.5f);
        LatitudeRows(b, radius, slices, 2 * half, half, 2 * half, -lift, 0.5f, 1f);
        StitchRows(b, 0, 2 * half + 2, slices, poles: true);
        return b.Build("Capsule");
    }

    // Rows of a UV sphere from latitude row `from` to `to` (0 = north pole, `rows` = south pole),
    // shifted up by `lift`, with v running from vFrom to vTo over those rows.
    static void LatitudeRows(MeshBuilder b, float radius, int slices, int rows, int from, int to, float lift, float vFrom, float vTo)
    {
        for (int r = from; r <= to; r++)
        {
            float phi = MathF.PI * r / rows;
            float v = to == from ? vFrom : vFrom + (vTo - vFrom) * (r - from) / (to - from);
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius + new Vector3(0f, lift, 0f), n, new Vector2(s / (float)slices, v));
            }
        }
    }

    // Quads between consecutive rows; row 0 is the top. Where a row is a pole (all its vertices on
    // one point) half of each quad would have no area, so only the other triangle is kept.
    static void StitchRows(MeshBuilder b, int firstVertex, int rowCount, int slices, bool poles)
    {
        int stride = slices + 1;
        for (int r = 0; r < rowCount - 1; r++)
            for (int s = 0; s < slices; s++)
            {
                int upper = firstVertex + r * stride + s;
                int lower = upper + stride;
                if (!(poles && r == rowCount - 2)) b.Triangle(lower, lower + 1, upper + 1);
                if (!(poles && r == 0)) b.Triangle(lower, upper + 1, upper);
            }
    }

    public static Mesh Cylinder(float radius, float height, int slices)
    {
        MeshBuilder.RequirePositive(radius, nameof(radius));
        MeshBuilder.RequirePositive(height, nameof(height));
        MeshBuilder.RequireAtLeast(slices, 3, nameof(slices));
        var b = new MeshBuilder();
        float h = height * 0.5f;
        int first = b.VertexCount;
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? h : -h;
            for (int s = 0; s <= slices; s++)
            {
                var n = Around(s, slices);
                b.Vertex(n * radius + new Vector3(0f, y, 0f), n, new Vector2(s / (float)slices, row));
            }
        }
        StitchRows(b, first, 2, slices, poles: false);
        Cap(b, radius, h, slices, top: true);
        Cap(b, radius, -h, slices, top: false);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(float radius, float height, int slices)
    {
        MeshBuilder.RequirePositive(radius, nameof(radius));
        MeshBuilder.RequirePositive(height, nameof(height));
        MeshBuilder.RequireAtLeast(slices, 3, nameof(slices));
        var b = new MeshBuilder();
        float h = height * 0.5f;
        // The side's normal leans up by the slope: perpendicular to the line from the rim to the tip.
        float slant = MathF.Sqrt(radius * radius + height * height);
        float outward = height / slant, up = radius / slant;
        for (int s = 0; s < slices; s++)
        {
            var n0 = Around(s, slices);
            var n1 = Around(s + 1, slices);
            var tipNormal = Vector3.Normalize(Around(s + 0.5f, slices) * outward + Vector3.UnitY * up);
            int a = b.Vertex(n0 * radius - Vector3.UnitY * h, Vector3.Normalize(n0 * outward + Vector3.UnitY * up), new Vector2(s / (float)slices, 1f));
            int c = b.Vertex(n1 * radius - Vector3.UnitY * h, Vector3.Normalize(n1 * outward + Vector3.UnitY * up), new Vector2((s + 1) / (float)slices, 1f));
            int tip = b.Vertex(Vector3.UnitY * h, tipNormal, new Vector2((s + 0.5f) / slices, 0f));
            b.Triangle(a, c, tip);
        }
        Cap(b, radius, -h, slices, top: false);
        return b.Build("Cone");
    }

    static void Cap(MeshBuilder b, float radius, float y, int slices, bool top)
    {
        var n = top ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int ring = b.VertexCount;
        for (int s = 0; s < slices; s++)
        {
            var d = Around(s, slices);
            b.Vertex(d * radius + new Vector3(0f, y, 0f), n, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
        }
        for (int s = 0; s < slices; s++)
        {
            int p = ring + s, q = ring + (s + 1) % slices;
            if (top) b.Triangle(centre, p, q);
            else b.Triangle(centre, q, p);
        }
    }

    static Vector3 Around(float s, int slices)
    {
        float theta = 2f * MathF.PI * s / slices;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }
}
