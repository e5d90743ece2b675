using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game;

/// <summary>
/// A robbers' car that can be shot: it is an enemy (tagged "Enemy" by its own set-up, its root on the enemy
/// layer, with the game's health, so it dies through the same death rules as any enemy). When it dies it
/// stops where it is, leaves the road's traffic, and smokes until the death rules remove it.
/// </summary>
public sealed class RobberCar : Component
{
    /// <summary>The smoke shown once the car is wrecked.</summary>
    public SceneObject? smoke;

    Health? _health;
    bool _wrecked;

    /// <inheritdoc />
    protected override void OnStart()
    {
        Owner.Tag = EnemyTags.Enemy;
        _health = GetComponent<Health>();
        smoke?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_wrecked || _health == null || !_health.IsDead) return;
        _wrecked = true;
        var rail = GetComponent<RailFollower>();
        if (rail != null) rail.Enabled = false;
        smoke?.SetActive(true);
    }
}
