using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A gunner's ready-made shooting effect: while it runs, a muzzle flash and a bullet every
/// <see cref="interval"/> seconds along the muzzle's forward. It runs while its object is active and,
/// when <see cref="driver"/> is set, only while that animator's "shoot" bool is true. A dead gunner's
/// gun falls silent. The bullets carry the enemy-arrow tag, so the hero's own rules price a hit.
/// </summary>
public sealed class ShootingEffect : Component
{
    /// <summary>Seconds between shots.</summary>
    public float interval = 0.6f;
    /// <summary>Bullet speed in metres per second.</summary>
    public float bulletSpeed = 22f;
    /// <summary>The bullet template.</summary>
    public SceneObject? bullet;
    /// <summary>Where bullets leave, along its forward.</summary>
    public SceneObject? muzzle;
    /// <summary>When set, the effect fires only while this animator's "shoot" bool is true.</summary>
    public Animator? driver;
    /// <summary>Whose forward the bullets fly along (the gunner facing its target); the muzzle's own when unset.</summary>
    public SceneObject? aim;

    float _untilShot;
    Health? _health;
    ParticleSystem? _flash;

    /// <summary>True while the effect is firing.</summary>
    public bool Firing => IsActiveAndEnabled && (driver == null || driver.GetBool("shoot")) && !(_health?.IsDead ?? false);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _health = GetComponentInParent<Health>();
        _flash = GetComponent<ParticleSystem>();
    }

    // A short aim before the first shot each time the effect comes on.
    /// <inheritdoc />
    protected override void OnEnable() => _untilShot = interval * 0.5f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Firing)
        {
            _untilShot = interval * 0.5f;
            return;
        }
        _untilShot -= Time.DeltaTime;
        if (_untilShot > 0f) return;
        _untilShot += interval;
        Fire();
    }

    void Fire()
    {
        _flash?.Emit(8);
        if (bullet == null) return;
        var from = (muzzle ?? Owner).Transform;
        var along = (aim ?? muzzle ?? Owner).Transform;
        var shot = World.Instantiate(bullet, from.Position, along.Rotation);
        var body = shot.GetComponent<RigidBody>();
        if (body != null) body.Velocity = along.Forward * bulletSpeed;
    }
}
