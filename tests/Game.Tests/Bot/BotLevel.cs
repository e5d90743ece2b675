using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Bot;

/// <summary>
/// The gameplay scene loaded straight into one level (story already seen, the level unlocked and chosen),
/// with the bot in place: it may cut the level's pickups and press the power button as a player would.
/// </summary>
sealed class BotLevel
{
    public BotLevel(int level, int seed)
    {
        GameRun.Reset();
        Level = level;
        World = new World(PlatformServices.Headless(seed));
        World.Scenes.Table = GameScenes.Table();
        World.Settings.SetInt(GameKeys.levelCondiotions, level);
        World.Settings.SetInt(GameKeys.Level, level);
        GameManager.Instance.startAnim = true;
        World.Scenes.LoadNow(GameScenes.Gameplay);
        Track = World.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        Win = World.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        Bot = new NinjaBot(World) { Arena = Root, PowerButton = Track.punchBtn?.GetComponent<OnScreenButton>() };
        Bot.Step();
        Camera = World.Objects.FindWithTag(Engine.Camera.MainCameraTag)!;
    }

    public int Level { get; }
    public World World { get; }
    public NinjaBot Bot { get; }
    public trackGameObjects Track { get; }
    public collisionDetector Win { get; }
    public SceneObject Camera { get; }
    public SceneObject Root => Track.levelB[Level - 1];
    public SceneObject Hero => Track.gamePlayers[0];
    public Health HeroHealth => Hero.GetComponent<Health>()!;
    public int Kills => GameManager.Instance.levelTargets;
    public IEnumerable<string> Errors => ((MemoryLog)World.Log).Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>The box a win of this level brings in: "Congrats" once "levelCondiotions" has gone past 9.</summary>
    public SceneObject WinBox => World.Objects.FindIncludingInactive(Level >= 9 ? "Congrats" : "LevelComplete")!;

    /// <summary>True once the level was won and its box has arrived.</summary>
    public bool Won => Win.gameWin && WinBox.Transform.LocalPosition.Y == 0f;

    /// <summary>The bot fights until <paramref name="done"/> holds, the level is lost or the time budget passes; false unless done.</summary>
    public bool FightUntil(Func<bool> done)
    {
        float limit = LevelTable.TimeBudget(Level);
        for (float t = 0f; t < limit; t += NinjaBot.Frame)
        {
            if (done()) return true;
            if (Track.gameOver) return false;
            Bot.Fight(Hero, Camera);
        }
        return done();
    }
}
