using System.Numerics;
using NinjaWaves.Engine.Platform;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// The cells of each large surface drawn lately, cut on first draw and again when the mesh changes;
/// forgotten when not drawn for a while. An inconsistent mesh is logged once and not drawn. A surface
/// edited again soon after it was cut (one reshaped as the game runs) is not cut any more: it is drawn
/// whole, so no frame pays for cutting it.
/// </summary>
sealed class SurfaceCellCache
{
    const int EvictAfterFrames = 600;
    /// <summary>A surface cut again within this many frames of its last cut counts as changing.</summary>
    const int ChangingWithin = 60;

    readonly Dictionary<EngineMesh, SurfaceCells?> _cells = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineMesh, int> _broken = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<EngineMesh> _changing = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _stale = new();
    readonly ILog _log;

    /// <summary>A cache that reports inconsistent meshes to <paramref name="log"/>.</summary>
    public SurfaceCellCache(ILog log) { _log = log; }

    /// <summary>Whether <paramref name="mesh"/> changes too often to be cut; it is then drawn whole.</summary>
    public bool Changing(EngineMesh mesh) => _changing.Contains(mesh);

    /// <summary>The cells of <paramref name="mesh"/> placed with <paramref name="scale"/>; null when the mesh cannot be drawn.</summary>
    public SurfaceCells? Get(EngineMesh mesh, Vector3 scale, int frame)
    {
        if (_cells.TryGetValue(mesh, out var cells) && cells != null)
        {
            if (cells.Version == mesh.Version)
            {
                cells.LastUsed = frame;
                return cells;
            }
            if (frame - cells.CutAt < ChangingWithin) _changing.Add(mesh);
        }
        if (_broken.TryGetValue(mesh, out int version) && version == mesh.Version) return null;
        try
        {
            mesh.Validate();
            cells = SurfaceCells.Cut(mesh, scale);
            cells.LastUsed = cells.CutAt = frame;
            _cells[mesh] = cells;
            _broken.Remove(mesh);
            return cells;
        }
        catch (InvalidOperationException e)
        {
            _cells.Remove(mesh);
            _broken[mesh] = mesh.Version;
            _log.Error($"The mesh {mesh.Name} is not drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>Forgets the cells of surfaces not drawn for a while.</summary>
    public void Evict(int frame)
    {
        foreach (var (mesh, cells) in _cells)
            if (cells == null || frame - cells.LastUsed > EvictAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale) _cells.Remove(mesh);
        _stale.Clear();
        if (_broken.Count > 256) _broken.Clear();
        if (_changing.Count > 256) _changing.Clear();
    }
}
