using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The loading-point trigger: when the vehicle (tag "Player") arrives it either wins the level at once or
/// plays the level's loading sequence (level 1 a closing scene, 7 a repeated loading, 8 crate filling,
/// 10 box loading). From level 2 on the trigger re-arms 2 s after each entry.
/// </summary>
public sealed class missionComplete : Component, ITriggerHandler
{
    /// <summary>False: arriving wins at once; true: the level's loading sequence runs.</summary>
    public bool playAnimation;
    /// <summary>The first level controller in the scene, found before the first frame.</summary>
    public trackGameObjects? mainScript;
    /// <summary>The first level-win controller in the scene, found before the first frame.</summary>
    public collisionDetector? winScript;
    /// <summary>Set on a valid arrival; cleared before the first frame, on enable and by <see cref="enableAgain"/>.</summary>
    public bool once;

    /// <inheritdoc />
    protected override void OnEnable() => once = false;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        winScript = World.Objects.FindComponent<collisionDetector>();
        once = false;
    }

    /// <summary>A collider entered: the arrival runs as a timed sequence.</summary>
    public void OnTriggerEnter(Collider other) => StartSequence(Arrival(other));

    IEnumerator<Wait> Arrival(Collider other)
    {
        if (other.Owner.Tag == "Player" && !once)
        {
            once = true;
            if (!playAnimation)
            {
                hideEveryControl();
                winScript?.showLevelCompleted();
            }
            else
            {
                var record = GameManager.Instance;
                switch (MissionRules.Level(World))
                {
                    case 1:
                        World.Log.Info("first level completed");
                        hideEveryControl();
                        StartSequence(anim());
                        break;
                    case 7:
                        hideEveryControl();
                        record.parkCounter++;
                        int arrival = record.parkCounter;
                        if (arrival is 1 or 3 or 5)
                        {
                            MissionRules.ScreenFade(mainScript);
                            yield return Wait.For(2f);
                            showEveryControl();
                        }
                        else if (arrival is 2 or 4 or 6)
                        {
                            MissionRules.ScreenFade(mainScript);
                            yield return Wait.For(2f);
                            yield return Wait.For(2f);
                            yield return Wait.For(1f);
                            MissionRules.ScreenFade(mainScript);
                            yield return Wait.For(2f);
                            if (record.parkCounter != 6) showEveryControl();
                        }
                        break;
                    case 8:
                        hideEveryControl();
                        StartSequence(fillBoxesAnim());
                        break;
                    case 10:
                        hideEveryControl();
                        StartSequence(loadBoxes());
                        break;
                }
            }
        }
        if (MissionRules.Level(World) >= 2) Schedule(nameof(enableAgain), 2f);
    }

    /// <summary>Re-arms the trigger.</summary>
    public void enableAgain() => once = false;

    /// <summary>Pause button, clock and controls away; play stops running.</summary>
    public void hideEveryControl()
    {
        if (mainScript == null) return;
        mainScript.hidePauseAndTimer();
        mainScript.hideControls();
        mainScript.starttime = false;
    }

    /// <summary>Controls, pause button and clock back; play runs again.</summary>
    public void showEveryControl()
    {
        if (mainScript == null) return;
        mainScript.ShowControls();
        mainScript.showPauseAndTimer();
        mainScript.starttime = true;
    }

    /// <summary>The closing scene of level 1: a fade, the camera rig off for a while, a second fade, the win.</summary>
    public IEnumerator<Wait> anim()
    {
        hideEveryControl();
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        World.Log.Info("aya");
        mainScript?.rccCam?.SetActive(false);
        yield return Wait.For(3f);
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        yield return Wait.For(0.5f);
        yield return Wait.For(1f);
        mainScript?.rccCam?.SetActive(true);
        winScript?.showLevelCompleted();
    }

    /// <summary>The crate filling of level 8; the fourth arrival wins.</summary>
    public IEnumerator<Wait> fillBoxesAnim()
    {
        var record = GameManager.Instance;
        record.parkCounter++;
        int arrival = record.parkCounter;
        if (arrival is 1 or 3)
        {
            MissionRules.ScreenFade(mainScript);
            yield return Wait.For(2f);
            yield return Wait.For(3f);
            MissionRules.ScreenFade(mainScript);
            yield return Wait.For(2f);
            showEveryControl();
        }
        else if (arrival is 2 or 4)
        {
            MissionRules.ScreenFade(mainScript);
            yield return Wait.For(2f);
            MissionRules.ScreenFade(mainScript);
            yield return Wait.For(2f);
            if (arrival == 4)
            {
                yield return Wait.For(2f);
                winScript?.showLevelCompleted();
            }
            else showEveryControl();
        }
    }

    /// <summary>The box loading of level 10; the second arrival wins.</summary>
    public IEnumerator<Wait> loadBoxes()
    {
        var record = GameManager.Instance;
        record.parkCounter++;
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        yield return Wait.For(3f);
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        if (record.parkCounter == 2)
        {
            yield return Wait.For(2f);
            winScript?.showLevelCompleted();
        }
        else showEveryControl();
    }
}
