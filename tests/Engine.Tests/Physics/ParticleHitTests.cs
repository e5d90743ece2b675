/*
 * Follows a particle hit from the report to the handlers. A segment query finds the collider, the
 * report waits in the physics world, and the next step delivers it to the collider's object and to
 * the object of its rigid body.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class ParticleHitTests
{
    sealed class HitRecorder : Component, IParticleHitHandler
    {
        public List<(string Source, int Step)> Hits { get; } = [];

        /// <summary>
        /// Stores the step count at delivery, which lets the test tell when the callback ran and
        /// not just that it did.
        /// </summary>
        public void OnParticleHit(SceneObject particleSystemObject) =>
            Hits.Add((particleSystemObject.Name, World.GetService<PhysicsWorld>().StepCount));
    }

    [Fact]
    public void A_particle_hit_reaches_the_collider_object_and_its_body_object_after_the_next_step()
    {
        var scene = new PhysicsFixture();
        var fire = scene.Object("Fire", Vector3.Zero);
        Body(fire, kinematic: true);
        var flames = scene.Object("Flames", Vector3.Zero, fire);
        var collider = Sphere(flames, 1f);
        var onBody = fire.AddComponent<HitRecorder>();
        var onCollider = flames.AddComponent<HitRecorder>();
        var hose = scene.Object("Hose", new Vector3(5, 0, 0));
        scene.Step();

        Assert.True(scene.Physics.FirstColliderHitBySegment(hose.Transform.Position, Vector3.Zero, out var hit));
        scene.Physics.ReportParticleHit(hose, hit.Collider);
        // Reporting alone calls no handler; delivery waits for the step.
        Assert.Empty(onCollider.Hits);
        scene.Step();

        var expected = new[] { ("Hose", scene.Physics.StepCount) };
        Assert.Equal(expected, onCollider.Hits);
        Assert.Equal(expected, onBody.Hits);

        scene.Physics.ReportParticleHit(hose, collider);
        // The collider is switched off between report and step, so the waiting hit is dropped and
        // the count stays at one.
        collider.Enabled = false;
        scene.Step();
        Assert.Single(onCollider.Hits);
    }
}
