using System.Numerics;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// Small shadow casters drawn once or twice a frame (a figure's limbs, its sword, a lone rock), placed in
/// the world on the CPU and drawn as one triangle soup in one call. A figure of a dozen parts would
/// otherwise cost a dozen shadow draws, and on a software driver each draw costs far more than moving a
/// few thousand points. Only positions matter for depth, so only positions are sent.
/// </summary>
sealed unsafe class CasterBatch : IDisposable
{
    /// <summary>Meshes with more triangles than this are drawn on their own instead.</summary>
    public const int MaxTriangles = 1500;

    // Room for a fight's casters from the start, so the first crowded frame does not grow it.
    Vector3[] _positions = new Vector3[16384];
    int _count;
    Raylib_cs.Mesh _native;
    int _capacity;

    /// <summary>Starts a new frame's batch.</summary>
    public void Begin() => _count = 0;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="columnMatrix"/> (the GPU's column-vector layout).</summary>
    public void Add(NinjaWaves.Engine.Mesh mesh, in Matrix4x4 columnMatrix)
    {
        var world = Matrix4x4.Transpose(columnMatrix);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (_count + indices.Length > _positions.Length) Array.Resize(ref _positions, Math.Max(_positions.Length * 2, _count + indices.Length));
        var into = _positions;
        int n = _count;
        for (int i = 0; i < indices.Length; i++) into[n + i] = Vector3.Transform(vertices[indices[i]], world);
        _count = n + indices.Length;
    }

    /// <summary>Draws what was added with <paramref name="material"/>; returns the triangles drawn.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        if (_count == 0) return 0;
        if (_count > _capacity) Grow();
        fixed (Vector3* data = _positions)
            Raylib.UpdateMeshBuffer(_native, 0, data, _count * sizeof(Vector3), 0);
        _native.VertexCount = _count;
        _native.TriangleCount = _count / 3;
        Raylib.DrawMesh(_native, material, Matrix4x4.Identity);
        return _count / 3;
    }

    void Grow()
    {
        if (_capacity > 0) Raylib.UnloadMesh(_native);
        _capacity = Math.Max(_positions.Length, _count);
        _native = new Raylib_cs.Mesh { VertexCount = _capacity, TriangleCount = _capacity / 3 };
        _native.Vertices = (float*)Raylib.MemAlloc((uint)(_capacity * sizeof(Vector3)));
        Raylib.UploadMesh(ref _native, true);
    }

    /// <summary>Frees the GPU buffer.</summary>
    public void Dispose()
    {
        if (_capacity > 0) Raylib.UnloadMesh(_native);
        _capacity = 0;
    }
}
