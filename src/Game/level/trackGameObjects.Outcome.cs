using NinjaWaves.Engine;

namespace NinjaWaves.Game;

// The kill-target test that wins the level, and the loss.
public sealed partial class trackGameObjects
{
    const float WinDelay = 2f;

    SceneObject? _crashBox, _timeOverBox;

    // The count must equal the target exactly; a count that jumps past it leaves the win to other paths.
    void KillTargetTest(int level)
    {
        if (oneTimeComplete || !LevelTable.HasEntry(level, levelEnemies.Length)) return;
        if (gm.levelTargets != levelEnemies[level - 1]) return;
        hidePauseAndTimer();
        hideControls();
        Schedule(nameof(completeLevel), WinDelay);
        oneTimeComplete = true;
    }

    /// <summary>Declares the win on the level-win controller.</summary>
    public void completeLevel() => winScript?.showLevelCompleted();

    /// <summary>
    /// Ends the level as lost (callers set <see cref="crashed"/> or <see cref="timeOver"/> first): the HUD goes,
    /// the failure box comes in and, once it is there, the game freezes. After a win or during pause only the
    /// controls are hidden.
    /// </summary>
    public void GameOver()
    {
        // The loss runs once: a second call (an enemy's hand on the fallen hero) must not bring the box in and
        // freeze the game again after a button was pressed.
        if (!LevelWon && !pause && !gameOver)
        {
            hidePauseAndTimer();
            gameOver = true;
            if (timeOver) MoveY(_timeOverBox ??= World.Objects.Find("GameOver"), 0f, 1f, local: true, then: nameof(stopControlls));
            if (crashed) MoveY(_crashBox ??= World.Objects.Find("Crashed"), 0f, 1f, local: true, then: nameof(stopControlls));
            starttime = false;
            gm.parkCounter = 0;
            ShrinkTutorial();
        }
        hideControls();
    }

    /// <summary>The failure box has arrived: audio off, the game frozen, an interstitial 1 s of real time later.</summary>
    public void stopControlls()
    {
        hideControls();
        Audio.Paused = true;
        StartSequence(InterstitialAfterLoss());
        Freeze();
    }

    /// <summary>
    /// Freezes the game behind a box or the pause menu, unless the player already chose a way out: a late
    /// freeze would stop the waits of the loading screen, and the game would never leave it.
    /// </summary>
    public void Freeze()
    {
        if (!Leaving) Time.TimeScale = 0f;
    }

    IEnumerator<Wait> InterstitialAfterLoss()
    {
        yield return Wait.ForReal(1f);
        MobAdsNetwork.instance?.ShowInterstitial();
    }
}
