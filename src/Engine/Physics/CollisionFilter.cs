using Jitter2.Collision;

namespace NinjaWaves.Engine;

/// <summary>
/// The library's broad-phase filter: triggers never make contacts (their overlaps are found by queries
/// after the step), and the layer matrix decides the rest. Runs on worker threads when the step is
/// multithreaded, so it only reads.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    readonly LayerMatrix _layers;

    public CollisionFilter(LayerMatrix layers) { _layers = layers; }

    /// <inheritdoc />
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        return ShouldCollide(a.Collider, b.Collider, _layers);
    }

    /// <summary>True if two colliders may touch as solids.</summary>
    public static bool ShouldCollide(Collider a, Collider b, LayerMatrix layers) =>
        !a.IsTrigger && !b.IsTrigger && layers.Collide(a.Owner.Layer, b.Owner.Layer);
}
