using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Levels;

/// <summary>The last level's gameplay scene, whose waves draw on every enemy kind, built once for all rows.</summary>
public sealed class AllKindsScene
{
    internal LevelScene Scene { get; } = new(10);
}

public class EnemyHitVolumeTests(AllKindsScene shared) : IClassFixture<AllKindsScene>
{
    public static TheoryData<string, float> Kinds => new()
    {
        { "Brawler", -10f }, { "SwordNinja", -6f }, { "Archer", -2f }, { "Crawler", 2f }, { "Gunner", 6f }, { "Gunner2", 10f },
    };

    // The hero's blade cuts what it meets: a head or a back drawn outside the enemy's colliders cannot be hit.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_enemy_kind_as_posed_in_play_has_its_head_and_chest_inside_its_own_colliders(string kind, float x)
    {
        var world = shared.Scene.World;
        var spawner = shared.Scene.Root(10).GetComponentInChildren<WaveSpawner>()!;
        var template = spawner.waves.SelectMany(w => w.enemy).First(t => t.Owner.Name == kind).Owner;
        var enemy = world.Instantiate(template, new Vector3(x, 0f, 12f), Quaternion.Identity);
        shared.Scene.Run(0.5f);

        var found = new List<Collider>();
        foreach (var bone in new[] { Bone.Head, Bone.Chest })
        {
            var part = enemy.FindDescendant(CharacterRig.BoneName(bone))!;
            var at = part.Transform.TransformPoint(part.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Center);
            found.Clear();
            world.GetService<PhysicsWorld>().OverlapSphere(at, 0.01f, found, includeTriggers: false);
            Assert.True(found.Exists(c => c.Enabled && Within(c.Owner, enemy)), $"{kind}: the drawn {bone} at {at - enemy.Transform.Position} is outside its colliders");
        }
        world.Destroy(enemy);
    }

    static bool Within(SceneObject part, SceneObject root)
    {
        for (var o = part; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
