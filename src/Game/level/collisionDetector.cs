using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The level-win controller on "PakingPoint": marks the level won, advances the saved progress, brings in
/// the level-complete box with the rate prompt on every third win, then an interstitial and the freeze.
/// </summary>
public sealed class collisionDetector : Component
{
    const float BoxTime = 1f;
    const float AdDelayReal = 1f;
    const float FreezeDelay = 1.5f;
    const int LastUnlockableLevel = 9;

    static readonly Vector3 ParkingPosition = new(322f, -50f, 542f);
    static readonly Vector3 ParkingAngles = new(90f, 90f, 0f);

    /// <summary>The level was won; set once and never cleared while the scene lives.</summary>
    public bool gameWin;
    /// <summary>True when this win advanced "Level" and "levelCondiotions" (replay undoes exactly that).</summary>
    public bool progressAdvanced;
    /// <summary>"Track", the object that carries the level controller.</summary>
    public SceneObject? track;
    /// <summary>The vehicle camera rig, used only by <see cref="showAnim"/>.</summary>
    public SceneObject? rcccam;
    /// <summary>A pump animation, used only by <see cref="showAnim"/>.</summary>
    public SceneObject? PumpAnim;
    /// <summary>The level controller found in the scene.</summary>
    public trackGameObjects? mainScript;

    trackGameObjects? _track;
    SceneObject? _pauseButton, _clock, _levelCompleteBox, _congratsBox;

    trackGameObjects? TrackScript => _track ??= track?.GetComponent<trackGameObjects>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        gameWin = false;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
    }

    /// <summary>Declares the win: once per level, and never after the level was lost.</summary>
    public void showLevelCompleted()
    {
        var controller = TrackScript;
        if (controller != null && controller.gameOver) return;
        // A second win path reporting the same win changes nothing: the win was already declared and counted.
        if (gameWin) return;
        gameWin = true;
        if (controller != null)
        {
            controller.starttime = false;
            controller.hideControls();
        }
        HidePauseAndTimer();
        AdvanceProgress();
        LevelCompBox();
        mainScript?.hideEveryControl();
    }

    // Only a win of the highest unlocked level unlocks the next one; "Level" stops at 10.
    void AdvanceProgress()
    {
        var settings = World.Settings;
        int level = settings.GetInt(GameKeys.levelCondiotions);
        int highest = settings.GetInt(GameKeys.Level);
        if (level != highest) return;
        if (highest <= LastUnlockableLevel) settings.SetInt(GameKeys.Level, highest + 1);
        settings.SetInt(GameKeys.levelCondiotions, level + 1);
        progressAdvanced = true;
    }

    /// <summary>Brings in the level-complete (or, past level 9, the congratulations) box and counts the rate prompt.</summary>
    public void LevelCompBox()
    {
        HidePauseAndTimer();
        int level = World.Settings.GetInt(GameKeys.levelCondiotions);
        var box = level < 1 || level > LastUnlockableLevel
            ? _congratsBox ??= World.Objects.Find("Congrats")
            : _levelCompleteBox ??= World.Objects.Find("LevelComplete");
        if (box != null)
            World.Tweens.Start(box, TweenRequest.MoveLocal(y: 0f).Over(BoxTime).With(Ease.Linear).Then(nameof(hideLevelCompBox), Owner));
        var record = GameManager.Instance;
        if (record.countRates > 1)
        {
            TrackScript?.rateUsPopup?.SetActive(true);
            record.countRates = 0;
        }
        else record.countRates++;
    }

    /// <summary>The box without the progress update (bound in the scene).</summary>
    public void winAnim() => LevelCompBox();

    /// <summary>The box has arrived: audio off, an interstitial 1 s of real time later, the freeze 1.5 s of game time later.</summary>
    public void hideLevelCompBox()
    {
        World.GetService<AudioSystem>().Paused = true;
        TrackScript?.hideControls();
        StartSequence(InterstitialAfterWin());
        Schedule(nameof(timeZero), FreezeDelay);
    }

    IEnumerator<Wait> InterstitialAfterWin()
    {
        yield return Wait.ForReal(AdDelayReal);
        MobAdsNetwork.instance?.ShowInterstitial();
    }

    /// <summary>Freezes the game behind the box, unless the player already pressed a way out.</summary>
    public void timeZero()
    {
        var controller = TrackScript ?? mainScript;
        if (controller != null) controller.Freeze();
        else Time.TimeScale = 0f;
    }

    /// <summary>The vehicle template's closing animation; it shows the box without advancing the progress.</summary>
    public IEnumerator<Wait> showAnim()
    {
        HidePauseAndTimer();
        moveParkingPoint("PakingPoint", ParkingPosition, ParkingAngles);
        yield return Wait.For(1.5f);
        yield return Wait.For(0.5f);
        PumpAnim?.SetActive(true);
        rcccam?.SetActive(false);
        yield return Wait.For(5f);
        PumpAnim?.SetActive(false);
        rcccam?.SetActive(true);
        LevelCompBox();
    }

    /// <summary>Sets the local position, then the local Euler angles, of the object named <paramref name="name"/>.</summary>
    public void moveParkingPoint(string name, Vector3 pos, Vector3 rot)
    {
        var target = World.Objects.Find(name);
        if (target == null) return;
        target.Transform.LocalPosition = pos;
        target.Transform.LocalEulerAngles = rot;
    }

    void HidePauseAndTimer()
    {
        var hide = TweenRequest.MoveLocal(y: trackGameObjects.OffScreenY).Over(BoxTime).With(Ease.Linear);
        var pauseButton = _pauseButton ??= World.Objects.Find("pause");
        var clock = _clock ??= World.Objects.Find("Timer");
        if (pauseButton != null) World.Tweens.Start(pauseButton, hide);
        if (clock != null) World.Tweens.Start(clock, hide);
    }
}
