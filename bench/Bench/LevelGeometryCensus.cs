using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Bench;

/// <summary>
/// Builds each level's gameplay scene headless and counts what its mesh renderers would send a software
/// rasteriser if all were in view: renderers, triangles (copies counted) near and with the first coarse
/// stand-ins, shadow-casting triangles (cast by the coarsest stand-ins), and the meshes that weigh most. The window's frame rate follows these counts closely, so this is the budget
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
        long triangles = 0, coarse = 0, casting = 0, hero = 0;
        int drawn = 0, heroParts = 0;
        var byMesh = new Dictionary<string, (int Copies, long Triangles, long Coarse)>();
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled) continue;
            int t = mesh.TriangleCount, far = (mesh.Coarse ?? mesh).TriangleCount;
            drawn++;
            triangles += t;
            coarse += far;
            if (r.CastShadows) casting += Coarsest(mesh).TriangleCount;
            if (UnderHero(r.Transform))
            {
                hero += t;
                heroParts++;
            }
            byMesh.TryGetValue(mesh.Name, out var entry);
            byMesh[mesh.Name] = (entry.Copies + 1, entry.Triangles + t, entry.Coarse + far);
        }
        Console.WriteLine($"level {level}: renderers {drawn} triangles {triangles} coarse {coarse} shadow-casting {casting} (the hero: {heroParts} parts, {hero} triangles)");
        foreach (var (name, (copies, t, far)) in byMesh.OrderByDescending(e => e.Value.Triangles).Take(HeaviestShown))
            Console.WriteLine($"  {name,-24} copies {copies,4} triangles {t,8} ({t / copies} each, {far / copies} coarse)");
    }

    static Mesh Coarsest(Mesh mesh)
    {
        while (mesh.Coarse != null) mesh = mesh.Coarse;
        return mesh;
    }

    // The hero's figure hangs under the object named "Player"; every enemy is built on the same rig.
    static bool UnderHero(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.Owner.Name == "Player") return true;
        return false;
    }
}
