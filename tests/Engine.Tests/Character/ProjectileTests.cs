/*
 * Checks flight, lifetime and shutdown order of a Projectile. Throw builds a gravity-free body
 * with a trigger sphere and steps once before handing it over, so each test launches a component
 * that has already lived through a step. TidyProjectile records the body's velocity inside the
 * disable hook, which lets a test see whether the hook runs before the body is stopped.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class ProjectileTests
{
    sealed class TidyProjectile : Projectile
    {
        public Vector3? VelocityWhenHooked;
        protected override void OnProjectileDisable() => VelocityWhenHooked = Body!.Velocity;
    }

    static (CharacterScene Scene, TidyProjectile Projectile) Throw()
    {
        var scene = new CharacterScene();
        var o = scene.World.Create("shuriken");
        o.Transform.Position = new Vector3(0, 1, 0);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        o.AddComponent<SphereCollider>().IsTrigger = true;
        var p = o.AddComponent<TidyProjectile>();
        p.AlignToVelocity = true;
        p.Lifetime = 1f;
        scene.Step();
        return (scene, p);
    }

    [Fact]
    public void A_launched_projectile_flies_faces_its_flight_and_is_removed_after_its_lifetime()
    {
        var (scene, p) = Throw();

        p.Launch(new Vector3(10f, 0f, 0f));
        scene.Seconds(0.5f);

        // Precision 0 rounds to whole units, so a small difference in flight time does not matter.
        Assert.Equal(5f, p.Transform.Position.X, 0);
        Assert.Equal(1f, p.Transform.Forward.X, 3);
        // 0.5 plus 0.6 seconds passes the lifetime of 1 second.
        scene.Seconds(0.6f);
        Assert.True(p.Owner.IsDestroyed);
    }

    [Fact]
    public void The_disable_hook_runs_before_the_flight_is_stopped()
    {
        var (scene, p) = Throw();
        p.Launch(new Vector3(0f, 0f, 8f));
        scene.Step(3);

        p.Owner.SetActive(false);

        Assert.Equal(8f, p.VelocityWhenHooked!.Value.Z, 3);
        p.Owner.SetActive(true);
        scene.Step(5);
        Assert.Equal(0f, p.Body!.Velocity.Length(), 3);
    }
}
