using System.Numerics;
using Raylib_cs;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// Small opaque meshes sharing one material, placed in the world on the CPU and drawn as one mesh in one
/// call. A software driver spends far more on each draw call, and on each copy of an instanced one, than
/// on moving a few thousand corners, so a forest of stalks and a figure's limbs each cost one call.
/// The GPU copy is only rebuilt when the frame's list of meshes and places differs from the one it was
/// built from: standing scenery costs a comparison a frame. A rebuild lays the members out nearest the
/// eye first, so a software rasteriser's early depth test spares the pixels of those behind.
/// </summary>
sealed unsafe class MergedBatch : IDisposable
{
    /// <summary>Corners one batch holds: as many as 16-bit indices reach.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    Entry[] _entries = new Entry[16];
    Entry[] _built = new Entry[16];
    float[] _reach = new float[16];
    int[] _order = new int[16];
    int _count, _builtCount = -1, _vertices, _indices, _builtIndices;
    Raylib_cs.Mesh _native;
    int _vertexCapacity, _indexCapacity;

    /// <summary>Drawing order this frame: the nearest far reach among the members (see <see cref="MergedBatcher"/>).</summary>
    public float Order;
    /// <summary>Frame the batch last had members in, for dropping batches nobody draws.</summary>
    public int LastUsed;
    /// <summary>Members gathered this frame.</summary>
    public int Count => _count;
    /// <summary>Triangles of the last draw.</summary>
    public int TriangleCount => _builtIndices / 3;

    /// <summary>Whether <paramref name="mesh"/> still fits in this frame's batch.</summary>
    public bool Fits(EngineMesh mesh) => _vertices + mesh.Vertices.Length <= MaxVertices;

    /// <summary>
    /// Adds one copy of <paramref name="mesh"/> placed by the row-vector matrix <paramref name="world"/>, whose
    /// bounding sphere reaches <paramref name="reach"/> from the eye.
    /// </summary>
    public void Add(EngineMesh mesh, in Matrix4x4 world, float reach)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
            Array.Resize(ref _reach, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _reach[_count] = reach;
        _entries[_count++] = new Entry(mesh, mesh.Version, world);
        _vertices += mesh.Vertices.Length;
        _indices += mesh.Indices.Length;
    }

    /// <summary>
    /// Makes the GPU copy match this frame's members (rebuilt only when they changed) and empties the
    /// list for the next frame; false when there is nothing to draw.
    /// </summary>
    public bool Prepare()
    {
        int count = _count;
        _count = 0;
        int vertices = _vertices, indices = _indices;
        _vertices = _indices = 0;
        if (count == 0 || indices == 0) return false;
        if (!SameAsBuilt(count)) Build(count, vertices, indices);
        return true;
    }

    /// <summary>Draws the batch as prepared, with <paramref name="material"/> (world placement is in the corners).</summary>
    public void Draw(Raylib_cs.Material material)
    {
        _native.TriangleCount = _builtIndices / 3;
        Raylib.DrawMesh(_native, material, Matrix4x4.Identity);
    }

    bool SameAsBuilt(int count)
    {
        if (count != _builtCount) return false;
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref _entries[i];
            ref readonly var b = ref _built[i];
            if (!ReferenceEquals(a.Mesh, b.Mesh) || a.Version != b.Version || a.World != b.World) return false;
        }
        return true;
    }

    void Build(int count, int vertices, int indices)
    {
        if (vertices > _vertexCapacity || indices > _indexCapacity) Grow(vertices, indices);
        float* positions = _native.Vertices, normals = _native.Normals, uvs = _native.TexCoords;
        byte* colors = _native.Colors;
        ushort* into = _native.Indices;
        for (int i = 0; i < count; i++) _order[i] = i;
        Array.Sort(_reach, _order, 0, count);
        int v = 0, n = 0;
        for (int e = 0; e < count; e++)
        {
            ref readonly var entry = ref _entries[_order[e]];
            var mesh = entry.Mesh;
            var world = entry.World;
            // Normals go by the inverse transpose, so squashed copies keep their shading; the shader normalises.
            var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            var source = mesh.Vertices;
            var sourceNormals = mesh.Normals;
            var sourceUvs = mesh.Uvs;
            var sourceColors = mesh.Colors;
            for (int i = 0; i < source.Length; i++)
            {
                var p = Vector3.Transform(source[i], world);
                var q = Vector3.TransformNormal(sourceNormals[i], normalMatrix);
                int k = (v + i) * 3;
                positions[k] = p.X; positions[k + 1] = p.Y; positions[k + 2] = p.Z;
                normals[k] = q.X; normals[k + 1] = q.Y; normals[k + 2] = q.Z;
                uvs[(v + i) * 2] = sourceUvs[i].X;
                uvs[(v + i) * 2 + 1] = sourceUvs[i].Y;
                byte* c = colors + (v + i) * 4;
                if (sourceColors != null)
                {
                    var (r, g, b, a) = sourceColors[i].ToBytes();
                    c[0] = r; c[1] = g; c[2] = b; c[3] = a;
                }
                else c[0] = c[1] = c[2] = c[3] = 255;
            }
            var sourceIndices = mesh.Indices;
            for (int i = 0; i < sourceIndices.Length; i++) into[n + i] = (ushort)(v + sourceIndices[i]);
            v += source.Length;
            n += sourceIndices.Length;
        }
        Raylib.UpdateMeshBuffer(_native, 0, positions, v * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_native, 1, uvs, v * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_native, 2, normals, v * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_native, 3, colors, v * 4, 0);
        Raylib.UpdateMeshBuffer(_native, 6, into, n * sizeof(ushort), 0);
        _builtIndices = n;
        if (_built.Length < count) _built = new Entry[_entries.Length];
        Array.Copy(_entries, _built, count);
        // Drop the old references beyond this frame's, so a mesh no longer drawn is not held here.
        if (_builtCount > count) Array.Clear(_built, count, _builtCount - count);
        _builtCount = count;
        Array.Clear(_entries, 0, count);
    }

    /// <summary>Makes room for at least this many corners and indices: new buffers, which the next build fills.</summary>
    void Grow(int vertices, int indices)
    {
        Release();
        _vertexCapacity = Math.Min(MaxVertices, Math.Max(vertices, _vertexCapacity * 2));
        _indexCapacity = Math.Max(indices, _indexCapacity * 2);
        // Every buffer the shader reads must exist when the mesh is uploaded; the native side keeps these
        // arrays as the place each rebuild is written before it is sent.
        _native = new Raylib_cs.Mesh
        {
            VertexCount = _vertexCapacity,
            TriangleCount = _indexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(_vertexCapacity * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(_indexCapacity * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref _native, true);
    }

    void Release()
    {
        if (_vertexCapacity == 0) return;
        Raylib.UnloadMesh(_native);
        _native = default;
        _vertexCapacity = _indexCapacity = 0;
        _builtCount = -1;
    }

    /// <summary>Frees the GPU buffers and the native arrays.</summary>
    public void Dispose()
    {
        Release();
        Array.Clear(_entries);
        Array.Clear(_built);
    }

    readonly record struct Entry(EngineMesh Mesh, int Version, Matrix4x4 World);
}
