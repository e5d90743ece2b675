/*
 * Checks melee swings and their combo numbering in a stepped physics scene. Arena gives the hero a
 * MeleeAttack and links a kinematic sword with a trigger box to it through Wielder. The sword
 * never moves: Attack starts a swing, and stepping the scene lets the blade's overlaps turn into
 * damage. The combo tests use no targets and depend only on when Attack is pressed.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class MeleeAttackTests
{
    sealed class Arena
    {
        public readonly CharacterScene Scene = new();
        public readonly MeleeAttack Melee;
        public readonly MeleeWeapon Blade;
        public readonly Health Own;

        public Arena(string wielderTag = "Player")
        {
            var hero = Scene.Character("hero", Vector3.Zero, wielderTag);
            Own = hero.AddComponent<Health>();
            Melee = hero.AddComponent<MeleeAttack>();
            // A long blade held still across the hero and the targets in front of it.
            var sword = Scene.World.Create("Sword");
            sword.Tag = "PlayerSword";
            sword.Transform.Position = new Vector3(0f, 1f, 1f);
            sword.AddComponent<RigidBody>().IsKinematic = true;
            var box = sword.AddComponent<BoxCollider>();
            // Centred at z = 1, the box spans x from -1.5 to 1.5 and z from -0.2 to 2.2, so it
            // covers the targets at z = 1.5 and also the hero at the origin.
            box.Size = new Vector3(3f, 0.2f, 2.4f);
            box.IsTrigger = true;
            Blade = sword.AddComponent<MeleeWeapon>();
            Blade.Wielder = Melee;
        }
    }

    [Fact]
    public void A_swing_hurts_each_touched_target_once_with_the_blade_as_hit_object_and_the_next_swing_again()
    {
        var arena = new Arena();
        var left = arena.Scene.Target("left", new Vector3(-0.8f, 0f, 1.5f));
        var right = arena.Scene.Target("right", new Vector3(0.8f, 0f, 1.5f));
        // Stands inside the blade like the others, but its tag keeps it from being hurt.
        var bystander = arena.Scene.Target("bystander", new Vector3(0f, 0f, 1.5f), tag: "Untagged");
        DamageInfo? seen = null;
        left.Damaged += (_, info) => seen = info;
        // The blade overlaps the targets before the swing starts, so the swing must also hurt
        // those it already touches.
        arena.Scene.Step(5);

        arena.Melee.Attack();
        arena.Scene.Seconds(0.1f);
        // The damage does not land at once: 0.1 s into the swing health is still full.
        Assert.Equal(100f, left.CurrentHealth);
        arena.Scene.Seconds(0.5f);

        // One hit costs 34 health, so staying in the blade for the rest of the swing must not add
        // a second.
        Assert.Equal(66f, left.CurrentHealth);
        Assert.Equal(66f, right.CurrentHealth);
        Assert.Equal(100f, bystander.CurrentHealth);
        Assert.Equal(100f, arena.Own.CurrentHealth);
        Assert.Same(arena.Blade.Owner, seen!.Value.HitObject);
        Assert.Same(arena.Melee.Owner, seen.Value.Attacker);

        arena.Melee.Attack();
        arena.Scene.Seconds(0.5f);
        Assert.Equal(32f, left.CurrentHealth);
        Assert.Equal(32f, right.CurrentHealth);
    }

    [Fact]
    public void The_wielder_is_never_its_own_target()
    {
        // Tagged like a target and standing within the blade's box, the hero is spared only
        // because it is the wielder.
        var arena = new Arena(wielderTag: "Enemy");
        arena.Scene.Step(5);

        arena.Melee.Attack();
        arena.Scene.Seconds(0.5f);

        Assert.Equal(100f, arena.Own.CurrentHealth);
    }

    [Fact]
    public void Presses_during_a_swing_chain_the_combo_one_two_three_and_a_late_press_starts_over()
    {
        var arena = new Arena();
        var controller = new AnimatorController();
        controller.AddTrigger("attack");
        controller.AddInteger("combo");
        controller.AddState("Idle");
        var animator = arena.Melee.Owner.AddComponent<Animator>();
        animator.Controller = controller;
        var started = new List<int>();
        int ended = 0;
        arena.Melee.SwingStarted += n => started.Add(n);
        arena.Melee.SwingEnded += () => ended++;
        arena.Scene.Step();

        // The first press starts a swing, and each round chains one more through the press 0.2 s
        // in, so four rounds make five swings. The numbers wrap from 3 back to 1.
        for (int i = 0; i < 4; i++)
        {
            arena.Melee.Attack();
            Assert.Equal(started[^1], animator.GetInteger("combo"));
            arena.Scene.Seconds(0.2f);
            arena.Melee.Attack();
            arena.Scene.Seconds(0.26f);
        }
        Assert.Equal([1, 2, 3, 1, 2], started);
        // Chained swings follow each other without SwingEnded; it is raised only once a swing
        // finishes with no press kept.
        Assert.Equal(0, ended);

        arena.Scene.Seconds(0.5f);
        Assert.Equal(1, ended);
        // The swing has ended by now, yet the combo is still open, so this press continues with 3.
        arena.Melee.Attack();
        arena.Scene.Seconds(1.2f);
        arena.Melee.Attack();
        Assert.Equal([1, 2, 3, 1, 2, 3, 1], started);
    }

    [Fact]
    public void A_press_right_after_the_swing_starts_is_not_kept()
    {
        var arena = new Arena();
        int swings = 0;
        arena.Melee.SwingStarted += _ => swings++;
        arena.Scene.Step();

        arena.Melee.Attack();
        // Two frames are only 0.04 s into the swing, too early for the next press to be kept,
        // unlike the presses at 0.2 s in the combo test.
        arena.Scene.Step(2);
        arena.Melee.Attack();
        arena.Scene.Seconds(1f);

        Assert.Equal(1, swings);
        Assert.False(arena.Melee.IsSwinging);
    }
}
