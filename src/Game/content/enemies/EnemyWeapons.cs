/*
 * Builds the weapons as small object trees: each public method takes a mesh from a static cache,
 * made on first use, and hangs it under the given parent through Piece. Bow adds its string as a
 * second piece, while both guns go through Gun, which adds an empty muzzle object. Meshes and the
 * material are shared by all weapons built here, so changing one in place changes every weapon
 * that uses it.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The enemies' bows and guns, made in code: the grip at the object's origin, the business end along +z.</summary>
public static class EnemyWeapons
{
    static Mesh? s_bow, s_rifle, s_musket, s_string;
    static Material? s_wood;

    /// <summary>
    /// One material serves wood, metal and cord alike, because the colours are given to the mesh
    /// shapes instead.
    /// </summary>
    static Material Wood => s_wood ??= new Material("weaponWood") { Smoothness = 0.3f };

    /// <summary>A recurve bow standing along y, with its string as a child named "string".</summary>
    public static SceneObject Bow(World world, SceneObject parent)
    {
        var bow = Piece(world, parent, "bow", s_bow ??= BowMesh());
        // The cord's 1.18 height reaches 0.59 each way, level with the outer limbs' ends before
        // their tilt (0.49 + 0.1).
        var cord = Piece(world, bow, "string", s_string ??= new MeshKit().Box(new Vector3(0.008f, 1.18f, 0.008f), Vector3.Zero, Color.FromHex("#e8e2d0")).Build("string"));
        cord.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        return bow;
    }

    /// <summary>A long rifle: stock at the grip, barrel forward, with a "muzzle" child at its end.</summary>
    public static SceneObject Rifle(World world, SceneObject parent) =>
        Gun(world, parent, "rifle", s_rifle ??= GunMesh(0.95f, "#5a3b22", "#3a3d44"), 1.0f);

    /// <summary>A short flared musket with a "muzzle" child at its mouth.</summary>
    public static SceneObject Musket(World world, SceneObject parent) =>
        Gun(world, parent, "musket", s_musket ??= GunMesh(0.62f, "#7a2f24", "#8c7a4a"), 0.68f);

    /// <summary>
    /// The length here only places the muzzle and is separate from GunMesh's. The rifle's mesh ends
    /// near 0.95 * 0.96 + 0.03 = 0.94, so a muzzle at 1.0 sits just clear of the metal.
    /// </summary>
    static SceneObject Gun(World world, SceneObject parent, string name, Mesh mesh, float length)
    {
        var gun = Piece(world, parent, name, mesh);
        var muzzle = world.Create("muzzle", gun);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.03f, length);
        return gun;
    }

    static Mesh BowMesh()
    {
        var kit = new MeshKit();
        var wood = Color.FromHex("#6b4423");
        kit.Box(new Vector3(0.05f, 0.16f, 0.05f), Vector3.Zero, Color.FromHex("#2d1f14"));
        // Side takes only -1 and 1, mirroring offset and tilt: the inner limb sits at y -0.23
        // tilted -14 degrees, then at 0.23 tilted 14.
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Box(new Vector3(0.035f, 0.32f, 0.04f), new Vector3(0f, side * 0.23f, 0.035f), wood, new Vector3(side * 14f, 0f, 0f));
            kit.Box(new Vector3(0.03f, 0.2f, 0.035f), new Vector3(0f, side * 0.49f, 0.04f), wood, new Vector3(side * -16f, 0f, 0f));
        }
        return kit.Build("bow");
    }

    static Mesh GunMesh(float length, string stockHex, string metalHex)
    {
        var stock = Color.FromHex(stockHex);
        var metal = Color.FromHex(metalHex);
        // Parts along the barrel scale with length, while the butt, trigger piece and thicknesses
        // stay fixed, so a short gun looks stubbier. The 90 degree turns lay the cylinders along
        // z.
        return new MeshKit()
            .Box(new Vector3(0.06f, 0.11f, 0.34f), new Vector3(0f, -0.03f, -0.08f), stock)
            .Box(new Vector3(0.05f, 0.07f, length * 0.55f), new Vector3(0f, 0.0f, length * 0.3f), stock)
            .Cylinder(0.022f, length * 0.7f, new Vector3(0f, 0.03f, length * 0.62f), metal, new Vector3(90f, 0f, 0f), 8)
            .Cylinder(0.032f, 0.06f, new Vector3(0f, 0.03f, length * 0.96f), metal, new Vector3(90f, 0f, 0f), 8)
            .Box(new Vector3(0.02f, 0.05f, 0.06f), new Vector3(0f, -0.06f, 0.05f), metal)
            .Build("gun");
    }

    static SceneObject Piece(World world, SceneObject parent, string name, Mesh mesh)
    {
        var o = world.Create(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Wood;
        return o;
    }
}
