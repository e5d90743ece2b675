using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Health of a character: current and maximum health, a shield that soaks damage first, invincibility
/// and a grace time after spawning, damage, instant death and death handling.
/// Games extend it by overriding the hook points (<see cref="OnDamageAccepted"/>, <see cref="OnDying"/>,
/// <see cref="OnInstantDeathRequested"/>); the hooks run before this component's own handling.
/// </summary>
public class Health : Component
{
    /// <summary>Health at full strength.</summary>
    public float MaxHealth = 100f;
    /// <summary>Health now; written directly by pickups and drains.</summary>
    public float CurrentHealth = 100f;
    /// <summary>Points that soak damage before health does.</summary>
    public float Shield;
    /// <summary>Scales every accepted hit.</summary>
    public float DamageMultiplier = 1f;
    /// <summary>While set, damage is refused.</summary>
    public bool Invincible;
    /// <summary>Seconds after spawning during which damage is refused.</summary>
    public float SpawnGraceTime;

    /// <summary>The animator bool set by the own death handling, when the character's animator has it.</summary>
    public const string DeathParameter = "death";

    float _spawnedAt;
    float _guardedUntil;
    bool _dead;

    /// <summary>True once the character died (by damage or instant death).</summary>
    public bool IsDead => _dead;

    /// <summary>Raised after an accepted hit reduced shield or health.</summary>
    public event Action<Health, DamageInfo>? Damaged;
    /// <summary>Raised once when the character dies.</summary>
    public event Action<Health>? Died;

    /// <summary>Remembers when the character appeared, for the grace time.</summary>
    protected internal override void OnEnable() => _spawnedAt = Time.Time;

    /// <summary>True when a hit now would be taken.</summary>
    public bool AcceptsDamage => !Invincible && !_dead && Time.Time - _spawnedAt >= SpawnGraceTime && Time.Time >= _guardedUntil;

    /// <summary>Refuses damage for <paramref name="seconds"/> of game time (a power move that must not hurt its own user).</summary>
    public void GuardFor(float seconds) => _guardedUntil = MathF.Max(_guardedUntil, Time.Time + seconds);

    /// <summary>Deals damage with its hit position, force, radius, attacker and hit object.</summary>
    public void TakeDamage(float amount, Vector3 position, Vector3 force, float radius, SceneObject? attacker, SceneObject? hitObject)
    {
        if (!AcceptsDamage || amount <= 0f) return;
        var info = new DamageInfo(amount * DamageMultiplier, position, force, radius, attacker, hitObject);
        OnDamageAccepted(info);
        float left = info.Amount;
        if (Shield > 0f)
        {
            float soaked = MathF.Min(Shield, left);
            Shield -= soaked;
            left -= soaked;
        }
        CurrentHealth -= left;
        Damaged?.Invoke(this, info);
        if (CurrentHealth <= 0f) Die();
    }

    /// <summary>The short form: amount, position and force only.</summary>
    public void TakeDamage(float amount, Vector3 position, Vector3 force) => TakeDamage(amount, position, force, 0f, null, null);

    /// <summary>Receiver of the "Damage" message (blasts): a hit at the character's own position.</summary>
    public void Damage(float amount) => TakeDamage(amount, Transform.Position, Vector3.Zero);

    /// <summary>Kills the character at once, whatever its health.</summary>
    public void InstantDeath()
    {
        if (_dead) return;
        OnInstantDeathRequested();
        CurrentHealth = 0f;
        _dead = true;
        HandleDeath();
    }

    void Die()
    {
        if (_dead) return;
        CurrentHealth = MathF.Min(CurrentHealth, 0f);
        OnDying();
        _dead = true;
        HandleDeath();
    }

    /// <summary>Brings a dead character back at full health (respawn, replay of a pooled enemy).</summary>
    public void Revive()
    {
        _dead = false;
        CurrentHealth = MaxHealth;
        _spawnedAt = Time.Time;
        var animator = GetComponent<Animator>();
        if (animator != null && animator.HasParameter(DeathParameter)) animator.SetBool(DeathParameter, false);
    }

    /// <summary>Hook: a hit was accepted; runs before shield and health are reduced.</summary>
    protected virtual void OnDamageAccepted(in DamageInfo info) { }

    /// <summary>Hook: nothing is left; runs before this component's own death handling.</summary>
    protected virtual void OnDying() { }

    /// <summary>Hook: instant death was requested; runs before this component's own handling.</summary>
    protected virtual void OnInstantDeathRequested() { }

    /// <summary>This component's own death handling: the animator's "death" bool (so the body falls), then the listeners.</summary>
    protected virtual void HandleDeath()
    {
        var animator = GetComponent<Animator>();
        if (animator != null && animator.HasParameter(DeathParameter)) animator.SetBool(DeathParameter, true);
        Died?.Invoke(this);
    }
}
