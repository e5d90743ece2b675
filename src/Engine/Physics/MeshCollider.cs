using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>
/// A static triangle mesh (arena ground, terrain, walls). It always gets a static body of its own,
/// even under a rigid body, since a hollow mesh cannot have mass.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Designer] Vector3[] _vertices = [];
    [Designer] int[] _indices = [];

    /// <summary>Number of triangles in the mesh.</summary>
    public int TriangleCount => _indices.Length / 3;

    internal override bool CanJoinBody => false;

    /// <summary>Sets the mesh from local-space vertices and three indices per triangle (copied).</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("a mesh needs three indices per triangle", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), $"index {i} is outside the {vertices.Length} vertices");
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        ShapeChanged();
    }

    /// <summary>
    /// Sets the mesh to a height grid of <paramref name="columns"/> × <paramref name="rows"/> samples
    /// (row by row, x then z), <paramref name="spacing"/> apart, centred on the object's origin.
    /// </summary>
    public void SetHeightGrid(ReadOnlySpan<float> heights, int columns, int rows, float spacing)
    {
        if (columns < 2 || rows < 2) throw new ArgumentOutOfRangeException(nameof(columns), "a height grid needs at least 2 × 2 samples");
        if (heights.Length != columns * rows) throw new ArgumentException($"expected {columns * rows} heights", nameof(heights));
        if (!(spacing > 0)) throw new ArgumentOutOfRangeException(nameof(spacing), "grid spacing must be positive");
        var vertices = new Vector3[columns * rows];
        float x0 = -(columns - 1) * spacing / 2f, z0 = -(rows - 1) * spacing / 2f;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                vertices[r * columns + c] = new Vector3(x0 + c * spacing, heights[r * columns + c], z0 + r * spacing);
        var indices = new int[(columns - 1) * (rows - 1) * 6];
        int n = 0;
        for (int r = 0; r < rows - 1; r++)
            for (int c = 0; c < columns - 1; c++)
            {
                int a = r * columns + c, b = a + 1, d = a + columns, e = d + 1;
                // Wound so that each face normal points up (+y).
                indices[n++] = a; indices[n++] = d; indices[n++] = b;
                indices[n++] = b; indices[n++] = d; indices[n++] = e;
            }
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    internal override void BuildShapes(Vector3 scale)
    {
        BuiltScale = scale;
        Shapes.Clear();
        if (_indices.Length == 0) return;
        var placed = new Vector3[_vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = (_vertices[i] + Center) * scale;
        var mesh = TriangleMesh.Create<Vector3>(placed, _indices, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) Shapes.Add(new MeshTriangleShape(mesh, i, this));
    }

    // The mesh is built in its own body's frame with the centre already applied.
    internal override void PlaceShapes(Vector3 origin, Quaternion rotation) { }
}
