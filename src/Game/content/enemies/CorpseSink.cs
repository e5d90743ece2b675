using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Lets a dead body lie a moment after its fall, then sinks it into the ground with its colliders off,
/// so it neither blocks the living nor lingers; its delayed self-destruction removes it. A corpse never
/// walks: the brawler's brain, which has no death check, may switch its agent on again, but the agent stays stopped.
/// </summary>
public sealed class CorpseSink : Component
{
    /// <summary>Seconds the body lies still after death.</summary>
    public float lieTime = 2.2f;
    /// <summary>Sinking speed in metres per second.</summary>
    public float sinkSpeed = 0.45f;

    // Shared by every corpse: the game runs on one thread, and the list is emptied after each use.
    static readonly List<Collider> Colliders = new();

    Health? _health;
    NavAgent? _agent;
    float _deadFor;
    bool _sinking;

    /// <summary>True once the body has started to sink.</summary>
    public bool Sinking => _sinking;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _health = GetComponent<Health>();
        _agent = GetComponent<NavAgent>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_health == null || !_health.IsDead) return;
        if (_agent != null) _agent.IsStopped = true;
        _deadFor += Time.DeltaTime;
        if (_deadFor < lieTime) return;
        if (!_sinking) StartSinking();
        var t = Transform;
        t.Position -= new System.Numerics.Vector3(0f, sinkSpeed * Time.DeltaTime, 0f);
    }

    void StartSinking()
    {
        _sinking = true;
        Owner.GetComponentsInChildren(Colliders);
        foreach (var c in Colliders) c.Enabled = false;
        Colliders.Clear();
    }
}
