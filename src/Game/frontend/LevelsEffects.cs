using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// Level selection's controller: ten level buttons in two rows of five slide in by column, levels up to
/// "Level" lose their locks and show their numbers, the chosen level is drawn at full size, and a tap
/// on an unlocked level stores it and loads gameplay behind a loading bar that follows the load. The
/// back button and the back key return to the main menu until a level is chosen.
/// </summary>
public sealed class LevelsEffects : Component
{
    const Ease Linear = (Ease)21;
    const float SlideSpeed = 10f;
    const float ColumnStagger = 0.2f;
    const float ShakeDegrees = 9f;
    const float ShakeSeconds = 0.45f;

    /// <summary>The background load of the gameplay scene.</summary>
    public SceneLoad? load;
    /// <summary>Delay of the next column's slide-in tweens, in seconds.</summary>
    public float delay = 0.5f;
    /// <summary>The loading screen.</summary>
    public SceneObject? loadingMenu;
    /// <summary>True while the loading bar follows <see cref="load"/>.</summary>
    public bool showLoadingBar;
    /// <summary>When true, level taps are ignored.</summary>
    public bool btnPress;
    /// <summary>The loading bar (a clipped sprite).</summary>
    public SceneObject? bar;
    /// <summary>The ten level buttons in level order; each one's first child is its lock overlay.</summary>
    public SceneObject[] levels = [];
    /// <summary>True once a level has been chosen: the back button and the back key do nothing then.</summary>
    public bool goBack;
    /// <summary>Local x of the five button columns.</summary>
    public float[] xValues = [-2.5f, -1.25f, 0f, 1.25f, 2.5f];
    /// <summary>Local y of the top row and of the bottom row.</summary>
    public float[] yValues = [0.16f, -1.15f];

    /// <summary>Keyboard and gamepad focus over the back button and the tiles; it opens on the chosen level.</summary>
    public FocusGroup? focus;
    /// <summary>Plays <see cref="refusedSound"/> when a locked level is pressed.</summary>
    public AudioSource? refusedVoice;
    /// <summary>The answer to a press on a locked level.</summary>
    public AudioClip? refusedSound;

    ClippedSprite? _barClip;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var settings = World.Settings;
        goBack = false;
        var audio = World.GetService<AudioSystem>();
        audio.Paused = false;
        audio.Volume = 1f;
        StartMenuMusic();
        showLoadingBar = false;
        btnPress = false;
        _barClip = bar?.GetComponent<ClippedSprite>();
        if (settings.GetInt(trackGameObjects.currentLevel) == 0) settings.SetInt(trackGameObjects.currentLevel, 1);
        UnlockedLevel.Repair(World);
        int chosen = settings.GetInt(trackGameObjects.currentLevel);
        // After the last level is won the key holds 11: no button is marked then.
        if (chosen >= 1 && chosen <= levels.Length)
        {
            levels[chosen - 1].Transform.LocalScale = Vector3.One;
            var tile = levels[chosen - 1].GetComponent<UIButton>();
            if (focus != null && tile != null) focus.First = tile;
        }
        World.Log.Info(chosen.ToString(CultureInfo.InvariantCulture));
        int unlocked = settings.GetInt(GameKeys.Level);
        for (int i = 0; i + 1 <= unlocked && i < levels.Length; i++)
        {
            if (levels[i].Children.Count > 0) levels[i].Children[0].SetActive(false);
            var number = levels[i].GetComponent<TextLabel>();
            if (number != null) number.Enabled = true;
        }
        setLevelPos();
    }

    void StartMenuMusic() => World.Objects.Find("bgSound")?.GetComponent<BgSoundController>()?.PlayMenuMusic();

    /// <summary>Slides the buttons in, column by column, each column 0.2 s after the one before.</summary>
    public void setLevelPos()
    {
        int columns = Math.Min(xValues.Length, levels.Length);
        for (int c = 0; c < columns; c++)
        {
            World.Tweens.Start(levels[c], TweenRequest.MoveLocal(x: xValues[c], y: yValues[0]).AtSpeed(SlideSpeed).After(delay).With(Linear));
            if (c + columns < levels.Length)
                World.Tweens.Start(levels[c + columns], TweenRequest.MoveLocal(x: xValues[c], y: yValues[1]).AtSpeed(SlideSpeed).After(delay).With(Linear));
            delay += ColumnStagger;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        World.Platform.App.Orientation = ScreenOrientation.LandscapeLeft;
        if (showLoadingBar && load != null) _barClip?.SetProgress(load.IsDone ? 1f : load.Progress);
        // On the press only: the menu must not see the same press (the scene change uses up a held key).
        if (World.Input.BackPressed && !goBack) World.Scenes.Load(GameScenes.MainMenu);
    }

    /// <summary>A level button: stores an unlocked level and loads gameplay behind the loading screen.</summary>
    public void btnLevel(int levelNum)
    {
        if (btnPress) return;
        if (World.Settings.GetInt(GameKeys.Level) < levelNum)
        {
            RefuseLocked(levelNum);
            return;
        }
        World.Settings.SetInt(trackGameObjects.currentLevel, levelNum);
        goBack = true;
        loadingMenu?.SetActive(true);
        var backButton = World.Objects.Find("backBtn");
        if (backButton != null) backButton.Transform.LocalScale = Vector3.Zero;
        for (int i = 0; i < levels.Length; i++) levels[i].Transform.LocalScale = Vector3.Zero;
        showLoadingBar = true;
        load = World.Scenes.LoadInBackground(GameScenes.Gameplay);
    }

    // A locked tile answers with a shake and a low buzz, so a press is never met with silence. The shake turns the
    // tile (it leaves the slide-in's position and the chosen tile's scale alone).
    void RefuseLocked(int levelNum)
    {
        if (levelNum >= 1 && levelNum <= levels.Length)
            World.Tweens.Start(levels[levelNum - 1], TweenRequest.RotateTo(z: ShakeDegrees).Over(ShakeSeconds).With(Ease.Punch));
        if (refusedVoice != null && refusedSound != null) refusedVoice.PlayOneShot(refusedSound);
    }

    /// <summary>The back button: the main menu, unless a level was chosen.</summary>
    public void back()
    {
        if (!goBack) World.Scenes.Load(GameScenes.MainMenu);
    }
}
