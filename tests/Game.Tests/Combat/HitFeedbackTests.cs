/*
 * Checks what a blow does besides taking health: the short hold of game time, the enemy's stagger,
 * the flash of its body, and the red edge and camera shake when the hero is hit. Fight adds a
 * HitStop and a sword to the shared arena and gives tests one way to strike with it. Effects that
 * last in real time are stepped at a sixtieth of a second, while movement and contact use the
 * arena's own physics frame. The flash test needs only character copies and therefore builds a
 * world of its own.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Combat;

public sealed class HitFeedbackTests
{
    const float RealFrame = 1f / 60f;

    sealed class Fight
    {
        public readonly HeroArena Arena;
        public readonly HitStop Stop;
        public SceneObject Sword { get; private set; } = null!;

        public Fight()
        {
            // The callback runs inside the HeroArena constructor, and a lambda may not assign a
            // readonly field, so the component travels through a local.
            HitStop stop = null!;
            Arena = new HeroArena(heroParts: hero => stop = hero.AddComponent<HitStop>());
            Stop = stop;
            Arena.World.Build(() =>
            {
                Sword = Arena.World.Create("Sword");
                Sword.AddComponent<MeleeWeapon>();
            });
        }

        /// <summary>
        /// The stagger is optional so that one test can compare enemies with and without it; the
        /// hit reaction is added either way.
        /// </summary>
        public characterHealth Enemy(Vector3 at, bool staggers = true) => Arena.Enemy(at, build: o =>
        {
            if (staggers) o.AddComponent<EnemyStagger>();
            o.AddComponent<EnemyHitReaction>();
        });

        /// <summary>
        /// The long form of TakeDamage names the hero as the attacker and the sword as the weapon.
        /// The short form used for other hits passes neither, and the tests expect no hold from it.
        /// </summary>
        public void SwordBlow(Health enemy, Vector3 push) => enemy.TakeDamage(HeroBuilder.SwordDamage, enemy.Transform.Position, push, 0f, Arena.Hero, Sword);
    }

    /// <summary>
    /// Four frames last 0.0667 s, just over the 0.066 s hold. The checks fall after three and five
    /// frames, clear of that narrow edge.
    /// </summary>
    [Fact]
    public void A_sword_blow_holds_the_game_for_four_frames_of_real_time_and_a_shuriken_does_not()
    {
        var f = new Fight();
        var enemy = f.Enemy(new Vector3(0f, 0f, 2f));
        f.Arena.Step();

        f.SwordBlow(enemy, new Vector3(0f, 0f, 3f));
        Assert.Equal(HitStop.HeldScale, f.Arena.World.Time.TimeScale);
        f.Arena.World.Step(3, RealFrame);                     // 0.05 s: still held
        Assert.Equal(HitStop.HeldScale, f.Arena.World.Time.TimeScale);
        f.Arena.World.Step(2, RealFrame);                     // 0.083 s: past the 0.066 s hold
        Assert.Equal(1f, f.Arena.World.Time.TimeScale);
        Assert.False(f.Stop.Holding);

        enemy.TakeDamage(10f, Vector3.Zero, Vector3.Zero);    // the shuriken's short form
        Assert.Equal(1f, f.Arena.World.Time.TimeScale);
    }

    [Fact]
    public void A_pause_or_a_frozen_game_is_never_undone_by_the_hold()
    {
        var f = new Fight();
        var enemy = f.Enemy(new Vector3(0f, 0f, 2f));
        f.Arena.Step();
        var time = f.Arena.World.Time;

        f.SwordBlow(enemy, Vector3.UnitZ);
        time.TimeScale = 0f;                                  // the pause menu froze the game during the hold
        // Ten frames are about 0.167 s, well past the end of the hold, so a hold that restored the
        // scale on expiry would show up here as 1.
        f.Arena.World.Step(10, RealFrame);
        Assert.Equal(0f, time.TimeScale);

        f.SwordBlow(enemy, Vector3.UnitZ);                    // a blow while frozen holds nothing
        Assert.False(f.Stop.Holding);
        Assert.Equal(0f, time.TimeScale);
    }

    [Theory]
    // staggers, push of the blow (zero: a push-less hit, so away from the hero at the origin), direction expected
    [InlineData(true, 3f, 0f, 1f, 0f)]
    [InlineData(true, 0f, 0f, 0f, 1f)]
    [InlineData(false, 3f, 0f, 0f, 0f)]
    public void The_stagger_moves_the_enemy_back_along_the_blow_and_never_changes_the_damage(bool staggers, float pushX, float pushZ, float dirX, float dirZ)
    {
        var f = new Fight();
        var enemy = f.Enemy(new Vector3(0f, 0f, 2f), staggers);
        f.Arena.Step();
        var before = enemy.Transform.Position;

        f.SwordBlow(enemy, new Vector3(pushX, 0f, pushZ));
        Assert.Equal(enemy.MaxHealth - HeroBuilder.SwordDamage, enemy.CurrentHealth, 4);
        // Half a second is 25 arena frames, enough for the hold and the whole slide. Health is
        // compared again afterwards, because the movement must not cost any.
        f.Arena.Run(0.5f);
        Assert.Equal(enemy.MaxHealth - HeroBuilder.SwordDamage, enemy.CurrentHealth, 4);

        var moved = enemy.Transform.Position - before;
        // The distance comes from a fresh component, so tuning its default does not break the
        // test.
        float expected = staggers ? new EnemyStagger().distance : 0f;
        Assert.Equal(expected * dirX, moved.X, 2);
        Assert.Equal(expected * dirZ, moved.Z, 2);
        Assert.Equal(0f, moved.Y, 3);
    }

    /// <summary>
    /// Flash is called directly, without any damage. Two copies of one template must share a single
    /// flash material and get their own body material back afterwards.
    /// </summary>
    [Fact]
    public void A_blow_flashes_the_body_for_a_tenth_of_a_second_with_one_flash_material_for_every_copy()
    {
        var world = new World();
        SceneObject template = null!;
        world.Build(() =>
        {
            template = CharacterRig.Build(world, "Brawler", CharacterLook.Brawler);
            HitFlash.Add(template, Color.White, 0.1f);
            template.SetActive(false);
            template.IsTemplate = true;
        });
        var a = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var b = world.Instantiate(template, Vector3.UnitX, Quaternion.Identity);
        world.Step(RealFrame);
        // Read from the template's pelvis but later compared with the head and a foot of the
        // copies, so the test relies on these bones sharing one material.
        var body = template.FindDescendant("pelvis")!.GetComponent<MeshRenderer>()!.SharedMaterial;
        MeshRenderer Bone(SceneObject o, string name) => o.FindDescendant(name)!.GetComponent<MeshRenderer>()!;

        a.GetComponent<HitFlash>()!.Flash();
        b.GetComponent<HitFlash>()!.Flash();
        var flash = Bone(a, "head").SharedMaterial;
        Assert.NotSame(body, flash);
        Assert.True(flash.EmissionEnabled);
        Assert.Same(flash, Bone(b, "footL").SharedMaterial);
        Assert.Same(flash, Bone(a, "pelvis").SharedMaterial);

        // Seven frames are about 0.117 s, just past the 0.1 s given to HitFlash.Add.
        world.Step(7, RealFrame);
        Assert.Same(body, Bone(a, "head").SharedMaterial);
        Assert.Same(body, Bone(b, "footL").SharedMaterial);
    }

    [Fact]
    public void A_blow_on_the_hero_lights_the_red_edge_and_shakes_the_camera_and_the_body_drain_pulses_it_instead()
    {
        DamageVignette vignette = null!;
        Camera camera = null!;
        var arena = new HeroArena();
        arena.World.Build(() =>
        {
            var edge = arena.World.Create("damageVignette").AddComponent<UIImage>();
            vignette = edge.Owner.AddComponent<DamageVignette>();
            camera = arena.World.Create("Main Camera").AddComponent<Camera>();
            var feedback = arena.Hero.AddComponent<HeroHitFeedback>();
            feedback.vignette = vignette;
            feedback.view = camera;
        });
        arena.Step();
        var hero = arena.HeroHealth;
        // Without a grace period, the blow right after the start counts.
        hero.SpawnGraceTime = 0f;

        hero.TakeDamage(1f, Vector3.Zero, Vector3.Zero);      // an enemy sword
        arena.World.Step(RealFrame);
        Assert.True(vignette.Strength > 0.6f);
        Assert.NotEqual(Vector3.Zero, camera.ShakeOffset);
        // Thirty frames give the edge half a second to fade out completely, after which its image
        // must be disabled as well.
        arena.World.Step(30, RealFrame);
        Assert.Equal(0f, vignette.Strength);
        Assert.False(vignette.GetComponent<UIImage>()!.Enabled);

        // An enemy's body against the hero: a tenth a physics step, for a second.
        for (int i = 0; i < 50; i++)
        {
            // Fifty hits of 0.1 take 5 health in all. The strength must stay between 0.15 and 0.6,
            // below the level a single blow reaches, so the two signals remain distinguishable.
            hero.TakeDamage(0.1f, Vector3.Zero, Vector3.Zero);
            arena.Step();
            Assert.True(vignette.Draining);
            Assert.InRange(vignette.Strength, 0.15f, 0.6f);
        }
        // Ten frames without contact must be enough to end the drain.
        arena.Run(0.2f);
        Assert.False(vignette.Draining);
    }
}
