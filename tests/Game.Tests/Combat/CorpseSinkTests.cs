/*
 * Kills a brawler four units from the hero and follows its corpse. For two seconds it must keep
 * its place on the ground plane, and by 2.6 seconds after death it must be sinking with its
 * colliders off.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class CorpseSinkTests
{
    [Fact]
    public void A_dead_brawler_near_the_hero_lies_where_it_fell_until_it_sinks()
    {
        var scene = new CombatScene();
        var set = EnemyTemplates.For(new GameplayContext(scene.World));
        var brawler = scene.World.Instantiate(set.Brawler, new Vector3(0f, 0f, 4f), Quaternion.Identity);
        scene.Run(0.3f);
        brawler.GetComponent<characterHealth>()!.TakeDamage(1000f, Vector3.Zero, Vector3.Zero);
        var fell = brawler.Transform.Position;

        scene.Run(2f);
        Assert.True(brawler.GetComponent<NavAgent>()!.Enabled, "the brain switches the agent on again");
        // An enabled agent could still walk the corpse towards the hero, so X and Z are compared
        // with the spot where it died.
        Assert.Equal(fell.X, brawler.Transform.Position.X, 1e-3f);
        Assert.Equal(fell.Z, brawler.Transform.Position.Z, 1e-3f);
        scene.Run(0.6f);
        Assert.True(brawler.GetComponent<CorpseSink>()!.Sinking);
        Assert.All(Colliders(brawler), c => Assert.False(c.Enabled));
    }

    static List<Collider> Colliders(SceneObject o)
    {
        var list = new List<Collider>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
