using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A gunner that walks up to its target between 18 and 12 units, shoots (the "shoot" animation, which
/// drives its gun effect) and faces the target from 12 units in, and idles with its agent off from 18 on.
/// The target is the hero while active, else the second player while active.
/// </summary>
public sealed class enemyShooter : Component, IParticleHitHandler
{
    const float ShootRange = 12f;
    const float SightRange = 18f;

    float dist;
    trackGameObjects? mainScript;
    NavAgent? _agent;
    Animator? _animator;

    /// <summary>Distance from the gunner's first child to the target, as last measured.</summary>
    public float Dist => dist;

    /// <inheritdoc />
    protected override void OnStart()
    {
        World.Log.Info("start");
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        EnemyTags.TagParts(Owner);
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    /// <inheritdoc />
    public void OnParticleHit(SceneObject particleSystemObject) => World.Log.Info("particle Collided");

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = CombatTargets.GunnerTarget(mainScript);
        if (target != null)
        {
            // The band of the previous frame decides whether the target is still chased.
            if (dist < SightRange) _agent?.SetDestination(target.Transform.Position);
            var from = Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;
            dist = Vector3.Distance(from, target.Transform.Position);
        }
        if (dist > ShootRange && dist < SightRange)
        {
            _animator?.SetBool("walk", true);
            _animator?.SetBool("shoot", false);
            if (_agent != null) _agent.Enabled = true;
        }
        else if (dist <= ShootRange)
        {
            _animator?.SetBool("shoot", true);
            if (target != null) Transform.LookAt(target.Transform.Position);
        }
        else
        {
            _animator?.SetBool("shoot", false);
            _animator?.SetBool("walk", false);
            if (_agent != null) _agent.Enabled = false;
        }
    }
}
