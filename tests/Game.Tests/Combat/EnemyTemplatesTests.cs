/*
 * Checks the enemy and innocent templates that EnemyTemplates.For builds, both as templates and as
 * live copies. Scene creates a fresh CombatScene and set for each test, and the tests either
 * inspect a template's tags, layers and parts or instantiate it and run the world. The hero stays
 * at the origin, so a copy's spawn position decides how far it is from its target.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class EnemyTemplatesTests
{
    static (CombatScene Scene, EnemySet Set) Scene()
    {
        var scene = new CombatScene();
        var set = EnemyTemplates.For(new GameplayContext(scene.World));
        scene.World.Step(CombatScene.Frame);
        return (scene, set);
    }

    public static TheoryData<string> Kinds => new() { "Brawler", "SwordNinja", "Archer", "Crawler", "Gunner", "Gunner2" };

    /// <summary>
    /// Names not listed fall through to Gunner2, so a kind added to Kinds needs its own arm here to
    /// be tested.
    /// </summary>
    static SceneObject Pick(EnemySet set, string kind) => kind switch
    {
        "Brawler" => set.Brawler,
        "SwordNinja" => set.SwordNinja,
        "Archer" => set.Archer,
        "Crawler" => set.Crawler,
        "Gunner" => set.Gunner,
        _ => set.Gunner2,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_enemy_is_a_tagged_layer_30_body_whose_death_counts_once_and_whose_corpse_sinks_and_goes(string kind)
    {
        var (scene, set) = Scene();
        var copy = scene.World.Instantiate(Pick(set, kind), new Vector3(0f, 0f, 30f), Quaternion.Identity);
        scene.Run(0.2f);

        Assert.Equal(EnemyTags.EnemyLayer, copy.Layer);
        Assert.Equal("Enemy", copy.Tag);
        Assert.NotNull(copy.GetComponent<NavAgent>());
        var health = copy.GetComponent<characterHealth>()!;
        health.TakeDamage(1000f, Vector3.Zero, Vector3.Zero);
        // The second blow hits a body that is already dead and must not raise levelTargets again.
        health.TakeDamage(1000f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(1, GameManager.Instance.levelTargets);
        Assert.Equal("Untagged", copy.Tag);
        scene.Run(1.3f);
        Assert.True(copy.GetComponent<Animator>()!.IsInState("Death"));

        // Measured about 1.3 s after death, before the sinking shows. By 3.8 s the body must be
        // more than 0.1 lower, and by 5.3 s it must be destroyed.
        float standing = copy.Transform.Position.Y;
        scene.Run(2.5f);
        Assert.True(copy.Transform.Position.Y < standing - 0.1f);
        scene.Run(1.5f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void The_brawler_fights_with_hand_tagged_fists_and_the_sword_ninja_with_a_sword_on_its_own_body()
    {
        var (_, set) = Scene();
        var fists = new List<SphereCollider>();
        // Templates are inactive, so the search has to include inactive objects to find the fists.
        set.Brawler.GetComponentsInChildren(fists, includeInactive: true);
        Assert.Equal(2, fists.Count);
        Assert.All(fists, f => Assert.Equal("hand", f.Owner.Tag));

        Assert.Contains("Sword", set.SwordNinja.Name);
        var sword = set.SwordNinja.FindDescendant("katana")!;
        Assert.Equal("enemySowrd", sword.Tag);
        // The sword carries its own tag, layer and rigid body, so a hit on it can be told apart
        // from one on the ninja's body.
        Assert.NotEqual(EnemyTags.EnemyLayer, sword.Layer);
        Assert.NotNull(sword.GetComponent<RigidBody>());
    }

    [Fact]
    public void A_brawler_copy_walks_up_to_the_hero_and_swings()
    {
        var (scene, set) = Scene();
        var copy = scene.World.Instantiate(set.Brawler, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        scene.Run(3f);
        var ai = copy.GetComponent<EnemyAI>()!;
        Assert.True(ai.Dist <= 1f, $"still {ai.Dist} away");
        var animator = copy.GetComponent<Animator>()!;
        var played = new HashSet<string>();
        // 150 frames are 3 s, enough for one swing phase and one pause of 1.5 s each, so both an
        // attack state and Guard should be seen.
        for (int i = 0; i < 150; i++)
        {
            scene.World.Step(CombatScene.Frame);
            played.Add(animator.CurrentStateName);
        }
        Assert.True(played.Overlaps(["Punch1", "Punch2", "Kick"]), string.Join(",", played));
        Assert.Contains("Guard", played);
    }

    [Fact]
    public void The_innocent_shows_its_marker_first_and_paces()
    {
        var (scene, set) = Scene();
        // The marker's place matters because the innocent's first child is also looked up by
        // index, in the test of its death during level 1.
        Assert.Equal("marker", set.Innocent.Children[0].Name);
        var copy = scene.World.Instantiate(set.Innocent, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        scene.Run(2f);
        // The copy starts at Z = 0, so this much Z after two seconds can only come from its
        // pacing.
        Assert.True(copy.Transform.Position.Z > 0.5f);
        Assert.NotEqual(EnemyTags.EnemyLayer, copy.Layer);
    }
}
