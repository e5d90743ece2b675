using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A bot that plays from whatever screen is up, through a player's input only: it answers the privacy box,
/// presses Play, closes a full-screen ad, taps the tile of the newest unlocked level, pages through the
/// story and then fights with <see cref="NinjaBot"/>. The frame loop steps the world; the player sets each
/// frame's input and says which stage the run is at, so a benchmark can time the stages.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Main menu and level selection, before a level tile is tapped.</summary>
    public const string Menus = "menus";
    /// <summary>From the tap on a level tile until the gameplay scene's first frame.</summary>
    public const string Loading = "loading";
    /// <summary>The gameplay scene is in but play has not begun: the first level's story, or the opening shots.</summary>
    public const string Opening = "opening";
    /// <summary>Play runs and the bot fights.</summary>
    public const string Playing = "playing";

    // A player's pause between taps, long enough for a screen to answer the one before.
    const float TapPause = 0.3f;
    const float InPlace = 1e-3f;

    readonly World _world;
    readonly NinjaBot _bot;
    trackGameObjects? _track;
    SceneObject? _hero, _camera;
    bool _releaseNext;
    float _untilTap = TapPause;

    /// <summary>A player in <paramref name="world"/>; it starts in the menus.</summary>
    public AutoPlayer(World world)
    {
        _world = world;
        _bot = new NinjaBot(world);
    }

    /// <summary>The stage the run is at, as of the last <see cref="Act"/>.</summary>
    public string Stage { get; private set; } = Menus;

    /// <summary>Sets the input of the coming frame, <paramref name="delta"/> seconds after the last; returns the stage.</summary>
    public string Act(float delta)
    {
        if (_releaseNext)
        {
            _bot.Release();
            _releaseNext = false;
            return Stage;
        }
        _untilTap -= delta;
        if (FindTrack() is { } track) Stage = InGameplay(track, delta);
        else if (Stage != Loading) InMenus();
        return Stage;
    }

    string InGameplay(trackGameObjects track, float delta)
    {
        if (track.startgame && _hero != null && _camera != null)
        {
            _bot.Act(_hero, _camera, delta);
            return Playing;
        }
        if (track.storyObject is { ActiveInHierarchy: true } story) TapWhenReady(story);
        return Opening;
    }

    void InMenus()
    {
        var objects = _world.Objects;
        if (objects.Find(Engine.Ads.AdOverlay.CloseButtonName) is { } close) TapWhenReady(close);
        else if (objects.Find("Levels")?.GetComponent<LevelsEffects>() is { } levels) TapNewestLevel(levels);
        else if (objects.Find("MainMenu")?.GetComponent<MainMenuEffects>() is { } menu)
        {
            if (menu.privacyBox is { ActiveInHierarchy: true }) TapWhenReady(objects.Find("Personalised"));
            else if (!menu.btnPress && objects.Find("Play") is { } play && play.Transform.LocalScale == Vector3.One) TapWhenReady(play);
        }
    }

    // The tile is tapped once its slide-in has ended, as a player waits for it to stop.
    void TapNewestLevel(LevelsEffects levels)
    {
        int newest = Math.Clamp(_world.Settings.GetInt(GameKeys.Level), 1, levels.levels.Length);
        int column = (newest - 1) % levels.xValues.Length, row = (newest - 1) / levels.xValues.Length;
        var tile = levels.levels[newest - 1];
        var at = tile.Transform.LocalPosition;
        if (levels.btnPress || MathF.Abs(at.X - levels.xValues[column]) > InPlace || MathF.Abs(at.Y - levels.yValues[row]) > InPlace) return;
        if (TapWhenReady(tile)) Stage = Loading;
    }

    bool TapWhenReady(SceneObject? element)
    {
        if (element == null || _untilTap > 0f) return false;
        _bot.Press(element);
        _releaseNext = true;
        _untilTap = TapPause;
        return true;
    }

    trackGameObjects? FindTrack()
    {
        if (_track is { Owner.IsDestroyed: false }) return _track;
        _track = _world.Objects.Find("Track")?.GetComponent<trackGameObjects>();
        if (_track == null) return null;
        _hero = _track.gamePlayers.Length > 0 ? _track.gamePlayers[0] : null;
        _camera = _world.Objects.FindWithTag(Engine.Camera.MainCameraTag);
        int level = _world.Settings.GetInt(GameKeys.levelCondiotions);
        _bot.Arena = level >= 1 && level <= _track.levelB.Length ? _track.levelB[level - 1] : null;
        _bot.PowerButton = _track.punchBtn?.GetComponent<OnScreenButton>();
        return _track;
    }
}
