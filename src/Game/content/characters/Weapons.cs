using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Hand-held props made in code, with their grip at the object's origin and their business end along +z.</summary>
public static class Weapons
{
    /// <summary>Length of the katana from the grip to the tip.</summary>
    public const float KatanaReach = 1.02f;

    /// <summary>A katana: a long bright blade, a round guard and a red-wrapped hilt.</summary>
    public static SceneObject Katana(World world, string name, SceneObject? parent = null)
    {
        var sword = world.Create(name, parent);
        Piece(world, sword, "blade",
            Mesh.Combine("blade",
                MeshPart.At(Mesh.Box(new Vector3(0.012f, 0.04f, 0.84f)), new Vector3(0f, 0f, 0.56f)),
                MeshPart.At(Mesh.Box(new Vector3(0.012f, 0.028f, 0.07f)), new Vector3(0f, 0.006f, 0.99f), EulerMath.FromEuler(-14f, 0f, 0f), Vector3.One)),
            new Material("steel") { Color = Color.FromHex("#e4e9f0"), Smoothness = 0.95f, EmissionColor = Color.FromHex("#39424f") });
        sword.FindChild("blade")!.GetComponent<MeshRenderer>()!.SharedMaterial.EnableKeyword(Material.EmissionKeyword);
        Piece(world, sword, "hilt",
            Mesh.Combine("hilt",
                MeshPart.At(Mesh.Cylinder(0.058f, 0.014f, 10), new Vector3(0f, 0f, 0.125f), EulerMath.FromEuler(90f, 0f, 0f), Vector3.One, Color.FromHex("#b8953a")),
                MeshPart.At(Mesh.Box(new Vector3(0.034f, 0.036f, 0.27f)), new Vector3(0f, 0f, 0f), Color.FromHex("#a51f1f")),
                MeshPart.At(Mesh.Box(new Vector3(0.04f, 0.042f, 0.025f)), new Vector3(0f, 0f, -0.14f), Color.FromHex("#2a2a30"))),
            new Material("hilt") { Smoothness = 0.35f });
        return sword;
    }

    static void Piece(World world, SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = world.Create(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
