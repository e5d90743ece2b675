/*
 * Checks that an enemy's glint marks the start of an attack and goes out again. Both tests
 * instantiate an enemy from templates made for the scene's own world, run until WindUpTell reports
 * a showing glint, then read the animator or the arrow thrower to see how far the attack has got.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public sealed class WindUpTellTests
{
    [Theory]
    // which enemy, how far from the hero
    [InlineData("SwordNinja", 1f)]
    [InlineData("Brawler", 0.9f)]
    public void A_melee_strike_flares_a_glint_as_it_begins_and_it_fades_before_the_next(string kind, float distance)
    {
        var scene = new CombatScene();
        var set = EnemyTemplates.For(new GameplayContext(scene.World));
        var template = kind == "Brawler" ? set.Brawler : set.SwordNinja;
        var enemy = scene.World.Instantiate(template, new Vector3(0f, 0f, distance), Quaternion.Identity);
        var tell = enemy.GetComponent<WindUpTell>()!;
        var animator = enemy.GetComponent<Animator>()!;

        scene.RunUntil(() => tell.Showing != null, limit: 4f);
        Assert.Contains(animator.CurrentStateName, tell.strikeStates);
        Assert.True(tell.Showing!.Enabled);
        Assert.True(animator.NormalizedTime < 0.2f, "the glint comes at the start of the strike, before it lands");

        // The extra 0.05 s carries the run past the glint's own length, so one switched off a
        // frame late still passes.
        scene.Run(WindUpTell.GlintSeconds + 0.05f);
        Assert.All(tell.glints, g => Assert.False(g.Enabled));
    }

    [Fact]
    public void An_archers_glint_comes_with_its_shot_cycle_before_the_arrow_leaves_and_a_dead_one_shows_none()
    {
        var scene = new CombatScene();
        var set = EnemyTemplates.For(new GameplayContext(scene.World));
        var archer = scene.World.Instantiate(set.Archer, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        var tell = archer.GetComponent<WindUpTell>()!;
        var thrower = archer.GetComponentInChildren<throwArrow>()!;

        scene.RunUntil(() => tell.Showing != null, limit: 3f);
        Assert.True(thrower.shootStart);
        Assert.Null(thrower.Projectile);                      // the arrow leaves 0.3 s into the cycle

        archer.GetComponent<characterHealth>()!.InstantDeath();
        // A live archer must show its first glint within 3 s, so the same span gives a dead one
        // time to show a wrong one.
        scene.Run(3f);
        Assert.Null(tell.Showing);
    }
}
