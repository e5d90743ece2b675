using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>The stand-in build until the game's scenes land: one demo arena.</summary>
public static class DemoBuild
{
    /// <summary>The demo's scene table.</summary>
    public static SceneTable CreateScenes(World world, LaunchOptions options) => new SceneTable().Add("Demo", DemoScene.Build);
}
