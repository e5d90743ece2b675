/*
 * Checks how Health takes damage, refuses it, dies and revives. HookedHealth logs its hook calls
 * in order, together with the state each hook saw, so tests can compare the sequence as well as
 * the final health. Spawn creates a fighter, without spawn grace unless asked, and steps one frame
 * before damage is dealt. Timed protection is run down by stepping the world at 50 frames a
 * second.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class HealthTests
{
    /// <summary>Records what its hooks saw, to show they run before the component's own handling.</summary>
    sealed class HookedHealth : Health
    {
        public readonly List<string> Calls = new();
        protected override void OnDamageAccepted(in DamageInfo info) => Calls.Add($"hit {info.Amount} at {CurrentHealth}");
        protected override void OnDying() => Calls.Add($"dying dead={IsDead}");
        protected override void OnInstantDeathRequested() => Calls.Add($"instant at {CurrentHealth}");
        /// <summary>
        /// The base call keeps the component's own death handling, which this override would
        /// otherwise replace.
        /// </summary>
        protected override void HandleDeath() { Calls.Add("own"); base.HandleDeath(); }
    }

    static (World World, HookedHealth Health) Spawn(float grace = 0f)
    {
        var world = new World();
        var health = world.Create("fighter").AddComponent<HookedHealth>();
        health.SpawnGraceTime = grace;
        world.Step(1f / 50f);
        return (world, health);
    }

    [Fact]
    public void Shield_soaks_first_the_hooks_run_before_the_health_drops_and_death_comes_once()
    {
        var (_, health) = Spawn();
        health.Shield = 10f;
        int died = 0;
        health.Died += _ => died++;

        // The shield takes 10 of the 30, so health falls by 20 to 80; the hook still sees the full
        // amount of 30.
        health.TakeDamage(30f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(0f, health.Shield);
        Assert.Equal(80f, health.CurrentHealth);

        health.TakeDamage(90f, Vector3.Zero, Vector3.Zero, 0f, null, null);
        // Hits a fighter that is already dead, so it leaves no entry in Calls and raises no second
        // Died.
        health.TakeDamage(5f, Vector3.Zero, Vector3.Zero);
        Assert.True(health.IsDead);
        Assert.Equal(1, died);
        // OnDying runs while IsDead is still false, and HandleDeath comes after it.
        Assert.Equal(["hit 30 at 100", "hit 90 at 80", "dying dead=False", "own"], health.Calls);
    }

    [Fact]
    public void Grace_time_invincibility_and_a_guard_each_refuse_damage_for_their_while()
    {
        var (world, health) = Spawn(grace: 1f);
        health.TakeDamage(10f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(100f, health.CurrentHealth);

        // With the frame from Spawn this makes 51 frames, or 1.02 s, so the 1 s grace is over and
        // only Invincible can refuse the next hit.
        world.Step(50, 1f / 50f);
        health.Invincible = true;
        health.TakeDamage(10f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(100f, health.CurrentHealth);

        health.Invincible = false;
        health.GuardFor(0.5f);
        health.TakeDamage(10f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(100f, health.CurrentHealth);

        // The guard of 0.5 s lasts 25 frames; one more takes the fighter past it.
        world.Step(26, 1f / 50f);
        health.TakeDamage(10f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(90f, health.CurrentHealth);
    }

    [Fact]
    public void Instant_death_skips_the_damage_hooks_and_sets_the_animators_death_bool()
    {
        var world = new World();
        var o = world.Create("fighter");
        var controller = new AnimatorController();
        // The controller must declare the parameter for the animator to hold the death flag.
        controller.AddBool(Health.DeathParameter);
        controller.AddState("Idle");
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        var health = o.AddComponent<HookedHealth>();
        world.Step(1f / 50f);

        health.InstantDeath();
        health.InstantDeath();

        // One entry of each kind shows that the second call did nothing, and that neither the
        // damage hook nor OnDying ran.
        Assert.Equal(["instant at 100", "own"], health.Calls);
        Assert.Equal(0f, health.CurrentHealth);
        Assert.True(animator.GetBool(Health.DeathParameter));

        // Reviving undoes all three effects: the dead flag, the animator's bool and the lost
        // health.
        health.Revive();
        Assert.False(health.IsDead);
        Assert.False(animator.GetBool(Health.DeathParameter));
        Assert.Equal(100f, health.CurrentHealth);
    }

    [Fact]
    public void The_damage_message_from_a_child_reaches_the_health_above_it()
    {
        var (world, health) = Spawn();
        // The arm has no Health of its own, so the message has to climb to the fighter: 100 − 25 =
        // 75.
        var arm = world.Create("arm", health.Owner);

        arm.SendMessageUpwards("Damage", 25f);

        Assert.Equal(75f, health.CurrentHealth);
    }
}
