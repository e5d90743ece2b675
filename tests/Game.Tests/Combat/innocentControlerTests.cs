/*
 * Checks how enemies standing in an innocent's trigger drain its health, and what follows when
 * none is left. The helpers build an innocent, or put the same component on the hero, and place
 * kinematic enemies by position. Tests wait for the first drain with RunUntil before they measure,
 * so the time physics needs to notice the overlap does not affect the numbers. A civilian dies by
 * itself, while on the hero the level ends through the scene's controller.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class innocentControlerTests
{
    /// <summary>
    /// With no object given in `on`, a new civilian is made and the marker is its first child, the
    /// one hidden on death. The walking kind also gets a pedstrainHandler with a waiting time of
    /// one second.
    /// </summary>
    static innocentControler Innocent(CombatScene scene, float health, innocentControler.reaction reaction = innocentControler.reaction.notWalk, SceneObject? on = null)
    {
        var world = scene.World;
        innocentControler innocent = null!;
        world.Build(() =>
        {
            var o = on ?? world.Create("civilian");
            world.Create("marker", o);
            innocent = o.AddComponent<innocentControler>();
            innocent.reactionType = reaction;
            // An object that already has a Health keeps it, so the component and the test read the
            // same one.
            var h = o.GetComponent<Health>() ?? o.AddComponent<Health>();
            h.CurrentHealth = health;
            o.AddComponent<Animator>().Controller = EnemyAnimators.Innocent;
            var trigger = o.AddComponent<SphereCollider>();
            trigger.Radius = 1.5f;
            trigger.IsTrigger = true;
            if (reaction == innocentControler.reaction.walk) o.AddComponent<pedstrainHandler>().waitingTime = 1f;
        });
        return innocent;
    }

    static SceneObject Enemy(CombatScene scene, Vector3 at)
    {
        var world = scene.World;
        SceneObject enemy = null!;
        world.Build(() =>
        {
            enemy = world.Create("enemy");
            enemy.Tag = "Enemy";
            enemy.Layer = EnemyTags.EnemyLayer;
            enemy.Transform.Position = at;
            enemy.AddComponent<RigidBody>().IsKinematic = true;
            enemy.AddComponent<CapsuleCollider>();
        });
        return enemy;
    }

    static float HealthOf(innocentControler c) => c.GetComponent<Health>()!.CurrentHealth;

    [Theory]
    [InlineData(1, 0.05f)]
    [InlineData(2, 0.1f)]
    public void Each_enemy_inside_drains_a_twentieth_per_physics_step(int enemies, float perStep)
    {
        var scene = new CombatScene();
        var innocent = Innocent(scene, 3f);
        // The enemies stand at x = 0 and 0.3, well inside the trigger radius of 1.5.
        for (int i = 0; i < enemies; i++) Enemy(scene, new Vector3(0.3f * i, 0f, 0f));
        scene.RunUntil(() => HealthOf(innocent) < 3f, 1f);
        float start = HealthOf(innocent);
        // Two enemies take at most 0.1 + 10 × 0.1 = 1.1 from 3, so the innocent cannot run out
        // during the count.
        scene.Run(10 * CombatScene.Frame);
        Assert.Equal(start - 10 * perStep, HealthOf(innocent), 1e-4f);
        // The attack trigger may already have been used up by the move to the hit state, so either
        // one proves the reaction.
        Assert.True(innocent.GetComponent<Animator>()!.IsTriggerSet("attack") || innocent.GetComponent<Animator>()!.IsInState("hit"));
        Assert.False(innocent.GetComponent<Health>()!.IsDead);
    }

    [Fact]
    public void It_dies_on_the_first_step_that_finds_no_health_left_and_hides_its_first_child()
    {
        var scene = new CombatScene();
        var innocent = Innocent(scene, 0.05f);
        Enemy(scene, Vector3.Zero);
        scene.RunUntil(() => HealthOf(innocent) < 0.05f, 1f);
        // One drain of 0.05 empties it, but death waits for the next step, which finds the health
        // at zero.
        Assert.False(innocent.Death);
        scene.World.Step(CombatScene.Frame);

        Assert.True(innocent.Death);
        Assert.True(innocent.GetComponent<Health>()!.IsDead);
        Assert.False(innocent.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.levelTargets);
        scene.Run(0.5f);
        Assert.Equal(0f, HealthOf(innocent));
    }

    [Fact]
    public void A_walking_innocent_reached_by_an_enemy_stops_for_good()
    {
        var scene = new CombatScene();
        var innocent = Innocent(scene, 1f, innocentControler.reaction.walk);
        var animator = innocent.GetComponent<Animator>()!;
        scene.Run(1.5f);
        Assert.True(animator.GetBool("walk"));
        float heading = innocent.Transform.EulerAngles.Y;
        Assert.Equal(180f, heading, 0.01f);

        var enemy = Enemy(scene, Vector3.Zero);
        scene.Run(0.2f);
        // With the enemy gone, three more seconds exceed the one-second wait that started the
        // first walk, so a stop that was only temporary would show here.
        scene.World.Destroy(enemy);
        scene.Run(3f);
        Assert.False(animator.GetBool("walk"));
        Assert.False(innocent.GetComponent<pedstrainHandler>()!.Enabled);
        Assert.Equal(heading, innocent.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void On_the_hero_it_drains_a_tenth_per_step_and_at_zero_kills_the_hero_and_ends_the_level()
    {
        var scene = new CombatScene();
        var hero = Innocent(scene, 1f, on: scene.Hero);
        Enemy(scene, Vector3.Zero);
        scene.RunUntil(() => HealthOf(hero) < 1f, 1f);
        // One enemy costs the hero 0.1 per step, twice a civilian's loss, so 1 becomes 0.9 and
        // nine more drains empty him.
        Assert.Equal(0.9f, HealthOf(hero), 1e-4f);
        scene.Run(0.4f);

        Assert.True(hero.GetComponent<Health>()!.IsDead);
        Assert.True(scene.Controller.crashed);
        Assert.True(scene.Controller.gameOver);
        // The component's own Death flag stays false on the hero; his end shows in Health and the
        // controller instead.
        Assert.False(hero.Death);
    }
}
