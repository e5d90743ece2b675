/*
 * Builds box, plane, height-field and quad meshes by feeding corners and quads to a fresh
 * MeshBuilder, after checking that sizes are positive and grids have enough points. Box repeats
 * one face routine for its six sides, while the plane and the height field share one grid routine
 * and differ in how their normals are settled afterwards. The shapes are centred on the origin,
 * except that a height field's y values come straight from its samples.
 */
using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Generators for the flat-faced meshes: box, plane, height field and quad.</summary>
internal static class FlatMeshes
{
    public static Mesh Box(Vector3 size)
    {
        MeshBuilder.RequirePositive(size.X, nameof(size));
        MeshBuilder.RequirePositive(size.Y, nameof(size));
        MeshBuilder.RequirePositive(size.Z, nameof(size));
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each face: its normal, then the axes along u and up the face, chosen so cross(up, u) = normal.
        Face(b, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(b, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b.Build("Box");
    }

    /// <summary>
    /// Multiplying by half component by component leaves just the extent along each axis, so one
    /// routine serves all six directions. A face gets its own four corners because neighbouring
    /// faces need different normals at a shared edge.
    /// </summary>
    static void Face(MeshBuilder b, Vector3 half, Vector3 normal, Vector3 u, Vector3 up)
    {
        var centre = normal * half;
        var su = u * half;
        var sv = up * half;
        int a = b.Vertex(centre - su - sv, normal, new Vector2(0f, 1f));
        int r = b.Vertex(centre + su - sv, normal, new Vector2(1f, 1f));
        int t = b.Vertex(centre + su + sv, normal, new Vector2(1f, 0f));
        int l = b.Vertex(centre - su + sv, normal, new Vector2(0f, 0f));
        b.Quad(a, r, t, l);
    }

    public static Mesh Plane(float width, float depth, int resX, int resZ)
    {
        MeshBuilder.RequirePositive(width, nameof(width));
        MeshBuilder.RequirePositive(depth, nameof(depth));
        MeshBuilder.RequireAtLeast(resX, 1, nameof(resX));
        MeshBuilder.RequireAtLeast(resZ, 1, nameof(resZ));
        // One more point than cells per axis, all at height zero. Width 10 with resX 4 gives 5
        // points, 2.5 apart, from −5 to 5.
        var heights = new float[resX + 1, resZ + 1];
        var mesh = Grid("Plane", heights, width / resX, depth / resZ);
        // A flat grid needs no averaging: every normal is straight up.
        Array.Fill(mesh.Normals, Vector3.UnitY);
        return mesh;
    }

    /// <summary>
    /// The first index of heights runs along x, the second along z.
    /// </summary>
    public static Mesh HeightField(float[,] heights, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(heights);
        MeshBuilder.RequirePositive(cellSize, nameof(cellSize));
        MeshBuilder.RequireAtLeast(heights.GetLength(0), 2, nameof(heights));
        MeshBuilder.RequireAtLeast(heights.GetLength(1), 2, nameof(heights));
        var mesh = Grid("HeightField", heights, cellSize, cellSize);
        // The grid gives each vertex an upward normal, which is wrong on slopes, so the normals
        // are derived again from the finished surface.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Needs at least two points per axis, which both callers ensure; with one, the texture
    /// coordinate would divide zero by zero.
    /// </summary>
    static Mesh Grid(string name, float[,] heights, float cellX, float cellZ)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        var b = new MeshBuilder();
        float x0 = -(nx - 1) * cellX * 0.5f, z0 = -(nz - 1) * cellZ * 0.5f;
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                var p = new Vector3(x0 + i * cellX, heights[i, j], z0 + j * cellZ);
                // Seen from above with +z up the screen, the texture reads upright.
                b.Vertex(p, Vector3.UnitY, new Vector2(i / (float)(nx - 1), 1f - j / (float)(nz - 1)));
            }
        for (int j = 0; j < nz - 1; j++)
            for (int i = 0; i < nx - 1; i++)
            {
                // Relies on the vertices having been added row by row along x. With nx = 3, cell i
                // = 1, j = 1 starts at 4 and joins 4, 5, 8 and 7.
                int a = j * nx + i;
                // Along +x then +z: cross(+z, +x) = +y, so the top is the front.
                b.Quad(a, a + 1, a + 1 + nx, a + nx);
            }
        return b.Build(name);
    }

    public static Mesh Quad(float width, float height)
    {
        MeshBuilder.RequirePositive(width, nameof(width));
        MeshBuilder.RequirePositive(height, nameof(height));
        var b = new MeshBuilder();
        float w = width * 0.5f, h = height * 0.5f;
        // Faces −z, since cross(+y, +x) = −z for the corner order below; a camera looking along +z
        // sees the front.
        var n = -Vector3.UnitZ;
        int a = b.Vertex(new Vector3(-w, -h, 0f), n, new Vector2(0f, 1f));
        int r = b.Vertex(new Vector3(w, -h, 0f), n, new Vector2(1f, 1f));
        int t = b.Vertex(new Vector3(w, h, 0f), n, new Vector2(1f, 0f));
        int l = b.Vertex(new Vector3(-w, h, 0f), n, new Vector2(0f, 0f));
        b.Quad(a, r, t, l);
        return b.Build("Quad");
    }
}
