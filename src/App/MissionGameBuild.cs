using NinjaWaves.Engine;
using NinjaWaves.Game;

namespace NinjaWaves.App;

/// <summary>
/// The game started in its mission frame (<c>--missions</c>): the hero game's start-up, then the garage with
/// the mission board instead of the main menu; with <c>--level N</c>, straight into mission N.
/// </summary>
public static class MissionGameBuild
{
    /// <summary>The mission frame's scene table, with the command line's start mission applied.</summary>
    public static SceneTable CreateScenes(World world, LaunchOptions options)
    {
        // The hero build's start-up (run-wide state, music and menu pictures made early); its start level is not ours.
        HeroGameBuild.CreateScenes(world, options with { Level = null });
        var frames = world.GetService<GameFrames>();
        int target = MissionScenes.Garage;
        if (options.Level is int asked)
        {
            int mission = MissionTable.LastPlayable(Math.Max(1, asked));
            if (mission != asked) world.Log.Warning($"mission {asked} cannot be played yet; starting mission {mission}");
            frames.Use(GameFrame.Missions);
            world.Settings.SetInt(GameKeys.levelCondiotions, mission);
            if (world.Settings.GetInt(GameKeys.Level) < mission) world.Settings.SetInt(GameKeys.Level, mission);
            if (world.Settings.GetInt(GameKeys.busSelection) < 1) world.Settings.SetInt(GameKeys.busSelection, 1);
            target = MissionScenes.Gameplay;
        }
        // The window opens build index 0 first (the main menu, which puts the hero frame in force); the
        // mission frame takes over as soon as it stands, and its scene opens on the next frame.
        frames.Use(GameFrame.Hero);
        void OpenMissions(int index)
        {
            world.Scenes.Loaded -= OpenMissions;
            frames.Load(GameFrame.Missions, target);
        }
        world.Scenes.Loaded += OpenMissions;
        return world.Scenes.Table;
    }
}
