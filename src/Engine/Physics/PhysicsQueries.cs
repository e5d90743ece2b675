using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace NinjaWaves.Engine;

/// <summary>
/// Ray casts and overlap spheres on the library's tree. The filters are made once and read their
/// settings from fields, so a query allocates nothing. Main thread only.
/// </summary>
internal sealed class PhysicsQueries
{
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<IDynamicTreeProxy> _candidates = new();
    int _layerMask;
    bool _hitTriggers;
    PhysicsBody? _ignore;
    int _stamp;

    public PhysicsQueries()
    {
        _rayPre = Accepts;
        _rayPost = StartsOutside;
        _sweepPre = Accepts;
        _sweepPost = SweepStartsClear;
    }

    /// <summary>The nearest collider a sphere meets moving along a ray, ignoring any it starts overlapping.</summary>
    public bool SphereCast(JitterWorld world, Vector3 origin, float radius, Vector3 direction, float maxDistance, out RayHit hit, int layerMask, bool hitTriggers, PhysicsBody? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0) || !(radius > 0) || !float.IsFinite(length)) return false;
        var unit = direction / length;
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        _ignore = ignore;
        var from = origin.ToJitter();
        var along = unit.ToJitter();
        // With a unit direction the sweep parameter is the distance travelled.
        if (!world.DynamicTree.SweepCastSphere(radius, in from, in along, maxDistance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out float distance)) return false;
        hit = new RayHit(pointB.ToNumerics(), -normal.ToNumerics(), distance, ((IColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>The nearest collider along a ray, ignoring any the ray starts inside.</summary>
    public bool RayCast(JitterWorld world, Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask, bool hitTriggers, PhysicsBody? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0) || !float.IsFinite(length)) return false;
        var unit = direction / length;
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        _ignore = ignore;
        // With a unit direction the library's lambda is the distance.
        if (!world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out float distance)) return false;
        hit = new RayHit(origin + unit * distance, normal.ToNumerics(), distance, ((IColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>Every collider touching a sphere, each once, in the tree's order.</summary>
    public void OverlapSphere(JitterWorld world, Vector3 centre, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        if (!(radius >= 0) || !float.IsFinite(radius)) return;
        var c = centre.ToJitter();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        world.DynamicTree.Query(ref sink, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        int stamp = ++_stamp;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderShape s) continue;
            var collider = s.Collider;
            if (collider.QueryStamp == stamp || collider.Body == null) continue;
            if (!InMask(collider, layerMask) || (!includeTriggers && collider.IsTrigger)) continue;
            var body = collider.Body.Native;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            if (!NarrowPhase.Overlap(sphere, (RigidBodyShape)_candidates[i], identity, orientation, c, position)) continue;
            collider.QueryStamp = stamp;
            results.Add(collider);
        }
    }

    static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.Owner.Layer)) != 0;

    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape s && InMask(s.Collider, _layerMask) && (_hitTriggers || !s.Collider.IsTrigger) &&
        (_ignore == null || s.Collider.Body != _ignore);

    // A sweep that starts overlapping a shape reports it at 0.
    static bool SweepStartsClear(DynamicTree.SweepCastResult result) => result.Lambda > 0;

    // The library reports a ray that starts inside a shape as a hit at distance 0 with no normal.
    static bool StartsOutside(DynamicTree.RayCastResult result) =>
        result.Lambda > 0 || result.Normal.X != 0 || result.Normal.Y != 0 || result.Normal.Z != 0;
}
