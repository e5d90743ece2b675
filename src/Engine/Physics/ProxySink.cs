using Jitter2.Collision;
using Jitter2.DataStructures;

namespace NinjaWaves.Engine;

/// <summary>Collects tree query results into a reused list, without allocating.</summary>
internal readonly struct ProxySink : ISink<IDynamicTreeProxy>
{
    readonly List<IDynamicTreeProxy> _items;

    public ProxySink(List<IDynamicTreeProxy> items) { _items = items; }

    /// <inheritdoc />
    public void Add(in IDynamicTreeProxy item) => _items.Add(item);
}
