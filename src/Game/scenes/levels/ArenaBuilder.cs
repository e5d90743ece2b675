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

    /// <summary>
    /// Starts painting the ground and path of <paramref name="theme"/> on worker threads (their noise
    /// textures are the slowest part of a level's build), for <see cref="Ground"/> to take when ready.
    /// </summary>
    public static GroundPaint PaintInBackground(LevelTheme theme) =>
        new(Task.Run(theme.Ground), theme.Path is { } path ? Task.Run(path) : null);

    /// <summary>
    /// Builds the ground of a level under <paramref name="root"/> in the look of <paramref name="theme"/>,
    /// with the materials of <paramref name="paint"/> when they were started ahead.
    /// </summary>
    public static void Ground(World world, SceneObject root, LevelTheme theme, GroundPaint? paint = null)
    {
        s_top ??= Mesh.Plane(HalfSize * 2f, HalfSize * 2f, 8, 8);
        s_cliff ??= new MeshKit().Box(new Vector3(HalfSize * 2f, 2.4f, HalfSize * 2f), Vector3.Zero, Color.FromHex("#6a5238")).Build("cliff");
        var ground = PropPlacer.Place(world, root, "ground", s_top, new Vector3(0f, 0.002f, 0f), material: paint?.Ground.Result ?? theme.Ground());
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var cliff = PropPlacer.Place(world, root, "groundBody", s_cliff, new Vector3(0f, -1.2f, 0f));
        cliff.GetComponent<MeshRenderer>()!.CastShadows = false;
        var floor = cliff.AddComponent<BoxCollider>();
        floor.Size = new Vector3(HalfSize * 2f, 2.4f, HalfSize * 2f);
        if (theme.Path == null) return;
        s_path ??= Mesh.Plane(PathWidth, LevelDresser.Inner * 2f, 1, 8);
        var path = PropPlacer.Place(world, root, "path", s_path, new Vector3(0f, 0.006f, 0f), material: paint?.Path?.Result ?? theme.Path());
        path.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}

/// <summary>A level's ground and path materials being painted on worker threads.</summary>
public sealed record GroundPaint(Task<Material> Ground, Task<Material>? Path)
{
    /// <summary>Waits up to <paramref name="milliseconds"/> for each; true once both are painted, so taking them waits for nothing.</summary>
    public bool Wait(int milliseconds) => Ground.Wait(milliseconds) && (Path == null || Path.Wait(milliseconds));
}
