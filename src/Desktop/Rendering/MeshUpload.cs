using System.Numerics;
using Raylib_cs;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// Copies an engine mesh into native memory and uploads it. The GPU then has the vertex data, so the
/// native copy of it is freed at once; only the indices stay, because the draw call reads that pointer
/// to tell an indexed mesh from plain triangles. The native unload frees what is left.
/// </summary>
static unsafe class MeshUpload
{
    /// <summary>The largest vertex count 16-bit indices can address.</summary>
    const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>Builds and uploads a native mesh; meshes too big for 16-bit indices are unrolled into plain triangles.</summary>
    public static Mesh Upload(EngineMesh source)
    {
        bool unroll = source.Vertices.Length > MaxIndexedVertices;
        int count = unroll ? source.Indices.Length : source.Vertices.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
        };
        var colors = source.Colors;
        if (colors != null) mesh.Colors = Alloc<byte>(count * 4);
        for (int i = 0; i < count; i++)
        {
            int v = unroll ? source.Indices[i] : i;
            Put3(mesh.Vertices, i, source.Vertices[v]);
            Put3(mesh.Normals, i, source.Normals[v]);
            mesh.TexCoords[i * 2] = source.Uvs[v].X;
            mesh.TexCoords[i * 2 + 1] = source.Uvs[v].Y;
            if (colors != null)
            {
                var (r, g, b, a) = colors[v].ToBytes();
                mesh.Colors[i * 4] = r;
                mesh.Colors[i * 4 + 1] = g;
                mesh.Colors[i * 4 + 2] = b;
                mesh.Colors[i * 4 + 3] = a;
            }
        }
        if (!unroll)
        {
            mesh.Indices = Alloc<ushort>(source.Indices.Length);
            for (int i = 0; i < source.Indices.Length; i++) mesh.Indices[i] = (ushort)source.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.Colors);
        return mesh;
    }

    static void Free<T>(ref T* data) where T : unmanaged
    {
        if (data != null) Raylib.MemFree(data);
        data = null;
    }

    static void Put3(float* into, int index, Vector3 v)
    {
        into[index * 3] = v.X;
        into[index * 3 + 1] = v.Y;
        into[index * 3 + 2] = v.Z;
    }

    // The native unload frees these with its own allocator, so they must come from it.
    static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}
