using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// The power move: <see cref="Trigger"/> sets the animator's "power" trigger; <see cref="ImpactDelay"/> later
/// every character within <see cref="Radius"/> whose collider is tagged <see cref="TargetTag"/> takes
/// <see cref="Damage"/> (once each), a copy of <see cref="BlastTemplate"/> appears at the character's feet,
/// and the user's own <see cref="Health"/> is guarded for a moment so its own blast cannot hurt it.
/// The character stands still from the trigger until <see cref="Duration"/> has passed. Runs in game time.
/// </summary>
public sealed class PowerAttack : Component
{
    /// <summary>Seconds from the trigger to the impact.</summary>
    public float ImpactDelay = 1f;
    /// <summary>Seconds the whole move lasts.</summary>
    public float Duration = 1.4f;
    /// <summary>Reach of the area hit around the character.</summary>
    public float Radius = 5f;
    /// <summary>Damage of the area hit.</summary>
    public float Damage = 100f;
    /// <summary>Force of the push handed with the area hit.</summary>
    public float Knockback = 6f;
    /// <summary>Seconds the user refuses damage from the impact on (its own blast goes off then).</summary>
    public float GuardTime = 0.5f;
    /// <summary>Only colliders with this tag (or on a rigid body with it) are hit.</summary>
    public string TargetTag = "Enemy";
    /// <summary>Animator trigger set when the move starts.</summary>
    public string AnimatorTrigger = "power";
    /// <summary>The blast object copied at the impact (its own components push and hurt); none makes no blast.</summary>
    public SceneObject? BlastTemplate;

    readonly List<Collider> _found = new();
    readonly HashSet<Health> _hit = new();
    Animator? _animator;
    Health? _health;
    float _elapsed;
    bool _impacted;

    /// <summary>Raised when the move starts.</summary>
    public event Action? Started;
    /// <summary>Raised at the impact, after the area hit and with the blast in place.</summary>
    public event Action? Impact;

    /// <summary>True from the trigger until the move is over.</summary>
    public bool IsActive { get; private set; }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        _animator = GetComponent<Animator>();
        _health = GetComponent<Health>();
    }

    /// <summary>Starts the move, unless one is running or the character is dead.</summary>
    public void Trigger()
    {
        if (IsActive || !IsActiveAndEnabled || (_health != null && _health.IsDead)) return;
        IsActive = true;
        _impacted = false;
        _elapsed = 0f;
        if (_animator != null && _animator.HasParameter(AnimatorTrigger)) _animator.SetTrigger(AnimatorTrigger);
        Started?.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (!IsActive) return;
        _elapsed += Time.DeltaTime;
        if (!_impacted && _elapsed >= ImpactDelay)
        {
            _impacted = true;
            Strike();
        }
        if (_elapsed >= Duration) IsActive = false;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => IsActive = false;

    void Strike()
    {
        var centre = Transform.Position;
        _health?.GuardFor(GuardTime);
        World.GetService<PhysicsWorld>().OverlapSphere(centre, Radius, _found);
        _hit.Clear();
        for (int i = 0; i < _found.Count; i++)
        {
            var collider = _found[i];
            var target = collider.AttachedRigidBody?.Owner ?? collider.Owner;
            if (collider.Owner.Tag != TargetTag && target.Tag != TargetTag) continue;
            var health = collider.Owner.GetComponentInParent<Health>();
            if (health == null || health == _health || !_hit.Add(health)) continue;
            var push = target.Transform.Position - centre;
            push.Y = 0f;
            push = push.LengthSquared() > 1e-8f ? Vector3.Normalize(push) * Knockback : Vector3.Zero;
            health.TakeDamage(Damage, centre, push, Radius, Owner, null);
        }
        _found.Clear();
        if (BlastTemplate != null) World.Instantiate(BlastTemplate, centre, Quaternion.Identity);
        Impact?.Invoke();
    }
}
