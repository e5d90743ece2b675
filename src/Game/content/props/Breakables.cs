using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Props that break under a blast: crates and wooden barrels (they fall apart and push what is near), and
/// red-banded explosive barrels (they also blow up, and their blast sets off their neighbours). Each stands
/// as a static block in the walkable grid until it breaks; the grid then gets its ground back.
/// </summary>
public static class Breakables
{
    /// <summary>How far an explosive barrel's blast reaches (that of its explosion).</summary>
    public const float BlastReach = 5f;

    static Mesh? s_explosive;

    /// <summary>A planked crate that breaks into planks.</summary>
    public static SceneObject Crate(World world, SceneObject parent, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        var o = Clutter.Crate(world, parent, at, yaw, scale);
        o.AddComponent<crate>().spawnobject = BrokenProps.For(world).Crate.Transform;
        return o;
    }

    /// <summary>A hooped wooden barrel that breaks into staves, as a crate does.</summary>
    public static SceneObject Barrel(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var o = Clutter.Barrel(world, parent, at, yaw);
        o.AddComponent<crate>().spawnobject = BrokenProps.For(world).Barrel.Transform;
        return o;
    }

    /// <summary>A red-banded barrel of black powder: it bursts into charred staves and explodes.</summary>
    public static SceneObject ExplosiveBarrel(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var wood = Color.FromHex("#5e3b22");
        var red = Color.FromHex("#c3261c");
        var iron = Color.FromHex("#2a2a2e");
        s_explosive ??= new MeshKit()
            .Cylinder(0.38f, 1.05f, new Vector3(0f, 0.53f, 0f), wood, default, 12)
            .Cylinder(0.42f, 0.28f, new Vector3(0f, 0.53f, 0f), red, default, 12)
            .Cylinder(0.4f, 0.07f, new Vector3(0f, 0.16f, 0f), red, default, 12)
            .Cylinder(0.4f, 0.07f, new Vector3(0f, 0.9f, 0f), red, default, 12)
            .Cylinder(0.36f, 0.03f, new Vector3(0f, 1.06f, 0f), iron, default, 12)
            .Box(new Vector3(0.12f, 0.06f, 0.04f), new Vector3(0f, 1.1f, 0.2f), Color.FromHex("#e9e2cf"))
            .Build("explosiveBarrel");
        var o = PropPlacer.Post(PropPlacer.Place(world, parent, "explosiveBarrel", s_explosive, at, yaw), 0.42f, 1.05f);
        var templates = BrokenProps.For(world);
        var barrel = o.AddComponent<explosive>();
        barrel.spawnobject = templates.Explosive.Transform;
        barrel.explosion = templates.Explosion;
        return o;
    }

    /// <summary>Puts up a few explosive barrels around <paramref name="at"/> (one at least, where the dresser lets it).</summary>
    public static void ExplosiveGroup(LevelDresser d, Vector3 at, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2.4f;
            var spot = at + (i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1.1f);
            d.TryPlaceExplosive(spot, 0.5f, BlastReach + 0.5f, p => ExplosiveBarrel(d.World, d.Root, p, d.Random.Range(0f, 360f)));
        }
    }
}
