using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// Switches the world between the hero frame and the mission frame. A switch swaps the scene table and
/// the scope of the progress keys together, and a load through here asks for the scene in the same call,
/// so a table never changes under a pending load. The mission frame keeps "levelCondiotions" and "Level"
/// under keys of its own; "privacy", "ConsentSet", "busSelection" and "busConditions" are shared.
/// </summary>
public sealed class GameFrames : IWorldService<GameFrames>
{
    /// <summary>The prefix of the mission frame's progress keys in the settings file.</summary>
    public const string MissionsPrefix = "missions.";

    static readonly string[] s_scopedKeys = [GameKeys.levelCondiotions, GameKeys.Level];

    readonly World _world;
    bool _warned;
    SceneTable? _heroTable;

    GameFrames(World world) { _world = world; }

    /// <summary>The frame in force.</summary>
    public GameFrame Current { get; private set; } = GameFrame.Hero;

    /// <summary>The frames of a world; the hero frame is in force at first.</summary>
    public static GameFrames Create(World world) => new(world);

    /// <summary>Puts <paramref name="frame"/> in force: its scene table and its progress keys.</summary>
    public void Use(GameFrame frame)
    {
        // The hero table is the one the build set up; it comes back as it was when the missions are left.
        if (frame != Current)
        {
            if (frame == GameFrame.Missions)
            {
                _heroTable = _world.Scenes.Table;
                _world.Scenes.Table = MissionScenes.Table();
            }
            else _world.Scenes.Table = _heroTable is { } hero && hero.Contains(GameScenes.MainMenu) ? hero : GameScenes.Table();
        }
        Current = frame;
        if (_world.Settings is ScopedSettingsStore scoped)
        {
            if (frame == GameFrame.Missions) scoped.SetScope(MissionsPrefix, s_scopedKeys);
            else scoped.ClearScope();
        }
        else if (!_warned)
        {
            _warned = true;
            _world.Log.Warning("the settings store keeps no scopes: hero levels and missions share their progress keys");
        }
    }

    /// <summary>Puts <paramref name="frame"/> in force and loads its scene <paramref name="index"/> at the start of the next frame.</summary>
    public void Load(GameFrame frame, int index)
    {
        Use(frame);
        _world.Scenes.Load(index);
    }

    /// <summary>Puts <paramref name="frame"/> in force and starts building its scene <paramref name="index"/> in the background.</summary>
    public SceneLoad LoadInBackground(GameFrame frame, int index)
    {
        Use(frame);
        return _world.Scenes.LoadInBackground(index);
    }
}
