using NinjaWaves.Desktop;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.Game;

namespace NinjaWaves.App;

/// <summary>Builds the world with the real platform services, opens the window and runs the chosen build.</summary>
static class Launcher
{
    /// <summary>The store's web site that market links are sent to on the desktop.</summary>
    const string StoreWebAddress = "https://apps.example.com";

    /// <summary>Runs the game and returns the exit code; an unexpected error is logged, never shown as a stack trace.</summary>
    public static int Run(LaunchOptions options, GameBuild build) => Run(options, build, Console.Error);

    /// <summary>The same, telling the player about an unexpected error on <paramref name="errors"/>.</summary>
    internal static int Run(LaunchOptions options, GameBuild build, TextWriter errors)
    {
        var paths = DataPaths.Resolve(options.DataDir);
        var log = new EngineLog(paths.LogFile);
        // Offline runs get no web service at all; otherwise what is still downloading is cancelled at quit.
        using var web = options.Offline ? null : new HttpWebRequests();
        RaylibAudioMixer? audio = null;
        try
        {
            var world = CreateWorld(options, paths, log, web);
            world.Scenes.Table = build(world, options);
            var autoplay = options.Bot ? new Autoplay(new AutoPlayer(world).Act, AutoPlayer.Playing) : null;
            var window = new GameWindow(options.ToWindowOptions(paths.PicturesFolder), log, errors) { Autoplay = autoplay };
            // The audio device opens beside the window, before the start scene is built.
            void OpenAudio()
            {
                audio = new RaylibAudioMixer(log);
                world.GetService<AudioSystem>().Mixer = audio;
            }
            return window.Run(world, startScene: 0, OpenAudio);
        }
        catch (Exception e)
        {
            // One line on the console; the full details go to the log file only.
            log.Error($"Ninja Waves stopped after an unexpected error: {e.GetType().Name}: {e.Message}");
            log.Dispose();
            CrashReport.Append(paths.LogFile, e);
            errors.WriteLine($"Ninja Waves stopped after an unexpected error ({e.Message}); details are in {paths.LogFile}.");
            return ExitCodes.Crashed;
        }
        finally
        {
            // The window has closed and its worker is done: nothing plays any more.
            audio?.Dispose();
            log.Dispose();
        }
    }

    static World CreateWorld(LaunchOptions options, DataPaths paths, EngineLog log, IWebRequests? web)
    {
        var platform = new PlatformServices
        {
            Log = log,
            // Scoped, so that each frame of the game (hero levels, vehicle missions) keeps its own progress keys.
            Settings = new ScopedSettingsStore(new FileSettingsStore(paths.SettingsFile, log)),
            Network = options.Offline ? new FixedNetworkStatus(NetworkReachability.NotReachable) : new SystemNetworkStatus(),
            Links = new SystemLinkOpener(log, StoreWebAddress),
            App = new AppControl(),
            Random = options.Seed is int seed ? new GameRandom(seed) : new GameRandom(),
            Web = web ?? NoWebRequests.Instance,
        };
        var world = new World(platform, new SystemClock());
        // The desktop build's own record (best results, options) lives in a file of its own beside the game's.
        world.GetService<NinjaWaves.Game.DesktopRecord>().Store = new FileSettingsStore(Path.Combine(paths.ConfigFolder, NinjaWaves.Game.DesktopRecord.FileName), log);
        NinjaWaves.Game.PlayerOptions.Apply(world);
        return world;
    }
}
