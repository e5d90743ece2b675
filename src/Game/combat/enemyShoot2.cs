using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A gunner that always heads for its target and, within 12 units, switches its shooting effect on and
/// faces the target; farther out the effect is off. The target is the hero while active, else the
/// second player while active.
/// </summary>
public sealed class enemyShoot2 : Component
{
    const float ShootRange = 12f;

    float dist;
    trackGameObjects? mainScript;
    SceneObject? efects;
    NavAgent? _agent;

    /// <summary>Distance to the target, as last measured.</summary>
    public float Dist => dist;

    /// <summary>The shooting effect switched by distance.</summary>
    public SceneObject? Efects => efects;

    /// <inheritdoc />
    protected override void OnStart()
    {
        efects = GetComponentInChildren<ShootingEffect>(includeInactive: true)?.Owner;
        dist = 0f;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        EnemyTags.TagParts(Owner);
        _agent = GetComponent<NavAgent>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = CombatTargets.GunnerTarget(mainScript);
        if (target != null)
        {
            var at = target.Transform.Position;
            _agent?.SetDestination(at);
            dist = Vector3.Distance(Transform.Position, at);
        }
        if (dist <= ShootRange)
        {
            efects?.SetActive(true);
            if (target != null) Transform.LookAt(target.Transform.Position);
        }
        else efects?.SetActive(false);
    }
}
