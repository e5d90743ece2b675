using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What a player sees of a blow on an enemy, beside its hit sound and "Hit" pose: the body flashes, a living
/// one staggers back along the blow (away from the hero when the blow has no push, such as a shuriken), and a
/// sword blow holds the game for a few frames. While active, the enemy is on the world's <see cref="EnemyRoster"/>.
/// </summary>
public sealed class EnemyHitReaction : Component
{
    Health? _health;
    HitFlash? _flash;
    EnemyStagger? _stagger;
    HitStop? _hitStop;
    trackGameObjects? _controller;
    Action<Health, DamageInfo>? _onDamaged;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _health ??= GetComponent<Health>();
        if (_health != null) World.GetService<EnemyRoster>().Join(_health);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_health != null) World.GetService<EnemyRoster>().Leave(_health);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _flash = GetComponent<HitFlash>();
        _stagger = GetComponent<EnemyStagger>();
        _hitStop = World.Objects.FindComponent<HitStop>();
        _controller = World.Objects.FindComponent<trackGameObjects>();
        if (_health != null) _health.Damaged += _onDamaged = OnDamaged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_health != null && _onDamaged != null) _health.Damaged -= _onDamaged;
    }

    void OnDamaged(Health health, DamageInfo info)
    {
        _flash?.Flash();
        var away = info.Force;
        if (away.X * away.X + away.Z * away.Z < 1e-8f && Hero() is { } hero) away = Transform.Position - hero.Transform.Position;
        // A killing blow is shown by the fall: the body lies where it was struck.
        if (health.CurrentHealth > 0f) _stagger?.Stagger(away);
        if (info.HitObject?.GetComponent<MeleeWeapon>() != null) _hitStop?.Hold();
    }

    SceneObject? Hero() => _controller is { gamePlayers.Length: > 0 } c ? c.gamePlayers[0] : null;
}
