/*
 * Switches a flying shuriken off and on again, then checks that its first child stays hidden with
 * its rotater disabled and that the body has no velocity.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class GameProjectileTests
{
    [Fact]
    public void A_disabled_projectile_hides_its_first_child_and_stops_its_spinner_before_its_own_handling()
    {
        var scene = new CombatScene();
        var shuriken = scene.World.Instantiate(ShurikenVolley.Template(scene.World), new System.Numerics.Vector3(0f, 1f, 5f));
        var body = shuriken.GetComponent<RigidBody>()!;
        body.Velocity = new System.Numerics.Vector3(0f, 0f, 10f);
        scene.Run(0.1f);
        var star = shuriken.Children[0];
        Assert.True(star.ActiveSelf);

        // ActiveSelf is the child's own flag, so bringing the root back does not set it again.
        shuriken.SetActive(false);
        shuriken.SetActive(true);
        Assert.False(star.ActiveSelf);
        Assert.False(star.GetComponent<rotater>()!.Enabled);
        Assert.Equal(System.Numerics.Vector3.Zero, body.Velocity);
    }
}
