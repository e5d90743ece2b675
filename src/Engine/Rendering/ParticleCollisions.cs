using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Tests particle paths against the physics world's colliders (solid ones only, not triggers) and
/// reports each hit to it, which delivers the particle-hit callbacks after its next step.
/// Without a physics world in use there is nothing to hit.
/// </summary>
internal sealed class ParticleCollisions
{
    readonly World _world;
    PhysicsWorld? _physics;

    public ParticleCollisions(World world) { _world = world; }

    /// <summary>True when there is a physics world to test against this frame.</summary>
    public bool Available => _physics != null;

    /// <summary>Looks up the physics world once per frame (it exists once anything used physics).</summary>
    public void BeginFrame() => _physics = _world.TryGetService<PhysicsWorld>();

    /// <summary>True, and reported, when the world-space path from <paramref name="from"/> to <paramref name="to"/> meets a collider.</summary>
    public bool Hits(SceneObject system, Vector3 from, Vector3 to, int layerMask)
    {
        if (_physics == null || Vector3.DistanceSquared(from, to) < 1e-12f) return false;
        if (!_physics.FirstColliderHitBySegment(from, to, out var hit, layerMask)) return false;
        _physics.ReportParticleHit(system, hit.Collider);
        return true;
    }
}
