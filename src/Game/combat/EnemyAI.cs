using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The brawler: idle beyond 7 units, walks to the hero by navigation inside that, and in reach
/// (1 unit or less) faces the hero and swings for 1.5 s, pauses for 1.5 s, in turn.
/// It has no death check of its own: a dead brawler keeps its bands until its body is removed.
/// </summary>
public sealed class EnemyAI : Component
{
    const float ApproachRange = 7f;
    const float Reach = 1f;
    const float FightPhase = 1.5f;

    trackGameObjects? mainScript;
    float dist;
    bool fight;
    NavAgent? _agent;
    Animator? _animator;

    /// <summary>Distance to the hero measured this frame.</summary>
    public float Dist => dist;

    /// <summary>The fight phase, flipping every 1.5 s.</summary>
    public bool Fight => fight;

    /// <inheritdoc />
    protected override void OnStart()
    {
        fight = false;
        dist = 0f;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        StartSequence(FightPhases());
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var hero = CombatTargets.Hero(mainScript);
        if (hero == null) return;
        var target = hero.Transform.Position;
        float d = Vector3.Distance(Transform.Position, target);
        dist = d;
        if (d > Reach && d < ApproachRange)
        {
            if (_agent != null)
            {
                _agent.Enabled = true;
                _agent.SetDestination(target);
            }
            _animator?.SetBool("walk", true);
            _animator?.SetBool("fight", false);
        }
        else if (d <= Reach)
        {
            _agent?.SetDestination(target);
            _animator?.SetBool("walk", false);
            Transform.LookAt(target);
            _animator?.SetBool("fight", fight);
        }
        else
        {
            _animator?.SetBool("walk", false);
            _animator?.SetBool("fight", false);
            if (_agent != null) _agent.Enabled = false;
        }
    }

    IEnumerator<Wait> FightPhases()
    {
        while (true)
        {
            fight = true;
            yield return Wait.For(FightPhase);
            fight = false;
            yield return Wait.For(FightPhase);
        }
    }
}
