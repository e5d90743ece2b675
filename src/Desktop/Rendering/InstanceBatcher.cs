using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>
/// Gathers the copies of identical mesh-and-material pairs a pass draws, so groups of several become
/// one instanced draw call. Groups are kept between frames and reused, so gathering allocates nothing
/// once the scene's groups exist.
/// Groups are drawn nearest first, by how far from the eye each copy's bounding sphere reaches: near
/// small things go first and large surfaces (the ground, a path) last, so a software rasteriser's
/// early depth test skips shading the ground behind everything that stands on it.
/// </summary>
sealed class InstanceBatcher
{
    /// <summary>From this many copies on, one instanced call beats separate calls.</summary>
    public const int InstancedFrom = 3;
    const int EvictAfterFrames = 600;

    readonly Dictionary<(Mesh, NinjaWaves.Engine.Material?, bool), InstanceGroup> _groups = new();
    readonly List<InstanceGroup> _touched = new();
    readonly List<(Mesh, NinjaWaves.Engine.Material?, bool)> _stale = new();
    static readonly Comparison<InstanceGroup> s_nearestFirst = (a, b) => a.Order.CompareTo(b.Order);

    /// <summary>
    /// Adds one copy of <paramref name="mesh"/> drawn with <paramref name="material"/> at <paramref name="world"/>;
    /// <paramref name="reach"/> is how far from the eye its bounding sphere extends (0 where order does not matter).
    /// </summary>
    public void Add(Mesh mesh, NinjaWaves.Engine.Material? material, bool receiveShadows, Matrix4x4 world, int frame, float reach = 0f)
    {
        var key = (mesh, material, receiveShadows);
        if (!_groups.TryGetValue(key, out var group))
        {
            group = new InstanceGroup { Mesh = mesh, Material = material, ReceiveShadows = receiveShadows };
            _groups.Add(key, group);
        }
        if (group.Count == 0)
        {
            _touched.Add(group);
            group.Order = reach;
        }
        else if (reach < group.Order) group.Order = reach;
        group.LastUsed = frame;
        group.Add(world);
    }

    /// <summary>Hands every gathered group to <paramref name="drawer"/> and empties them for the next pass.</summary>
    public void Flush(IInstanceDrawer drawer)
    {
        _touched.Sort(s_nearestFirst);
        for (int i = 0; i < _touched.Count; i++)
        {
            var group = _touched[i];
            if (group.Count >= InstancedFrom) drawer.DrawAll(group);
            else drawer.DrawEach(group);
            group.Count = 0;
        }
        _touched.Clear();
    }

    /// <summary>Forgets groups not drawn for a while (their meshes or materials may be gone).</summary>
    public void Evict(int frame)
    {
        foreach (var (key, group) in _groups)
            if (frame - group.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale) _groups.Remove(key);
        _stale.Clear();
    }
}
