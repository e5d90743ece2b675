using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The hero's auto-targeting: every 1.5 s it lists the objects tagged "Enemy"; it holds the first listed one
/// closer than 5 to the hero (list order, not nearness, decides) and turns its object toward it on the ground
/// plane. A target that dies, goes, or gets farther than 5 is let go. The movement stick pauses it.
/// </summary>
public sealed class playerLookAt : Component
{
    const float Reach = 5f;
    const float RefreshSeconds = 1.5f;
    const float TurnRate = 3f;

    trackGameObjects? mainScript;
    /// <summary>
    /// The objects tagged "Enemy" at the last refresh, in the order the tag search gave them; made with room
    /// for more enemies than a level fields at once, so a refresh never grows it mid-fight.
    /// </summary>
    public List<SceneObject> gameEnemies = new(64);
    bool stopFinding;
    SceneObject? currentEnemy;
    bool stopCalculations;

    /// <summary>The enemy held, or null while searching.</summary>
    public SceneObject? Target => stopFinding ? currentEnemy : null;

    /// <summary>True while targeting is paused.</summary>
    public bool IsPaused => stopCalculations;

    /// <summary>Pauses targeting (true) while the player steers, or lets it run again (false).</summary>
    public void setcalculations(bool value) => stopCalculations = value;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        StartSequence(RefreshList());
    }

    IEnumerator<Wait> RefreshList()
    {
        while (true)
        {
            gameEnemies.Clear();
            World.Objects.FindAllWithTag(EnemyTags.Enemy, gameEnemies);
            yield return Wait.For(RefreshSeconds);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (stopCalculations) return;
        var hero = CombatTargets.Hero(mainScript);
        if (hero == null) return;
        var heroAt = hero.Transform.Position;
        if (currentEnemy == null || currentEnemy.IsDestroyed) stopFinding = false;
        else if (HealthOf(currentEnemy) is { } health && health.CurrentHealth <= 0f) stopFinding = false;
        else if (Vector3.Distance(currentEnemy.Transform.Position, heroAt) > Reach) stopFinding = false;
        if (!stopFinding) checkNear(heroAt);
        if (!stopFinding) return;
        var look = currentEnemy!.Transform.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f) return;
        var goal = EulerMath.LookRotation(look, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Time.DeltaTime * TurnRate);
    }

    void checkNear(Vector3 heroAt)
    {
        for (int i = 0; i < gameEnemies.Count; i++)
        {
            var enemy = gameEnemies[i];
            if (enemy == null || enemy.IsDestroyed) continue;
            if (Vector3.Distance(enemy.Transform.Position, heroAt) < Reach)
            {
                currentEnemy = enemy;
                stopFinding = true;
                return;
            }
        }
    }

    // Every part of an enemy is tagged "Enemy"; a part's health is that of the body it belongs to.
    static Health? HealthOf(SceneObject enemy) => enemy.GetComponentInParent<Health>();
}
