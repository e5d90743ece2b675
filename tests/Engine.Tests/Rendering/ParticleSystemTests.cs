/*
 * Checks a particle system's life through the world's frame loop: emission by rate and by burst,
 * ageing, stopping, replaying, the particle cap, motion, blending and allocation. Make builds a
 * world with one system and applies a test's settings; the test then steps in frames of 1/60 s and
 * reads ParticleCount, IsPlaying or the particles themselves. Expected counts follow from rate,
 * duration and lifetime, so changing one of these numbers in a test usually means working out the
 * others again.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    const float Frame = 1f / 60f;

    static (World World, ParticleSystem System) Make(Action<ParticleSystem> setUp)
    {
        var world = new World();
        ParticleSystem system = null!;
        world.Build(() =>
        {
            system = world.Create("effect").AddComponent<ParticleSystem>();
            // The settings are applied inside the Build callback, right after the component is
            // added, so they belong to the setup and not to a running system.
            setUp(system);
        });
        return (world, system);
    }

    /// <summary>
    /// The lifetime of 100 s keeps particles from dying, so the count equals the number emitted.
    /// Only whole particles appear: 7 per second for 0.5 s makes 3.5, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 2f, 60)]
    [InlineData(7f, 0.5f, 3)]
    public void Continuous_emission_follows_the_rate(float rate, float seconds, int expected)
    {
        var (world, system) = Make(s => { s.EmissionRate = rate; s.StartLifetime = 100f; });
        world.StepSeconds(seconds, Frame);
        Assert.Equal(expected, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_up()
    {
        var (world, system) = Make(s => { s.EmissionRate = 0f; s.StartLifetime = 0.5f; s.PlayOnEnable = false; });
        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);
        // 29 frames are 0.483 s and 31 frames are 0.517 s, on either side of the 0.5 s lifetime.
        // Frame 30 is not checked, since float rounding could decide it either way.
        world.Step(29, Frame);
        Assert.Equal(5, system.ParticleCount);
        world.Step(2, Frame);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Nothing_moves_ages_or_emits_while_the_time_scale_is_zero()
    {
        var (world, system) = Make(s => { s.EmissionRate = 20f; s.StartLifetime = 1f; s.StartSpeed = 3f; s.GravityModifier = 1f; });
        world.StepSeconds(0.5f, Frame);
        // ToArray takes a snapshot that later steps cannot change, which the comparison below
        // depends on.
        var before = system.Particles.ToArray();
        world.Time.TimeScale = 0f;
        // Two seconds is twice the lifetime and enough for 40 more particles at this rate, so
        // leaking time would show up as deaths, births or movement.
        world.StepSeconds(2f, Frame);
        Assert.Equal(before, system.Particles.ToArray());
        world.Time.TimeScale = 1f;
        world.Step(Frame);
        Assert.NotEqual(before[0].Position, system.Particles[0].Position);
    }

    [Fact]
    public void Bursts_emit_their_exact_counts_once_per_cycle()
    {
        var (world, system) = Make(s =>
        {
            s.EmissionRate = 0f;
            s.StartLifetime = 100f;
            s.Duration = 1f;
            // Burst times count from the start of a cycle, here one second long. The checks fall
            // at about 0.02 s (12), 0.52 s (12 + 5 = 17), 0.97 s (still 17) and 1.57 s (34, both
            // bursts of the second cycle included).
            s.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 5)];
        });
        world.Step(Frame);
        Assert.Equal(12, system.ParticleCount);
        world.StepSeconds(0.5f, Frame);
        Assert.Equal(17, system.ParticleCount);
        world.StepSeconds(0.45f, Frame);
        Assert.Equal(17, system.ParticleCount);
        // The second cycle fires both bursts again.
        world.StepSeconds(0.6f, Frame);
        Assert.Equal(34, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_after_its_duration_and_stops_playing_when_its_particles_are_gone()
    {
        var (world, system) = Make(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.EmissionRate = 20f;
            s.StartLifetime = 0.25f;
        });
        world.StepSeconds(0.5f, Frame);
        Assert.True(system.IsPlaying);
        // At 0.6 s emission has been over for 0.1 s, but particles born after 0.35 s still live,
        // and they keep IsPlaying true.
        world.StepSeconds(0.1f, Frame);
        Assert.True(system.ParticleCount > 0);
        Assert.True(system.IsPlaying);
        // The last particle is born by 0.5 s and dead by about 0.75 s, so at 0.9 s nothing is left
        // and the system counts as finished.
        world.StepSeconds(0.3f, Frame);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // A further second without particles shows that a finished one-shot does not start over by
        // itself; it takes the Play call below.
        world.StepSeconds(1f, Frame);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        world.StepSeconds(0.2f, Frame);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void Playing_a_finished_one_shot_again_emits_again_even_while_its_particles_live()
    {
        var (world, system) = Make(s =>
        {
            s.Looping = false;
            s.Duration = 0.1f;
            s.EmissionRate = 0f;
            s.StartLifetime = 2f;
            s.Bursts = [new ParticleBurst(0f, 10)];
        });
        world.StepSeconds(0.05f, Frame);
        // Played again at 0.05 s, inside the 0.1 s duration, the system must not repeat its burst:
        // the count stays at 10.
        system.Play();
        world.StepSeconds(0.1f, Frame);
        Assert.Equal(10, system.ParticleCount);
        // By now 0.15 s have passed and the cycle is over, so Play starts a new one. The first ten
        // live for 2 s and are still counted, which makes 20.
        system.Play();
        world.Step(Frame);
        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void Stopping_or_switching_emission_off_lets_live_particles_finish()
    {
        var (world, system) = Make(s => { s.EmissionRate = 50f; s.StartLifetime = 0.5f; });
        world.StepSeconds(0.2f, Frame);
        int alive = system.ParticleCount;
        Assert.True(alive > 0);
        system.EnableEmission = false;
        world.StepSeconds(0.2f, Frame);
        // The oldest particle is at most 0.4 s old here, below the 0.5 s lifetime, so some must
        // remain while no new ones may come.
        Assert.InRange(system.ParticleCount, 1, alive);
        // Switching emission off does not end playing, whereas Stop further down does.
        Assert.True(system.IsPlaying);
        world.StepSeconds(0.4f, Frame);
        Assert.Equal(0, system.ParticleCount);

        system.EnableEmission = true;
        world.StepSeconds(0.2f, Frame);
        Assert.True(system.ParticleCount > 0);
        system.Stop();
        Assert.False(system.IsPlaying);
        // After Stop, IsPlaying and IsAlive part: IsAlive stays true until the remaining particles
        // have died, within 0.5 s.
        Assert.True(system.IsAlive);
        world.StepSeconds(0.6f, Frame);
        Assert.False(system.IsAlive);
        system.Emit(3);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_particle_count_never_passes_the_maximum()
    {
        // About 1000 particles are asked for and none dies within the 10 s lifetime, so the cap
        // alone holds the count at 40. Emit has to respect the same cap.
        var (world, system) = Make(s => { s.EmissionRate = 1000f; s.StartLifetime = 10f; s.MaxParticles = 40; });
        world.StepSeconds(1f, Frame);
        Assert.Equal(40, system.ParticleCount);
        system.Emit(10);
        Assert.Equal(40, system.ParticleCount);
    }

    [Fact]
    public void Particles_fly_from_the_shape_along_the_systems_forward_and_fall_with_gravity()
    {
        var (world, system) = Make(s =>
        {
            s.PlayOnEnable = false;
            s.Shape = ParticleShape.Cone;
            s.ConeAngle = 0f;
            s.ShapeRadius = 0f;
            s.StartSpeed = 2f;
            s.StartLifetime = 10f;
            s.GravityModifier = 1f;
        });
        system.Transform.Position = new Vector3(0f, 5f, 0f);
        // A quarter turn about Y takes forward from +Z to +X, so a start speed of 2 becomes the
        // velocity (2, 0, 0). No step runs between this and Emit, so Emit must read the transform
        // as it stands.
        system.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        system.Emit(1);
        var p = system.Particles[0];
        MeshGeneratorTests.AssertClose(new Vector3(0f, 5f, 0f), p.Position, 1e-5f);
        MeshGeneratorTests.AssertClose(new Vector3(2f, 0f, 0f), p.Velocity, 1e-4f);
        world.StepSeconds(1f, Frame);
        p = system.Particles[0];
        Assert.Equal(2f, p.Position.X, 1);
        Assert.True(p.Position.Y < 5f - 4f, $"fell only to {p.Position.Y}");
    }

    [Fact]
    public void Colour_and_size_blend_to_their_end_values_over_a_life()
    {
        var (world, system) = Make(s =>
        {
            s.PlayOnEnable = false;
            s.StartLifetime = 1f;
            s.StartColor = Color.White;
            s.EndColor = Color.Red.WithAlpha(0f);
            s.StartSize = 2f;
            s.EndSize = 0f;
        });
        system.Emit(1);
        world.StepSeconds(0.5f, Frame);
        // Half way through life, size goes from 2 to 1, alpha and green from 1 to 0.5, and red
        // stays at 1 because both end colours have it in full. One decimal is compared because the
        // sampled age need not be exactly half.
        var p = system.Particles[0];
        Assert.Equal(1f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 1);
        Assert.Equal(0.5f, p.Color.G, 1);
        Assert.Equal(1f, p.Color.R, 3);
    }

    [Fact]
    public void Simulating_allocates_nothing_once_warmed_up()
    {
        var (world, system) = Make(s => { s.EmissionRate = 200f; s.StartLifetime = 0.5f; s.Bursts = [new ParticleBurst(0.1f, 30)]; s.Duration = 1f; });
        // Two seconds cover two full cycles and reach the steady state of about 100 particles plus
        // the burst, so buffers have grown before anything is measured.
        world.StepSeconds(2f, Frame);
        // Created outside the measured lambda so that its own allocation is not counted.
        var simulation = new ParticleCollisions(world);
        // 100 steps last 1.67 s, longer than the one-second cycle, so a burst falls within the
        // measurement too.
        Assert.Equal(0, Allocations.BestOfThree(() => { for (int i = 0; i < 100; i++) system.Step(Frame, simulation); }));
        Assert.True(system.ParticleCount > 50);
    }

    [Fact]
    public void Disabling_clears_the_particles_and_enabling_plays_again()
    {
        var (world, system) = Make(s => { s.EmissionRate = 30f; s.StartLifetime = 5f; });
        world.StepSeconds(0.5f, Frame);
        Assert.True(system.ParticleCount > 0);
        // With a 5 s lifetime none of the particles could have aged out, so an empty system here
        // is the work of the deactivation.
        system.Owner.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Owner.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Equal(0f, system.CycleTime);
    }
}
