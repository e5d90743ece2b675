using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

// Leaving the level (main menu, replay, next) and the full-screen fade of the vehicle missions.
public sealed partial class trackGameObjects
{
    const float FadeInStep = 0.1f;

    /// <summary>True once a way out (menu, replay, next) was pressed: later freezes and further presses are refused.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Starts leaving the level; false when the player already chose a way out.</summary>
    bool BeginLeaving()
    {
        if (Leaving) return false;
        Leaving = true;
        StopSequence(_pauseFreeze);
        return true;
    }

    /// <summary>A menu button: loading screen, an interstitial at 1.5 s, the main menu at 3 s.</summary>
    public void menufunc()
    {
        if (!BeginLeaving()) return;
        Time.TimeScale = 1f;
        bool online = World.Platform.Network.Reachability != NetworkReachability.NotReachable;
        SetActive(online ? loadingAd : loading, true);
        StartSequence(AdCall());
        StartSequence(LoadLevel());
    }

    /// <summary>The second menu button; the same as <see cref="menufunc"/>.</summary>
    public void menufunc1() => menufunc();

    IEnumerator<Wait> AdCall()
    {
        yield return Wait.For(1.5f);
        MobAdsNetwork.instance?.ShowInterstitial();
    }

    IEnumerator<Wait> LoadLevel()
    {
        yield return Wait.For(3f);
        World.Scenes.Load(GameScenes.MainMenu);
    }

    /// <summary>An interstitial, then the main menu at once, at normal speed.</summary>
    public void showAd()
    {
        if (!BeginLeaving()) return;
        var ads = MobAdsNetwork.instance;
        ads?.ShowInterstitial();
        ads?.LoadInterstitial();
        // Bound behind a frozen win or loss box: the menu must not start frozen.
        Time.TimeScale = 1f;
        World.Scenes.Load(GameScenes.MainMenu);
    }

    /// <summary>A replay button: back to level selection with the level just played chosen.</summary>
    public void replayfunc()
    {
        if (!BeginLeaving()) return;
        Time.TimeScale = 1f;
        gm.parkCounter = 0;
        // Undo the advance the win made, so level selection highlights the level just played.
        if (winScript != null && winScript.gameWin && winScript.progressAdvanced)
            World.Settings.SetInt(currentLevel, L - 1);
        replay = true;
        World.Scenes.Load(GameScenes.LevelSelection);
    }

    /// <summary>A next button: level selection with the level after the one just won chosen (when it is unlocked).</summary>
    public void nextfunc()
    {
        if (!BeginLeaving()) return;
        Time.TimeScale = 1f;
        // A win below the highest unlocked level stores nothing; "next" still means the level after this one.
        int next = _levelInPlay + 1;
        if (winScript != null && winScript.gameWin && !winScript.progressAdvanced && LevelTable.IsLevel(next) && next <= World.Settings.GetInt(GameKeys.Level))
            World.Settings.SetInt(currentLevel, next);
        StartSequence(nextleveltime());
    }

    IEnumerator<Wait> nextleveltime()
    {
        yield return Wait.For(0.1f);
        World.Scenes.Load(GameScenes.LevelSelection);
    }

    /// <summary>One step of the screen going dark; the caller sets the two opacities first.</summary>
    public IEnumerator<Wait> fadeOut()
    {
        SetActive(fadeImg, true);
        starttime = false;
        yield return Wait.For(0.07f);
        tranparancy += FadeInStep;
        SetFade(tranparancy);
        if (tranparancy < 1f)
        {
            StartSequence(fadeOut());
            yield break;
        }
        if (oneF) yield break;
        oneF = true;
        yield return Wait.For(1f);
        StartSequence(fadeIn());
    }

    /// <summary>One step of the screen coming back.</summary>
    public IEnumerator<Wait> fadeIn()
    {
        yield return Wait.For(0.15f);
        tranparancy1 -= FadeInStep;
        SetFade(tranparancy1);
        if (tranparancy1 > 0f)
        {
            StartSequence(fadeIn());
            yield break;
        }
        if (!gm.FadeProcess)
        {
            gm.FadeProcess = true;
            tranparancy = 0f;
            tranparancy1 = 1f;
        }
        oneF = false;
        SetActive(fadeImg, false);
    }

    void SetFade(float opacity)
    {
        var image = fadeImg?.GetComponent<UIImage>();
        if (image != null) image.Color = Color.White.WithAlpha(opacity);
    }
}
