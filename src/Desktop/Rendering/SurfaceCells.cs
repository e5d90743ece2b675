using System.Numerics;
using NinjaWaves.Engine;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// A large surface (a ground, a street, a cliff face) cut into cells a few metres across, each a small
/// mesh of its own with its bounding sphere. Drawn cell by cell, only the cells a point light reaches
/// pay for that light on every pixel, and cells out of view are left out; the rest of the surface is
/// drawn with the cheaper shading. Triangles go to the cell their centre lies in, so every triangle is
/// drawn exactly once.
/// </summary>
sealed class SurfaceCells
{
    /// <summary>Roughly how wide a cell is in the world: about twice a lamp's reach.</summary>
    public const float CellSize = 12f;
    /// <summary>Cells along one axis of the surface at most: a few dozen cells per surface keep the per-frame bookkeeping small.</summary>
    const int MaxCellsPerAxis = 4;

    /// <summary>The cells, as meshes in the surface's local space.</summary>
    public readonly EngineMesh[] Cells;
    /// <summary>Each cell's bounding sphere in local space.</summary>
    public readonly Vector3[] Centers;
    /// <summary>The radius of each cell's bounding sphere in local space.</summary>
    public readonly float[] Radii;
    /// <summary>The version of the surface mesh the cells were cut from.</summary>
    public readonly int Version;
    /// <summary>Frame the cells were last drawn in, for forgetting surfaces nobody draws any more.</summary>
    public int LastUsed;
    /// <summary>Frame the cells were cut in.</summary>
    public int CutAt;

    SurfaceCells(EngineMesh[] cells, Vector3[] centers, float[] radii, int version)
    {
        Cells = cells;
        Centers = centers;
        Radii = radii;
        Version = version;
    }

    /// <summary>
    /// Cuts <paramref name="mesh"/> into cells about <see cref="CellSize"/> wide once placed with a
    /// scale of <paramref name="scale"/> on each axis.
    /// </summary>
    public static SurfaceCells Cut(EngineMesh mesh, Vector3 scale)
    {
        var bounds = mesh.Bounds;
        var size = bounds.Max - bounds.Min;
        int nx = CellsAlong(size.X * MathF.Abs(scale.X)), ny = CellsAlong(size.Y * MathF.Abs(scale.Y)), nz = CellsAlong(size.Z * MathF.Abs(scale.Z));
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // Which cell each triangle goes to, and how many triangles each cell gets.
        var cellOf = new int[indices.Length / 3];
        var counts = new int[nx * ny * nz];
        for (int t = 0; t < cellOf.Length; t++)
        {
            var centre = (vertices[indices[t * 3]] + vertices[indices[t * 3 + 1]] + vertices[indices[t * 3 + 2]]) / 3f;
            int cell = (Along(centre.Z, bounds.Min.Z, size.Z, nz) * ny + Along(centre.Y, bounds.Min.Y, size.Y, ny)) * nx + Along(centre.X, bounds.Min.X, size.X, nx);
            cellOf[t] = cell;
            counts[cell]++;
        }

        // The triangles sorted by cell: those of cell c are byCell[start[c] .. start[c + 1]].
        var start = new int[counts.Length + 1];
        for (int c = 0; c < counts.Length; c++) start[c + 1] = start[c] + counts[c];
        var byCell = new int[cellOf.Length];
        var next = (int[])start.Clone();
        for (int t = 0; t < cellOf.Length; t++) byCell[next[cellOf[t]]++] = t;

        var cells = new List<EngineMesh>();
        var centers = new List<Vector3>();
        var radii = new List<float>();
        // Where each of the surface's corners went in the cell being made; stamped with the cell so it needs no clearing.
        var remap = new int[vertices.Length];
        var stamp = new int[vertices.Length];
        Array.Fill(stamp, -1);
        for (int cell = 0; cell < counts.Length; cell++)
        {
            if (counts[cell] == 0) continue;
            var cellIndices = new int[counts[cell] * 3];
            var used = new List<int>();
            int n = 0;
            for (int i = start[cell]; i < start[cell + 1]; i++)
            {
                int t = byCell[i];
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[t * 3 + k];
                    if (stamp[v] != cell)
                    {
                        stamp[v] = cell;
                        remap[v] = used.Count;
                        used.Add(v);
                    }
                    cellIndices[n++] = remap[v];
                }
            }
            var part = Part(mesh, used, cellIndices, cells.Count);
            var box = part.Bounds;
            var middle = (box.Min + box.Max) * 0.5f;
            cells.Add(part);
            centers.Add(middle);
            radii.Add(Vector3.Distance(box.Max, middle));
        }
        return new SurfaceCells(cells.ToArray(), centers.ToArray(), radii.ToArray(), mesh.Version);
    }

    static EngineMesh Part(EngineMesh mesh, List<int> used, int[] indices, int number)
    {
        var vertices = new Vector3[used.Count];
        var normals = new Vector3[used.Count];
        var uvs = new Vector2[used.Count];
        var colors = mesh.Colors != null ? new Color[used.Count] : null;
        for (int i = 0; i < used.Count; i++)
        {
            int v = used[i];
            vertices[i] = mesh.Vertices[v];
            normals[i] = mesh.Normals[v];
            uvs[i] = mesh.Uvs[v];
            if (colors != null) colors[i] = mesh.Colors![v];
        }
        return new EngineMesh($"{mesh.Name} (cell {number})", vertices, normals, uvs, indices, colors);
    }

    static int CellsAlong(float worldLength) => Math.Clamp((int)MathF.Ceiling(worldLength / CellSize), 1, MaxCellsPerAxis);

    static int Along(float value, float min, float size, int cells) =>
        size <= 0f ? 0 : Math.Clamp((int)((value - min) / size * cells), 0, cells - 1);
}
