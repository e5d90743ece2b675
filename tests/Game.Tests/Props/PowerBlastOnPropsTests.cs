/*
 * Sets off blasts in a running arena and checks which props break, who is hurt and how many kills
 * are counted. Each test places props or enemies at chosen distances, steps the scene, reads the
 * health or kill count to compare with, starts one explosion and runs on while the chain spreads.
 * The first test passes PowerMove to the arena so that the hero can trigger the blast himself; the
 * others hit an explosive prop for 150 instead.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Props;

public class PowerBlastOnPropsTests
{
    // The hero with his power move and its blast, as the hero builder arms him.
    static void PowerMove(SceneObject hero)
    {
        var power = hero.AddComponent<PowerAttack>();
        var blast = hero.World.CreateTemplate("powerBlast");
        blast.AddComponent<AudioSource>();
        blast.AddComponent<explosionForce>().explodeSounds = [GameSounds.PowerBlast(), GameSounds.PowerBlast()];
        power.BlastTemplate = blast;
    }

    [Fact]
    public void The_heros_blast_breaks_the_props_round_him_sets_off_a_chain_and_he_comes_through_unhurt()
    {
        var scene = new BreakableArena(PowerMove);
        var hero = scene.Arena.Hero;
        hero.Transform.Position = Vector3.Zero;
        var near = scene.Place("explosive", new Vector3(2.5f, 0f, 0f));
        var crate = scene.Place("crate", new Vector3(-3f, 0f, 1f));
        var lantern = scene.Place("lantern", new Vector3(0f, 0f, -3f));
        // The explosives stand at 2.5, 6.5 and 10.5, so each is 4 from the next and the blast has
        // to travel along the row.
        var link = scene.Place("explosive", new Vector3(6.5f, 0f, 0f));
        var end = scene.Place("explosive", new Vector3(10.5f, 0f, 0f));
        var farCrate = scene.Place("crate", new Vector3(-12f, 0f, 0f));
        scene.Step();
        float health = scene.Arena.HeroHealth.CurrentHealth;

        hero.GetComponent<PowerAttack>()!.Trigger();
        scene.Run(2.5f);

        Assert.All(new[] { near, crate, lantern, link, end }, p => Assert.True(p.IsDestroyed, $"{p.Name} stands"));
        Assert.False(farCrate.IsDestroyed);
        // Three explosives were placed, so three copies mean that each went off once and none
        // twice.
        Assert.Equal(3, scene.Copies("barrelExplosion").Count);
        Assert.False(scene.Arena.HeroHealth.IsDead);
        // The nearest barrel burst 2.5 from the hero, closer than the one that hurts him in the
        // next test; the difference is who started the chain.
        Assert.Equal(health, scene.Arena.HeroHealth.CurrentHealth);
    }

    [Fact]
    public void A_chain_the_hero_did_not_start_near_him_hurts_him()
    {
        var scene = new BreakableArena();
        var hero = scene.Arena.Hero;
        hero.Transform.Position = new Vector3(3f, 0f, 0f);
        var barrel = scene.Place("explosive", Vector3.Zero);
        scene.Step();
        float health = scene.Arena.HeroHealth.CurrentHealth;

        BreakableArena.Hit(barrel, 150f);
        scene.Run(0.5f);

        Assert.True(scene.Arena.HeroHealth.CurrentHealth < health);
    }

    [Fact]
    public void Enemies_a_barrel_kills_count_once_each_even_within_two_blasts()
    {
        var scene = new BreakableArena();
        var first = scene.Place("explosive", new Vector3(0f, 0f, 0f));
        scene.Place("explosive", new Vector3(3f, 0f, 0f));
        // This enemy is 2.5 from both barrels (1.5 across, 2 along), while "outer" is 6.5 from the
        // first and 3.5 from the second.
        var both = scene.Arena.Enemy(new Vector3(1.5f, 0f, 2f), "both");
        var outer = scene.Arena.Enemy(new Vector3(6.5f, 0f, 0f), "outer");
        var safe = scene.Arena.Enemy(new Vector3(15f, 0f, 0f), "safe");
        scene.Run(1.5f);
        // The count lives in a shared instance, so the test measures the rise from here and not
        // the total.
        int before = GameManager.Instance.levelTargets;

        BreakableArena.Hit(first, 150f);
        scene.Run(0.5f);

        Assert.True(both.IsDead && outer.IsDead);
        Assert.False(safe.IsDead);
        Assert.Equal(before + 2, GameManager.Instance.levelTargets);
    }
}
