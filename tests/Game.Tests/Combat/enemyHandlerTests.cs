/*
 * Checks how the tagging components label an enemy's object tree and how enemyHandler prepares its
 * bodies and colliders. Each test builds the tree inside one World.Build call, takes a single step
 * and then reads tags, kinematic flags and collider states. The variables are filled inside the
 * build callback, so they are null until Build has run it.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class enemyHandlerTests
{
    public static TheoryData<string> Taggers => new() { nameof(enemyHandler), nameof(enemyShooter), nameof(enemyShoot2) };

    /// <summary>
    /// The last arm is a catch-all, so a name added to Taggers without its own arm here would
    /// quietly test enemyShoot2 again.
    /// </summary>
    static Component AddTagger(SceneObject o, string kind) => kind switch
    {
        nameof(enemyHandler) => o.AddComponent<enemyHandler>(),
        nameof(enemyShooter) => o.AddComponent<enemyShooter>(),
        _ => o.AddComponent<enemyShoot2>(),
    };

    [Theory]
    [MemberData(nameof(Taggers))]
    public void Untagged_parts_become_enemy_but_a_turret_and_tagged_weapons_keep_their_tags(string kind)
    {
        var scene = new CombatScene();
        var world = scene.World;
        SceneObject root = null!, arm = null!, fist = null!, turret = null!, sword = null!;
        world.Build(() =>
        {
            root = world.Create("enemy");
            AddTagger(root, kind);
            arm = world.Create("arm", root);
            fist = world.Create("fist", arm);
            // A tag set beforehand must survive, even though the arm above this part gets
            // retagged.
            fist.Tag = "hand";
            turret = world.Create("Turret", root);
            // A second Turret sits inside the first, with the blade below it. As the first
            // turret's only child it is read back as Children[0], and it must stay untagged at
            // that depth too.
            sword = world.Create("blade", world.Create("Turret", turret));
            sword.Tag = "enemySowrd";
        });
        world.Step(CombatScene.Frame);

        Assert.Equal("Enemy", root.Tag);
        Assert.Equal("Enemy", arm.Tag);
        Assert.Equal("hand", fist.Tag);
        Assert.Equal("Untagged", turret.Tag);
        Assert.Equal("Untagged", turret.Children[0].Tag);
        Assert.Equal("enemySowrd", sword.Tag);
    }

    [Fact]
    public void A_crawler_freezes_its_limbs_and_keeps_only_the_root_box_collider()
    {
        var scene = new CombatScene();
        var world = scene.World;
        enemyHandler handler = null!;
        RigidBody rootBody = null!, limbBody = null!;
        CapsuleCollider rootCapsule = null!, limb = null!;
        BoxCollider box = null!;
        world.Build(() =>
        {
            var root = world.Create("crawler");
            root.Layer = EnemyTags.EnemyLayer;
            handler = root.AddComponent<enemyHandler>();
            // The kind is set before the first step, since the result is read after that one step.
            handler.enemy = enemyHandler.enemyType.crawl;
            rootBody = root.AddComponent<RigidBody>();
            box = root.AddComponent<BoxCollider>();
            rootCapsule = root.AddComponent<CapsuleCollider>();
            var leg = world.Create("leg", root);
            leg.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.6f);
            limbBody = leg.AddComponent<RigidBody>();
            limb = leg.AddComponent<CapsuleCollider>();
        });
        world.Step(CombatScene.Frame);

        Assert.True(rootBody.IsKinematic);
        Assert.True(limbBody.IsKinematic);
        // Of the three colliders only the root's box stays on; the root's own capsule goes off
        // along with the limb's.
        Assert.False(rootCapsule.Enabled);
        Assert.False(limb.Enabled);
        Assert.True(box.Enabled);
    }

    /// <summary>
    /// The counterpart of the crawler test: with the same component but another kind, the body must
    /// stay non-kinematic and the capsule enabled.
    /// </summary>
    [Theory]
    [InlineData(enemyHandler.enemyType.walk)]
    [InlineData(enemyHandler.enemyType.run)]
    public void Walkers_and_runners_keep_their_bodies_as_built(enemyHandler.enemyType kind)
    {
        var scene = new CombatScene();
        var world = scene.World;
        CapsuleCollider capsule = null!;
        RigidBody body = null!;
        world.Build(() =>
        {
            var root = world.Create("walker");
            root.AddComponent<enemyHandler>().enemy = kind;
            body = root.AddComponent<RigidBody>();
            capsule = root.AddComponent<CapsuleCollider>();
        });
        world.Step(CombatScene.Frame);
        Assert.False(body.IsKinematic);
        Assert.True(capsule.Enabled);
    }
}
