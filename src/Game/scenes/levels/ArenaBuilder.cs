using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The island every level stands on: a textured ground with a solid floor, and earthen sides down into the sea.</summary>
public static class ArenaBuilder
{
    /// <summary>Half the side of the island.</summary>
    public const float HalfSize = 30f;

    /// <summary>Width of the path that crosses the arena from south to north.</summary>
    public const float PathWidth = 4.4f;

    static Mesh? s_top, s_cliff, s_path;

    /// <summary>Builds the ground of a level under <paramref name="root"/> in the look of <paramref name="theme"/>.</summary>
    public static void Ground(World world, SceneObject root, LevelTheme theme)
    {
        s_top ??= Mesh.Plane(HalfSize * 2f, HalfSize * 2f, 8, 8);
        s_cliff ??= new MeshKit().Box(new Vector3(HalfSize * 2f, 2.4f, HalfSize * 2f), Vector3.Zero, Color.FromHex("#6a5238")).Build("cliff");
        var ground = PropPlacer.Place(world, root, "ground", s_top, new Vector3(0f, 0.002f, 0f), material: theme.Ground());
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var cliff = PropPlacer.Place(world, root, "groundBody", s_cliff, new Vector3(0f, -1.2f, 0f));
        cliff.GetComponent<MeshRenderer>()!.CastShadows = false;
        var floor = cliff.AddComponent<BoxCollider>();
        floor.Size = new Vector3(HalfSize * 2f, 2.4f, HalfSize * 2f);
        if (theme.Path == null) return;
        s_path ??= Mesh.Plane(PathWidth, LevelDresser.Inner * 2f, 1, 8);
        var path = PropPlacer.Place(world, root, "path", s_path, new Vector3(0f, 0.006f, 0f), material: theme.Path());
        path.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
