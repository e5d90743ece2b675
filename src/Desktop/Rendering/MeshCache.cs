using NinjaWaves.Engine.Platform;
using Raylib_cs;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// GPU copies of engine meshes, keyed by the mesh object: uploaded on first draw, uploaded again when
/// its version changes, and unloaded when it has not been drawn for a while or the cache is disposed.
/// </summary>
sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    const int EvictAfterFrames = 600;

    readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _stale = new();
    readonly ILog _log;

    /// <summary>A cache that reports broken meshes to <paramref name="log"/>.</summary>
    public MeshCache(ILog log) { _log = log; }

    /// <summary>The GPU copy of <paramref name="mesh"/>, current with its version; null for an empty mesh.</summary>
    public GpuMesh? Get(EngineMesh mesh, int frame)
    {
        if (mesh.Indices.Length == 0 || mesh.Vertices.Length == 0) return null;
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            Upload(mesh, gpu);
            _meshes.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            if (!gpu.Broken) Raylib.UnloadMesh(gpu.Native);
            Upload(mesh, gpu);
        }
        gpu.LastUsed = frame;
        return gpu.Broken ? null : gpu;
    }

    void Upload(EngineMesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        try
        {
            mesh.Validate();
            gpu.Native = MeshUpload.Upload(mesh);
            gpu.Broken = false;
        }
        catch (InvalidOperationException e)
        {
            gpu.Native = default;
            gpu.Broken = true;
            _log.Error($"The mesh {mesh.Name} is not drawn: {e.Message}");
        }
    }

    /// <summary>Frees the GPU copies of meshes not drawn in the last while.</summary>
    public void Evict(int frame)
    {
        foreach (var (mesh, gpu) in _meshes)
            if (frame - gpu.LastUsed > EvictAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            if (!_meshes[mesh].Broken) Raylib.UnloadMesh(_meshes[mesh].Native);
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    /// <summary>Frees every GPU copy.</summary>
    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            if (!gpu.Broken) Raylib.UnloadMesh(gpu.Native);
        _meshes.Clear();
    }
}
