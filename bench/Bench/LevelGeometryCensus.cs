using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// Builds each level's gameplay scene headless and counts what its mesh renderers would send a software
/// rasteriser if all were in view: renderers, triangles (copies counted), shadow-casting triangles, and the
/// meshes that weigh most. The window's frame rate follows these counts closely, so this is the budget
/// sheet for the arenas' dressing.
/// </summary>
static class LevelGeometryCensus
{
    const int HeaviestShown = 6;

    /// <summary>Prints one block per level.</summary>
    public static void Run()
    {
        for (int level = 1; level <= 10; level++)
        {
            GameRun.Reset();
            var world = new World(PlatformServices.Headless());
            world.Scenes.Table = GameScenes.Table();
            world.Settings.SetInt(GameKeys.levelCondiotions, level);
            world.Settings.SetInt(GameKeys.Level, 10);
            GameManager.Instance.startAnim = true;
            world.Scenes.LoadNow(GameScenes.Gameplay);
            world.Step(30, 0.02f);
            Report(level, world.GetService<RenderWorld>().MeshRenderers);
        }
    }

    static void Report(int level, IReadOnlyList<MeshRenderer> renderers)
    {
        long triangles = 0, casting = 0;
        int drawn = 0;
        var byMesh = new Dictionary<string, (int Copies, long Triangles)>();
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled) continue;
            int t = mesh.Indices.Length / 3;
            drawn++;
            triangles += t;
            if (r.CastShadows) casting += t;
            byMesh.TryGetValue(mesh.Name, out var entry);
            byMesh[mesh.Name] = (entry.Copies + 1, entry.Triangles + t);
        }
        Console.WriteLine($"level {level}: renderers {drawn} triangles {triangles} shadow-casting {casting}");
        foreach (var (name, (copies, t)) in byMesh.OrderByDescending(e => e.Value.Triangles).Take(HeaviestShown))
            Console.WriteLine($"  {name,-24} copies {copies,4} triangles {t,8} ({t / copies} each)");
    }
}
