using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

// The pause button and clock, the on-screen controls, the pause menu, the exit dialog, sound and the rate prompt.
public sealed partial class trackGameObjects
{
    /// <summary>Off-screen height of the HUD's moving parts, in UI units.</summary>
    public const float OffScreenY = 20f;
    /// <summary>Rest height of the pause button.</summary>
    public const float PauseButtonY = 1.78f;
    /// <summary>Rest height of the clock.</summary>
    public const float ClockY = 1.77f;

    SceneObject? _pauseButton, _clock, _resumeBox, _exitBox, _tutorial, _soundOnButton, _soundOffButton;
    int _shownSeconds = -1;
    bool _exitDialogOpen;
    Sequence? _pauseFreeze;

    SceneObject? PauseButton => _pauseButton ??= World.Objects.Find("pause");
    SceneObject? Clock => _clock ??= World.Objects.Find("Timer");
    SceneObject? ResumeBox => _resumeBox ??= World.Objects.Find("Resume");
    SceneObject? ExitBox => _exitBox ??= World.Objects.Find("MainBox");
    SceneObject? Tutorial => _tutorial ??= World.Objects.Find("tutorial");

    /// <summary>The pause button and the clock leave the screen.</summary>
    public void hidePauseAndTimer()
    {
        MoveY(PauseButton, OffScreenY, 1f, local: false);
        MoveY(Clock, OffScreenY, 1f, local: false);
    }

    /// <summary>The pause button and the clock come back.</summary>
    public void showPauseAndTimer()
    {
        MoveY(PauseButton, PauseButtonY, 1f, local: true);
        MoveY(Clock, ClockY, 1f, local: true);
    }

    /// <summary>Switches the on-screen controls' canvas off at once.</summary>
    public void hideControls()
    {
        var canvas = ControlsCanvas;
        if (canvas != null) canvas.Enabled = false;
    }

    /// <summary>Brings the on-screen controls back in 0.5 s.</summary>
    public void ShowControls() => Schedule(nameof(showBtns), 0.5f);

    /// <summary>Switches the controls' canvas on, and the mini-map when the shared record asks for it.</summary>
    public void showBtns()
    {
        var canvas = ControlsCanvas;
        if (canvas != null) canvas.Enabled = true;
        if (gm.showMap) SetActive(map, true);
    }

    /// <summary>Hides the pause button, the clock and the controls.</summary>
    public void hideEveryControl()
    {
        hidePauseAndTimer();
        hideControls();
    }

    /// <summary>Shows the controls, the pause button and the clock.</summary>
    public void showEveryControl()
    {
        ShowControls();
        showPauseAndTimer();
    }

    /// <summary>Shows the controls (bound in the scene).</summary>
    public void showCont() => ShowControls();

    Canvas? ControlsCanvas => Controlls.Length > 0 ? Controlls[0]?.GetComponent<Canvas>() : null;

    /// <summary>The pause button: opens the pause menu and freezes the game half a second later.</summary>
    public void pausetime()
    {
        if (pause || timeOver || crashed || LevelWon || Leaving) return;
        Audio.Paused = true;
        hidePauseAndTimer();
        MoveY(ResumeBox, 0f, 0.1f, local: true);
        ShrinkTutorial();
        _pauseFreeze = StartSequence(waitforPause());
        pause = true;
        hideControls();
    }

    IEnumerator<Wait> waitforPause()
    {
        yield return Wait.For(0.5f);
        // Resumed or leaving within the half second: the freeze must not land on a running game or a loading screen.
        if (pause) Freeze();
    }

    /// <summary>The pause menu's resume button: closes it; after a loss the game stays frozen.</summary>
    public void resumefunc()
    {
        if (!pause || Leaving) return;
        MoveY(ResumeBox, OffScreenY, 1f, local: false, then: nameof(moveControlls));
        if (timeOver || crashed)
        {
            // Lost while paused: no box came in then. Staying frozen with the pause menu gone would leave
            // nothing to press, so resuming brings in the failure box instead.
            pause = false;
            Time.TimeScale = 1f;
            GameOver();
            return;
        }
        StopSequence(_pauseFreeze);
        pause = false;
        if (!gm.Sound) Audio.Paused = false;
        ShowControls();
        Time.TimeScale = 1f;
        starttime = true;
    }

    /// <summary>End of the pause menu's closing tween: the pause button and clock come back unless the level was lost.</summary>
    public void moveControlls()
    {
        if (timeOver || crashed) return;
        starttime = true;
        showPauseAndTimer();
    }

    /// <summary>Opens the exit dialog (the pause menu's quit button), over the pause menu or over play.</summary>
    public void showExitDialog()
    {
        if (_exitDialogOpen || timeOver || crashed || LevelWon || Leaving) return;
        _exitDialogOpen = true;
        // Over the frozen pause menu the dialog moves in real time.
        MoveY(ExitBox, 0f, 0.5f, local: true, realTime: pause);
        hideControls();
        starttime = false;
    }

    /// <summary>The exit dialog's yes button: quits the game.</summary>
    public void yesfunc() => World.Platform.App.Quit();

    /// <summary>The exit dialog's no button: closes it and gives the controls back.</summary>
    public void nofunc()
    {
        _exitDialogOpen = false;
        MoveY(ExitBox, OffScreenY, 1f, local: false, delay: 0.5f, realTime: pause);
        // Opened from the pause menu: back to it, still paused.
        if (pause) return;
        ShowControls();
        starttime = true;
    }

    // The desktop back key: pauses play, resumes from the pause menu and answers "no" in the exit dialog.
    // From the last kill on, and while a result box is up or the level is being left, it opens nothing.
    void BackKey()
    {
        if (Leaving || oneTimeComplete || LevelWon || gameOver) return;
        if (_exitDialogOpen) nofunc();
        else if (pause) resumefunc();
        else if (startgame) pausetime();
    }

    /// <summary>Unmutes: the sound-on button grows, all audio resumes.</summary>
    public void soundOn()
    {
        SetScale(_soundOnButton ??= World.Objects.Find("soundOnBtn"), 1.1f);
        SetScale(_soundOffButton ??= World.Objects.Find("soundOffBtn"), 0.9f);
        gm.Sound = false;
        Audio.Paused = false;
    }

    /// <summary>Mutes: the sound-off button grows, all audio pauses.</summary>
    public void soundOff()
    {
        SetScale(_soundOnButton ??= World.Objects.Find("soundOnBtn"), 0.9f);
        SetScale(_soundOffButton ??= World.Objects.Find("soundOffBtn"), 1.1f);
        gm.Sound = true;
        Audio.Paused = true;
    }

    /// <summary>The rate prompt's rate button: opens the store page and closes the prompt.</summary>
    public void rateUs()
    {
        MobAdsNetwork.instance?.RateUs();
        SetActive(rateUsPopup, false);
    }

    /// <summary>The rate prompt's not-yet button: closes the prompt.</summary>
    public void notYet() => SetActive(rateUsPopup, false);

    /// <summary>Lets the first level's tutorial tags show.</summary>
    public void showTag() => gm.showtag = true;

    /// <summary>Hides the save message.</summary>
    public void hideSaveMsg() => SetActive(saveMsg, false);

    // The level clock counts the budget down in game time while play runs; at zero the level is lost on time.
    void RunClock()
    {
        if (!starttime || pause || oneTimeComplete || timeOver || crashed) return;
        Timer -= Time.DeltaTime;
        if (Timer > 0f)
        {
            ShowClock();
            return;
        }
        Timer = 0f;
        ShowClock();
        timeOver = true;
        GameOver();
    }

    void ShowClock()
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(Timer, 0f));
        if (seconds == _shownSeconds || timetxt == null) return;
        _shownSeconds = seconds;
        timetxt.Text = ClockText.Format(seconds);
    }

    void ShrinkTutorial()
    {
        var tutorial = Tutorial;
        if (tutorial == null) return;
        var shrink = TweenRequest.ScaleTo(Vector3.Zero).Over(0.01f).With(Ease.Linear);
        var children = tutorial.Children;
        for (int i = 0; i < children.Count; i++) World.Tweens.Start(children[i], shrink);
    }

    void MoveY(SceneObject? target, float y, float seconds, bool local, string? then = null, float delay = 0f, bool realTime = false)
    {
        if (target == null) return;
        var request = (local ? TweenRequest.MoveLocal(y: y) : TweenRequest.MoveTo(y: y)).Over(seconds).With(Ease.Linear);
        if (delay > 0f) request = request.After(delay);
        if (realTime) request = request.OnRealTime();
        if (then != null) request = request.Then(then, Owner);
        World.Tweens.Start(target, request);
    }

    static void SetScale(SceneObject? target, float scale)
    {
        if (target != null) target.Transform.LocalScale = new Vector3(scale);
    }
}
