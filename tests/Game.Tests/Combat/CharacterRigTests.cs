/*
 * Checks the body CharacterRig builds: its bone hierarchy, its measured size and what its copies
 * share. Sizes come from the mesh vertices in world space, gathered by Lowest, and from the
 * distance between the upper arm bones. The Brawler is measured against the Hero, so its Height
 * and Bulk act as factors on the hero's figures.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class CharacterRigTests
{
    /// <summary>
    /// Transforms each vertex of the chosen renderers to world space and keeps the extremes of Y.
    /// If nothing matches, it returns float.MaxValue and highest stays float.MinValue.
    /// </summary>
    static float Lowest(SceneObject root, Func<SceneObject, bool> which, out float highest)
    {
        float low = float.MaxValue;
        highest = float.MinValue;
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            if (!which(r.Owner)) continue;
            var m = r.Transform.LocalToWorld;
            foreach (var v in r.Mesh!.Vertices)
            {
                float y = Vector3.Transform(v, m).Y;
                low = MathF.Min(low, y);
                highest = MathF.Max(highest, y);
            }
        }
        return low;
    }

    [Fact]
    public void The_rig_has_every_bone_in_its_chain_stands_on_its_feet_and_is_as_tall_as_its_look()
    {
        var world = new World();
        var tall = CharacterRig.Build(world, "tall", CharacterLook.Brawler);
        var hero = CharacterRig.Build(world, "hero", CharacterLook.Hero);

        foreach (var bone in Enum.GetValues<Bone>()) Assert.NotNull(hero.FindDescendant(CharacterRig.BoneName(bone)));
        var hand = hero.FindDescendant("handR")!;
        var chain = new List<string>();
        // Starts at the parent, so the hand itself is left out, and ends with the root, whose name
        // is the one given to Build.
        for (var o = hand.Parent; o != null; o = o.Parent) chain.Add(o.Name);
        Assert.Equal(["lowerArmR", "upperArmR", "chest", "spine", "pelvis", "hero"], chain);
        Assert.NotNull(hero.GetComponent<CharacterPoser>());

        float feet = Lowest(hero, _ => true, out float top);
        Assert.Equal(0f, feet, 2);
        Assert.InRange(top, 1.75f, 1.9f);
        Lowest(tall, _ => true, out float tallTop);
        // Height scales the whole figure, compared here to one decimal place, while Bulk scales
        // the shoulder width, compared to three.
        Assert.Equal(top * CharacterLook.Brawler.Height, tallTop, 1);
        float heroShoulders = hero.FindDescendant("upperArmR")!.Transform.Position.X - hero.FindDescendant("upperArmL")!.Transform.Position.X;
        float tallShoulders = tall.FindDescendant("upperArmR")!.Transform.Position.X - tall.FindDescendant("upperArmL")!.Transform.Position.X;
        Assert.Equal(heroShoulders * CharacterLook.Brawler.Bulk, tallShoulders, 3);
    }

    [Fact]
    public void Copies_of_a_rig_share_its_meshes_and_material()
    {
        var world = new World();
        var template = world.CreateTemplate("brawler");
        CharacterRig.Build(world, "body", CharacterLook.Brawler, template);

        var copy = world.Instantiate(template);

        var original = template.FindDescendant("chest")!.GetComponent<MeshRenderer>()!;
        var copied = copy.FindDescendant("chest")!.GetComponent<MeshRenderer>()!;
        // Same tests reference identity: equal but separate meshes or materials would fail.
        Assert.Same(original.Mesh, copied.Mesh);
        Assert.Same(original.SharedMaterial, copied.SharedMaterial);
    }
}
