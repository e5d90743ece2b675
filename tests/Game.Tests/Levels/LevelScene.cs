using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Levels;

/// <summary>The gameplay scene as the game builds it, loaded for one level (story already seen) and stepped in 0.02 s frames.</summary>
sealed class LevelScene
{
    public const float Frame = 0.02f;

    public LevelScene(int level)
    {
        GameRun.Reset();
        World = new World(PlatformServices.Headless());
        World.Scenes.Table = GameScenes.Table();
        World.Settings.SetInt(GameKeys.levelCondiotions, level);
        World.Settings.SetInt(GameKeys.Level, level);
        GameManager.Instance.startAnim = true;
        World.Scenes.LoadNow(GameScenes.Gameplay);
        Track = World.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        World.Step(Frame);
        World.Step(Frame);
    }

    public World World { get; }
    public trackGameObjects Track { get; }
    public SceneObject Hero => Track.gamePlayers[0];
    public MemoryLog Log => (MemoryLog)World.Log;

    public void Run(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>The active level root.</summary>
    public SceneObject Root(int level) => Track.levelB[level - 1];
}
