/*
 * Fires particles at a box wall and checks whether they die on it and who is told. Scene opens a
 * world and lets Build place the wall and the emitter; each test then steps a frame, emits a known
 * number and runs half a second. HitCounter sits on the wall object and keeps the reported
 * emitters, so one list gives both the hit count and the source.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class ParticleCollisionTests
{
    const float Frame = 1f / 60f;

    sealed class HitCounter : Component, IParticleHitHandler
    {
        public readonly List<SceneObject> Sources = new();
        public void OnParticleHit(SceneObject particleSystemObject) => Sources.Add(particleSystemObject);
    }

    static (World World, ParticleSystem Hose, HitCounter Wall) Scene(int wallLayer, int collidesWith)
    {
        var world = new World();
        HitCounter wall = null!;
        ParticleSystem hose = null!;
        world.Build(() =>
        {
            (hose, wall) = Build(world, wallLayer, collidesWith);
        });
        return (world, hose, wall);
    }

    static (ParticleSystem Hose, HitCounter Wall) Build(World world, int wallLayer, int collidesWith)
    {
        var wallObject = world.Create("wall");
        wallObject.Layer = wallLayer;
        wallObject.Transform.Position = new Vector3(0f, 0f, 5f);
        // One unit thick around z = 5, so the front face is at z = 4.5. At speed 20 a particle
        // gets there after about 0.23 s, well within the half second the tests run.
        wallObject.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        var wall = wallObject.AddComponent<HitCounter>();

        var hose = world.Create("hose").AddComponent<ParticleSystem>();
        hose.PlayOnEnable = false;
        hose.Shape = ParticleShape.Cone;
        // Zero angle and zero radius remove the spread, so particles leave one point straight
        // along +Z and cannot miss the wall.
        hose.ConeAngle = 0f;
        hose.ShapeRadius = 0f;
        hose.StartSpeed = 20f;
        hose.StartLifetime = 3f;
        hose.CollisionEnabled = true;
        hose.CollidesWith = collidesWith;
        return (hose, wall);
    }

    [Fact]
    public void Particles_that_reach_a_collider_die_there_and_the_hit_is_reported_with_the_emitter()
    {
        var (world, hose, wall) = Scene(0, ~0);
        world.Step(Frame);
        hose.Emit(4);
        world.StepSeconds(0.5f, Frame);
        Assert.Equal(0, hose.ParticleCount);
        Assert.Equal(4, wall.Sources.Count);
        Assert.All(wall.Sources, s => Assert.Same(hose.Owner, s));
    }

    [Fact]
    public void Colliders_on_layers_outside_the_mask_are_passed_through()
    {
        // The mask has only bit 9 cleared, which is the wall's own layer.
        var (world, hose, wall) = Scene(9, ~(1 << 9));
        world.Step(Frame);
        hose.Emit(4);
        world.StepSeconds(0.5f, Frame);
        Assert.Equal(4, hose.ParticleCount);
        Assert.Empty(wall.Sources);
        // The wall's back face is at z = 5.5, so passing 6 proves the particle went through rather
        // than stopped inside.
        Assert.True(hose.Particles[0].Position.Z > 6f);
    }

    [Fact]
    public void Without_collision_enabled_particles_fly_through()
    {
        var (world, hose, wall) = Scene(0, ~0);
        hose.CollisionEnabled = false;
        world.Step(Frame);
        hose.Emit(2);
        world.StepSeconds(0.5f, Frame);
        Assert.Equal(2, hose.ParticleCount);
        Assert.Empty(wall.Sources);
    }
}
