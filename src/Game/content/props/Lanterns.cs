using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Stone garden lanterns and paper lanterns on posts, each with a glowing light box.</summary>
public static class Lanterns
{
    static Mesh? s_stone, s_stoneLight, s_post, s_paper;

    /// <summary>A stone lantern: footing, shaft, light box (glowing), hat-shaped roof and finial.</summary>
    public static SceneObject Stone(World world, SceneObject parent, Vector3 at, float yaw = 0f, bool lit = true)
    {
        var stone = Color.FromHex("#9b978d");
        var dark = Color.FromHex("#7d7a72");
        s_stone ??= new MeshKit()
            .Cylinder(0.42f, 0.18f, new Vector3(0f, 0.09f, 0f), dark, default, 6)
            .Cylinder(0.14f, 0.85f, new Vector3(0f, 0.6f, 0f), stone, default, 8)
            .Cylinder(0.3f, 0.12f, new Vector3(0f, 1.08f, 0f), dark, default, 6)
            .Box(new Vector3(0.36f, 0.34f, 0.36f), new Vector3(0f, 1.31f, 0f), stone)
            .Cone(0.55f, 0.34f, new Vector3(0f, 1.64f, 0f), dark, default, 6)
            .Ball(new Vector3(0.09f, 0.12f, 0.09f), new Vector3(0f, 1.86f, 0f), stone)
            .Build("stoneLantern");
        s_stoneLight ??= new MeshKit().Box(new Vector3(0.38f, 0.2f, 0.2f), Vector3.Zero, Color.White).Box(new Vector3(0.2f, 0.2f, 0.38f), Vector3.Zero, Color.White).Build("lanternWindow");
        var lantern = PropPlacer.Post(PropPlacer.Place(world, parent, "stoneLantern", s_stone, at, yaw), 0.3f, 1.9f);
        if (lit) PropPlacer.Glow(world, lantern, s_stoneLight, "#ffb85c", new Vector3(0f, 1.31f, 0f), 6f);
        return lantern;
    }

    /// <summary>A wooden post with an arm and a red paper lantern hanging from it; a blast bursts the lantern.</summary>
    public static SceneObject Paper(World world, SceneObject parent, Vector3 at, float yaw = 0f, string paperHex = "#e8452f", bool light = true)
    {
        var wood = Color.FromHex("#4a3324");
        s_post ??= new MeshKit()
            .Box(new Vector3(0.14f, 2.6f, 0.14f), new Vector3(0f, 1.3f, 0f), wood)
            .Box(new Vector3(0.1f, 0.1f, 0.75f), new Vector3(0f, 2.5f, 0.3f), wood)
            .Box(new Vector3(0.3f, 0.1f, 0.3f), new Vector3(0f, 0.05f, 0f), Color.FromHex("#2f241c"))
            .Build("lanternPost");
        s_paper ??= new MeshKit()
            .Ball(new Vector3(0.2f, 0.27f, 0.2f), Vector3.Zero, Color.White)
            .Cylinder(0.1f, 0.05f, new Vector3(0f, 0.27f, 0f), Color.FromHex("#222222"))
            .Cylinder(0.1f, 0.05f, new Vector3(0f, -0.27f, 0f), Color.FromHex("#222222"))
            .Build("paperLantern");
        var post = PropPlacer.Post(PropPlacer.Place(world, parent, "lanternPost", s_post, at, yaw), 0.12f, 2.6f);
        Breakable(world, PropPlacer.Glow(world, post, s_paper, paperHex, new Vector3(0f, 2.12f, 0.6f), light ? 7f : 0f));
        return post;
    }

    // The paper lantern bursts under a blast and its light goes out; the post stays. A trigger gives the blast
    // something to reach without blocking anyone; on the pass-through layer shurikens and arrows fly by it.
    static void Breakable(World world, SceneObject lantern)
    {
        lantern.Layer = BrokenProps.DebrisLayer;
        var reach = lantern.AddComponent<SphereCollider>();
        reach.Radius = 0.3f;
        reach.IsTrigger = true;
        lantern.AddComponent<breakablelight>().brokenobject = BrokenProps.For(world).Lantern.Transform;
    }
}
