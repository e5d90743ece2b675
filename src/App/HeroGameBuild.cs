using NinjaWaves.Engine;
using NinjaWaves.Game;
using NinjaWaves.Game.Content;

namespace NinjaWaves.App;

/// <summary>The hero game: main menu first, then level selection and the ten levels.</summary>
public static class HeroGameBuild
{
    /// <summary>
    /// Starts on worker threads what the main menu's build would otherwise wait for, and returns at once
    /// (later calls do nothing): the menu's pictures and village are made side by side, so its build waits
    /// only for what is left, the slowest picture first; the physics code is compiled ahead in a small world
    /// of its own, so a level's first step does not hitch. None of it touches the player's files or the
    /// display, so it can start before either is checked. The themes (a second of work) start here only
    /// for a run that goes straight into a level, whose story soon ends on the battle theme; otherwise the
    /// menu's music keeper starts them as it is made, and the first frame, which never waits for them, is
    /// not slowed down by them either.
    /// </summary>
    public static void PrepareInBackground(LaunchOptions options)
    {
        MenuArt.PaintInBackground();
        MenuBackdrop.PrepareInBackground();
        PhysicsWarmUp.RunInBackground();
        if (options.Level != null) GameMusic.PrepareInBackground();
    }

    /// <summary>The game's scene table, with the command line's debug and start-level choices applied.</summary>
    public static SceneTable CreateScenes(World world, LaunchOptions options)
    {
        GameRun.Reset();
        PrepareInBackground(options);
        // The menu's music starts once its theme is made: the first frame does not wait for it.
        world.GetService<MusicStartup>().WaitForClips = false;
        var game = world.GetService<GameOptions>();
        game.Debug = options.Debug;
        if (options.IconFeed != null) game.IconFeedUrl = options.IconFeed;
        var table = GameScenes.Table();
        world.Scenes.Table = table;
        if (options.Level is int level)
        {
            // Straight into a level, which is played whether unlocked or not; only --debug also unlocks it in the
            // saved progress. The privacy question comes first: until it has been answered the menu opens, and
            // the level follows the answer.
            if (options.Debug && world.Settings.GetInt(GameKeys.Level) < level) world.Settings.SetInt(GameKeys.Level, level);
            game.StartLevel = level;
            if (world.Settings.GetInt(GameKeys.privacy) == 2) MainMenuEffects.StartAskedLevel(world);
            else world.Log.Info($"Level {level} starts once the privacy question is answered.");
        }
        return table;
    }
}
