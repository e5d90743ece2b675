using System.Numerics;
using NinjaWaves.Engine.Platform;
using EngineMaterial = NinjaWaves.Engine.Material;
using EngineMesh = NinjaWaves.Engine.Mesh;

namespace NinjaWaves.Desktop;

/// <summary>
/// Gathers a pass's small opaque meshes into one <see cref="MergedBatch"/> per material, shadow choice,
/// whether a point light reaches them, whether they moved lately (so a batch of standing things is
/// not rebuilt for one that moves) and whether any corner colour is see-through, a second one when
/// the first is full. Batches are kept between frames, so gathering
/// allocates nothing once a scene's batches exist.
/// Batches are drawn nearest first, by how far from the eye their members' bounding spheres reach: near
/// small things go first and large surfaces (the ground, a path) last, so a software rasteriser's early
/// depth test skips shading the ground behind everything that stands on it.
/// </summary>
sealed class MergedBatcher : IDisposable
{
    /// <summary>Meshes with more corners than this are drawn on their own.</summary>
    public const int MaxMeshVertices = 4096;
    /// <summary>Renderers whose bounding sphere is wider than this, in world units, are drawn on their own.</summary>
    public const float MaxMergedRadius = 4f;
    const int EvictAfterFrames = 600;

    readonly Dictionary<(EngineMaterial, bool, bool, bool, bool), List<Slot>> _slots = new();
    readonly Dictionary<EngineMesh, (int Version, bool Valid, bool SeeThrough)> _checked = new(ReferenceEqualityComparer.Instance);
    readonly List<Slot> _touched = new();
    readonly List<(EngineMaterial, bool, bool, bool, bool)> _stale = new();
    readonly ILog _log;
    static readonly Comparison<Slot> s_nearestFirst = (a, b) => a.Batch.Order.CompareTo(b.Batch.Order);

    /// <summary>A batcher that reports inconsistent meshes (left undrawn) to <paramref name="log"/>.</summary>
    public MergedBatcher(ILog log) { _log = log; }

    /// <summary>
    /// Whether <paramref name="mesh"/>, whose bounding sphere in the world has <paramref name="radius"/>, is merged
    /// rather than drawn on its own. Large surfaces (grounds, paths, walls) stay apart so that they can go
    /// after everything standing on them.
    /// </summary>
    public static bool Merges(EngineMesh mesh, float radius) => mesh.Vertices.Length <= MaxMeshVertices && radius <= MaxMergedRadius;

    /// <summary>
    /// Adds one copy of <paramref name="mesh"/> at <paramref name="world"/> (row-vector) drawn with
    /// <paramref name="material"/>, lit by the point lights if <paramref name="pointLit"/>, kept with others that
    /// moved lately if <paramref name="moving"/>; <paramref name="reach"/> is how far from the eye its bounding sphere extends.
    /// </summary>
    public void Add(EngineMesh mesh, EngineMaterial material, bool receiveShadows, bool pointLit, bool moving, in Matrix4x4 world, int frame, float reach)
    {
        if (mesh.Indices.Length == 0 || !Valid(mesh, out bool seeThrough)) return;
        var key = (material, receiveShadows, pointLit, moving, seeThrough);
        if (!_slots.TryGetValue(key, out var chain))
        {
            chain = new List<Slot>(1);
            _slots.Add(key, chain);
        }
        Slot? slot = null;
        for (int i = 0; i < chain.Count; i++)
            if (chain[i].Batch.Fits(mesh)) { slot = chain[i]; break; }
        if (slot == null)
        {
            slot = new Slot(material, receiveShadows, pointLit, seeThrough, new MergedBatch());
            chain.Add(slot);
        }
        var batch = slot.Batch;
        if (batch.Count == 0)
        {
            _touched.Add(slot);
            batch.Order = reach;
        }
        else if (reach < batch.Order) batch.Order = reach;
        batch.LastUsed = frame;
        batch.Add(mesh, world, reach);
    }

    /// <summary>Hands every batch with members to <paramref name="draw"/>, nearest first, and empties them for the next frame.</summary>
    public void Flush(Action<Slot> draw)
    {
        _touched.Sort(s_nearestFirst);
        for (int i = 0; i < _touched.Count; i++)
        {
            var slot = _touched[i];
            if (slot.Batch.Prepare()) draw(slot);
        }
        _touched.Clear();
    }

    /// <summary>Frees batches not drawn for a while (their materials may be gone) and forgets their meshes' checks.</summary>
    public void Evict(int frame)
    {
        foreach (var (key, chain) in _slots)
        {
            for (int i = chain.Count - 1; i >= 0; i--)
            {
                if (frame - chain[i].Batch.LastUsed <= EvictAfterFrames) continue;
                chain[i].Batch.Dispose();
                chain.RemoveAt(i);
            }
            if (chain.Count == 0) _stale.Add(key);
        }
        foreach (var key in _stale) _slots.Remove(key);
        _stale.Clear();
        // Checks are cheap to make again; dropping them all now and then keeps gone meshes from being held.
        if (_checked.Count > 4096) _checked.Clear();
    }

    bool Valid(EngineMesh mesh, out bool seeThrough)
    {
        if (_checked.TryGetValue(mesh, out var check) && check.Version == mesh.Version)
        {
            seeThrough = check.SeeThrough;
            return check.Valid;
        }
        seeThrough = SeeThrough(mesh.Colors);
        bool valid = true;
        try { mesh.Validate(); }
        catch (InvalidOperationException e)
        {
            valid = false;
            _log.Error($"The mesh {mesh.Name} is not drawn: {e.Message}");
        }
        _checked[mesh] = (mesh.Version, valid, seeThrough);
        return valid;
    }

    static bool SeeThrough(NinjaWaves.Engine.Color[]? colors)
    {
        if (colors == null) return false;
        foreach (var c in colors)
            if (c.A < 1f) return true;
        return false;
    }

    /// <summary>Frees every batch's GPU buffers.</summary>
    public void Dispose()
    {
        foreach (var chain in _slots.Values)
            foreach (var slot in chain) slot.Batch.Dispose();
        _slots.Clear();
        _touched.Clear();
        _checked.Clear();
    }

    /// <summary>One batch and what all its members share; <paramref name="SeeThroughCorners"/> when a member's corner colours are not all opaque.</summary>
    public sealed record Slot(EngineMaterial Material, bool ReceiveShadows, bool PointLit, bool SeeThroughCorners, MergedBatch Batch);
}
