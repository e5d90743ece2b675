using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The ninja. With the sword it always heads for the hero and picks its gait by distance: stands beyond
/// 8 units, runs inside that, walks inside 4, attacks inside 1.3. As an archer it stays put and, with the
/// hero within 7 units, turns toward the hero on the ground plane and lets its arrow thrower fire.
/// </summary>
public sealed class ninjaEnemy : Component
{
    /// <summary>How the ninja fights.</summary>
    public enum attack
    {
        /// <summary>Closes in and cuts.</summary>
        sword = 0,
        /// <summary>Shoots arrows from where it stands.</summary>
        archer = 1,
    }

    const float StandBeyond = 8f;
    const float RunBeyond = 4f;
    // Compared in double precision, as the original comparison was.
    const double WalkBeyond = 1.3;
    const float ArcherRange = 7f;
    const float RunSpeed = 3f;
    const float WalkSpeed = 1.5f;
    const float TurnRate = 3f;

    /// <summary>Sword or bow.</summary>
    public attack attackType;
    trackGameObjects? mainScript;
    float dist;
    /// <summary>Archer only: where the bow string is drawn to while attacking.</summary>
    public SceneObject? targetPos;
    /// <summary>Archer only: the bow string, moved to <see cref="targetPos"/> every frame of the attack.</summary>
    public SceneObject? playerString;
    throwArrow? arrowScript;
    NavAgent? _agent;
    Animator? _animator;

    /// <summary>Distance to the hero measured this frame.</summary>
    public float Dist => dist;

    /// <inheritdoc />
    protected override void OnStart()
    {
        arrowScript = GetComponentInChildren<throwArrow>(includeInactive: true);
        dist = 0f;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var hero = CombatTargets.Hero(mainScript);
        if (hero == null) return;
        var target = hero.Transform.Position;
        float d = Vector3.Distance(target, Transform.Position);
        dist = d;
        if (attackType == attack.sword) Sword(target, d);
        else if (attackType == attack.archer) Archer(target, d);
    }

    void Sword(Vector3 target, float d)
    {
        _agent?.SetDestination(target);
        if (d > StandBeyond)
        {
            SetBools(run: false, attacking: false);
            _animator?.SetBool("walk", false);
            SetSpeed(0f);
        }
        else if (d > RunBeyond)
        {
            SetBools(run: true, attacking: false);
            _animator?.SetBool("walk", false);
            SetSpeed(RunSpeed);
        }
        else if (d > WalkBeyond)
        {
            _animator?.SetBool("walk", true);
            _animator?.SetBool("attack", false);
            SetSpeed(WalkSpeed);
        }
        else _animator?.SetBool("attack", true);
    }

    void Archer(Vector3 target, float d)
    {
        if (d <= ArcherRange)
        {
            _animator?.SetBool("attack", true);
            if (playerString != null && targetPos != null) playerString.Transform.Position = targetPos.Transform.Position;
            if (arrowScript != null) arrowScript.enableThrowArrow = true;
            TurnToward(target);
        }
        else
        {
            _animator?.SetBool("attack", false);
            if (arrowScript != null) arrowScript.enableThrowArrow = false;
        }
    }

    void TurnToward(Vector3 target)
    {
        var direction = target - Transform.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var look = EulerMath.LookRotation(direction, Vector3.UnitY);
        float t = Math.Clamp(Time.DeltaTime * TurnRate, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, t);
    }

    void SetBools(bool run, bool attacking)
    {
        _animator?.SetBool("run", run);
        _animator?.SetBool("attack", attacking);
    }

    void SetSpeed(float speed)
    {
        if (_agent != null) _agent.Speed = speed;
    }
}
