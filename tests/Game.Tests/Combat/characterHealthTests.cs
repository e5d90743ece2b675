/*
 * Checks what characterHealth does when a character is hit or dies, and how that differs between
 * enemies, the hero and a character off the enemy layer. Each test builds a HeroArena, usually
 * steps it so that new objects are running, deals damage and reads the results. Kills are read
 * from GameManager.Instance.levelTargets and the hero's failure from the arena's Controller, so
 * both are shared by everything in one arena.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class characterHealthTests
{
    public static TheoryData<string> Killers => ["sword", "shuriken", "gun", "blast", "overkill"];

    /// <summary>
    /// Each case kills the enemy by another route, and all must end in one kill. The bystander
    /// shows that the damage stays with its target, and the crashed flag that an enemy's death does
    /// not fail the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Killers))]
    public void An_enemy_death_on_layer_30_adds_exactly_one_kill_whatever_killed_it(string killer)
    {
        var arena = new HeroArena();
        var enemy = arena.Enemy(new Vector3(2f, 0f, 0f));
        var bystander = arena.Enemy(new Vector3(-2f, 0f, 0f), "bystander");
        arena.Step();

        switch (killer)
        {
            case "sword":
                // Enemies here start at 100 health, so three hits of 34 make 102 and the third one
                // kills.
                for (int i = 0; i < 3; i++) enemy.TakeDamage(34f, Vector3.Zero, Vector3.Zero, 0f, arena.Hero, arena.Hero);
                break;
            case "shuriken":
                while (!enemy.IsDead) enemy.TakeDamage(GameManager.Instance.shurikanDamage, Vector3.Zero, Vector3.Zero);
                break;
            case "gun":
                while (!enemy.IsDead) enemy.TakeDamage(1f, enemy.Transform.Position, -Vector3.UnitX);
                break;
            case "blast":
                // The message finds its receiver by the method name "Damage", so renaming that
                // method breaks this route without a compile error.
                enemy.Owner.SendMessageUpwards("Damage", 150f);
                break;
            // The later blows land on an enemy that is already dead, so this case fails if a death
            // is counted once per blow.
            default:
                enemy.TakeDamage(500f, Vector3.Zero, Vector3.Zero);
                enemy.TakeDamage(500f, Vector3.Zero, Vector3.Zero);
                enemy.Owner.SendMessageUpwards("Damage", 150f);
                break;
        }
        arena.Step();

        Assert.True(enemy.IsDead);
        Assert.Equal(1, GameManager.Instance.levelTargets);
        Assert.False(bystander.IsDead);
        Assert.False(arena.Controller.crashed);
    }

    [Fact]
    public void A_dying_enemy_falls_stops_is_untagged_starts_its_removal_and_leaves_the_death_effect()
    {
        var arena = new HeroArena();
        var enemy = arena.Enemy(new Vector3(3f, 0f, 1f), "swordNinja", o => o.AddComponent<ninjaEnemy>());
        arena.Step();

        enemy.TakeDamage(200f, Vector3.Zero, Vector3.Zero);
        arena.Step();

        var o = enemy.Owner;
        Assert.True(o.GetComponent<Animator>()!.GetBool(Health.DeathParameter));
        Assert.False(o.GetComponent<NavAgent>()!.Enabled);
        Assert.False(o.GetComponent<ninjaEnemy>()!.Enabled);
        Assert.True(o.GetComponent<destroySelf>()!.Enabled);
        Assert.Equal(EnemyTags.Untagged, o.Tag);
        // Instantiated copies carry the "(Clone)" suffix, so the effect is looked up by that name.
        // It must appear one unit above the enemy's position, (3, 0, 1) becoming (3, 1, 1).
        var puff = arena.World.Objects.Find("deathPuff(Clone)");
        Assert.NotNull(puff);
        Assert.Equal(new Vector3(3f, 1f, 1f), puff.Transform.Position);
        Assert.Equal(Quaternion.Identity, puff.Transform.Rotation);
    }

    /// <summary>
    /// Clip 1 at volume 0.2 with sparks needs both a hit object and the name SwordNinja(Clone).
    /// Losing either one, even by writing the name as swordNinja, falls back to clip 0 at 0.7
    /// without sparks.
    /// </summary>
    [Theory]
    [InlineData("SwordNinja(Clone)", true, 1, 0.2f, true)]
    [InlineData("SwordNinja(Clone)", false, 0, 0.7f, false)]
    [InlineData("swordNinja", true, 0, 0.7f, false)]
    [InlineData("brawler", true, 0, 0.7f, false)]
    public void A_hit_on_an_enemy_sets_hit_and_plays_the_sword_sound_and_sparks_only_for_a_hit_object_on_a_sword_enemy(
        string name, bool withHitObject, int clip, float volume, bool sparks)
    {
        var arena = new HeroArena();
        var enemy = arena.Enemy(new Vector3(2f, 0f, 0f), name);
        arena.Step();
        var animator = enemy.GetComponent<Animator>()!;
        var seenBefore = new List<float>();
        // Despite the list's name, the handler sees the health after the hit: 100 - 10 gives the
        // single entry 90 expected below, which also shows that the event is raised once per hit.
        enemy.Damaged += (h, _) => seenBefore.Add(h.CurrentHealth);

        enemy.TakeDamage(10f, Vector3.Zero, Vector3.Zero, 0f, null, withHitObject ? arena.Hero : null);

        Assert.True(animator.IsTriggerSet("hit"));
        var audio = enemy.GetComponent<AudioSource>()!;
        Assert.Same(arena.Controller.hitSounds[clip], audio.Clip);
        Assert.Equal(volume, audio.Volume);
        Assert.True(audio.IsPlaying);
        Assert.Equal(sparks, arena.Sparks.IsPlaying);
        Assert.Equal([90f], seenBefore);
    }

    /// <summary>
    /// The hero goes through the same TakeDamage call as an enemy, but its death sets the level's
    /// failure flags, adds no kill and leaves the Player tag in place.
    /// </summary>
    [Fact]
    public void The_heros_death_fails_the_level_and_counts_no_kill()
    {
        var arena = new HeroArena();

        arena.HeroHealth.TakeDamage(150f, Vector3.Zero, Vector3.Zero);

        Assert.True(arena.Controller.crashed);
        Assert.True(arena.Controller.gameOver);
        Assert.Equal(0, GameManager.Instance.levelTargets);
        Assert.Equal("Player", arena.Hero.Tag);
    }

    [Fact]
    public void Damage_to_the_hero_sets_no_hit_reaction_and_a_character_off_layer_30_counts_nothing()
    {
        // The hero is given an Animator with the reaction controller, so that a wrongly set "hit"
        // trigger would have somewhere to show.
        var arena = new HeroArena(heroParts: hero => hero.AddComponent<Animator>().Controller = HeroArena.Reactions());
        arena.Step();

        arena.HeroHealth.TakeDamage(10f, Vector3.Zero, Vector3.Zero);
        Assert.False(arena.Hero.GetComponent<Animator>()!.IsTriggerSet("hit"));

        // This object gets no layer and no tag, so its death must count neither as a kill nor as
        // the hero's.
        var innocent = arena.World.Create("innocent").AddComponent<characterHealth>();
        arena.Step();
        innocent.TakeDamage(500f, Vector3.Zero, Vector3.Zero);
        Assert.True(innocent.IsDead);
        Assert.Equal(0, GameManager.Instance.levelTargets);
        Assert.False(arena.Controller.crashed);
    }

    [Fact]
    public void Instant_death_of_an_enemy_sets_death_and_untags_it_without_counting()
    {
        var arena = new HeroArena();
        var enemy = arena.Enemy(new Vector3(2f, 0f, 0f));
        arena.Step();

        enemy.InstantDeath();

        Assert.True(enemy.GetComponent<Animator>()!.GetBool(Health.DeathParameter));
        Assert.Equal(EnemyTags.Untagged, enemy.Tag);
        Assert.Equal(0, GameManager.Instance.levelTargets);
        // Unlike death by damage, which switches the NavAgent off, InstantDeath leaves it enabled.
        Assert.True(enemy.GetComponent<NavAgent>()!.Enabled);
    }
}
