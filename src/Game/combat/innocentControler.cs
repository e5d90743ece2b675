using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A civilian's reaction to enemies: every physics step an enemy stays inside its trigger drains 0.05
/// health (a walking innocent stops for good), and with nothing left it dies. On the hero the same
/// component drains 0.1 per step and, at 0, kills the hero and ends the level.
/// </summary>
public sealed class innocentControler : Component, ITriggerHandler
{
    /// <summary>Whether the innocent walks.</summary>
    public enum reaction
    {
        /// <summary>Stands.</summary>
        notWalk = 0,
        /// <summary>Paces back and forth (with a walk component).</summary>
        walk = 1,
    }

    const float InnocentDrain = 0.05f;
    const float HeroDrain = 0.1f;
    const string PlayerTag = "Player";

    trackGameObjects? mainScript;
    /// <summary>Whether the innocent walks.</summary>
    public reaction reactionType;
    pedstrainHandler? walkControl;
    bool death;
    Health? _health;
    Animator? _animator;

    /// <summary>The innocent has died.</summary>
    public bool Death => death;

    /// <inheritdoc />
    protected override void OnStart()
    {
        death = false;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _health = GetComponent<Health>();
        _animator = GetComponent<Animator>();
        Schedule(nameof(checkRec), 1f);
    }

    /// <summary>One second after start: a walking innocent starts walking and takes its walk component.</summary>
    public void checkRec()
    {
        if (reactionType != reaction.walk) return;
        _animator?.SetBool("walk", true);
        walkControl = GetComponent<pedstrainHandler>();
    }

    // The engine reports the first step of an overlap as an enter and the later ones as stays:
    // both are steps with the enemy inside.
    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => EnemyInside(other);

    /// <inheritdoc />
    public void OnTriggerStay(Collider other) => EnemyInside(other);

    void EnemyInside(Collider other)
    {
        if (death || other.Owner.Tag != EnemyTags.Enemy || _health == null) return;
        if (Tag != PlayerTag) Drain();
        else DrainHero();
    }

    void Drain()
    {
        if (reactionType == reaction.walk)
        {
            if (walkControl != null) walkControl.Enabled = false;
            _animator?.SetBool("walk", false);
        }
        // Written directly: no damage hook runs, so no hit reaction and no kill is counted.
        if (_health!.CurrentHealth > 0f)
        {
            _health.CurrentHealth -= InnocentDrain;
            _animator?.SetTrigger("attack");
            return;
        }
        death = true;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.SetActive(false);
        _health.InstantDeath();
    }

    void DrainHero()
    {
        if (_health!.CurrentHealth > 0f)
        {
            _health.CurrentHealth -= HeroDrain;
            return;
        }
        _health.InstantDeath();
        if (mainScript == null) return;
        mainScript.crashed = true;
        mainScript.GameOver();
    }
}
