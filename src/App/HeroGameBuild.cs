using NinjaWaves.Engine;
using NinjaWaves.Game;
using NinjaWaves.Game.Content;

namespace NinjaWaves.App;

/// <summary>The hero game: main menu first, then level selection and the ten levels.</summary>
public static class HeroGameBuild
{
    /// <summary>The game's scene table, with the command line's debug and start-level choices applied.</summary>
    public static SceneTable CreateScenes(World world, LaunchOptions options)
    {
        GameRun.Reset();
        // The themes are made on a worker thread, and the first frame never waits for them; the menu's
        // pictures and village are made side by side on others, so its build waits only for what is left;
        // the physics code is compiled ahead in a small world of its own, so a level's first step does not hitch.
        GameMusic.PrepareInBackground();
        world.GetService<MusicStartup>().WaitForClips = false;
        MenuArt.PaintInBackground();
        MenuBackdrop.PrepareInBackground();
        PhysicsWarmUp.RunInBackground();
        var game = world.GetService<GameOptions>();
        game.Debug = options.Debug;
        if (options.IconFeed != null) game.IconFeedUrl = options.IconFeed;
        var table = GameScenes.Table();
        world.Scenes.Table = table;
        if (options.Level is int level and >= 1 and <= 10)
        {
            // Straight into a level: store it as the chosen one (unlocking it if needed) and open the gameplay
            // scene on the first frame, after the menu has set the first-run keys.
            game.StartLevel = level;
            world.Settings.SetInt(GameKeys.levelCondiotions, level);
            if (world.Settings.GetInt(GameKeys.Level) < level) world.Settings.SetInt(GameKeys.Level, level);
            world.Scenes.Load(GameScenes.Gameplay);
        }
        return table;
    }
}
