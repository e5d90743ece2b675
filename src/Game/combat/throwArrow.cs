using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The archer's arrow thrower: once a second, while firing is allowed and the archer is alive, starts a
/// 1 s shot cycle; 0.3 s into it one arrow leaves the throw point, level, along the point's heading.
/// </summary>
public sealed class throwArrow : Component
{
    const float FireInterval = 1f;
    const float DrawTime = 0.3f;
    const float RecoverTime = 0.7f;

    /// <summary>Launch speed.</summary>
    public float forwardSpeed;
    /// <summary>Launch point: position, heading and forward direction.</summary>
    public SceneObject? throwpoint;
    /// <summary>Projectile templates.</summary>
    public SceneObject[] projctiles = [];
    /// <summary>Index of the template to use.</summary>
    public int projectileNumber;
    /// <summary>The last projectile created.</summary>
    public SceneObject? Projectile;
    /// <summary>One projectile is to be created on the next frame.</summary>
    public bool shooting;
    /// <summary>A shot cycle is running.</summary>
    public bool shootStart;
    trackGameObjects? mainScript;
    /// <summary>Firing allowed; set by the ninja archer.</summary>
    public bool enableThrowArrow;
    Health? _health;

    /// <summary>The level controller found before the first frame.</summary>
    public trackGameObjects? MainScript => mainScript;

    /// <inheritdoc />
    protected override void OnStart()
    {
        enableThrowArrow = false;
        shooting = false;
        shootStart = false;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _health = GetComponentInParent<Health>();
        StartSequence(FiringLoop());
    }

    /// <summary>Starts a shot cycle unless one is running.</summary>
    public void shootP()
    {
        if (!shootStart) StartSequence(Shoot());
    }

    /// <summary>The shot cycle: draw, release on the next frame, recover; 1.0 s in all.</summary>
    public IEnumerator<Wait> Shoot()
    {
        shootStart = true;
        yield return Wait.For(DrawTime);
        shooting = true;
        yield return Wait.For(RecoverTime);
        shootStart = false;
    }

    /// <summary>Turns on the trail of the last projectile, if it has one (an animation event).</summary>
    public void enableTrial()
    {
        var trail = Projectile?.GetComponent<TrailRenderer>();
        if (trail != null) trail.Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!shooting) return;
        shooting = false;
        if (throwpoint == null || (uint)projectileNumber >= (uint)projctiles.Length) return;
        var point = throwpoint.Transform;
        Projectile = World.Instantiate(projctiles[projectileNumber], point.Position, Quaternion.Identity);
        var arrow = Projectile.Transform;
        arrow.Position = point.Position;
        // Only the heading is kept; the velocity below keeps the launch point's pitch.
        arrow.EulerAngles = new Vector3(0f, point.EulerAngles.Y, 0f);
        var body = Projectile.GetComponent<RigidBody>();
        if (body != null) body.Velocity = point.Forward * forwardSpeed;
    }

    IEnumerator<Wait> FiringLoop()
    {
        while (true)
        {
            yield return Wait.For(FireInterval);
            if (enableThrowArrow && _health != null && _health.CurrentHealth > 0f) shootP();
        }
    }
}
