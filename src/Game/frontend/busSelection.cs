using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The garage's controller: three vehicles side by side, the camera "busCam" moving between them with the
/// arrow buttons "rightBtn" and "leftBtn", lock overlays on the vehicles not yet unlocked ("busSelection"
/// counts the unlocked ones), an OK button shown only on unlocked vehicles that stores the vehicle in view
/// in "busConditions" and opens mission gameplay, and the back button and back key to the main menu.
/// The view opens at the stored vehicle, so every unlocked vehicle can be reached from the first press;
/// OK builds mission gameplay in the background behind the loading screen, so the window never freezes.
/// </summary>
public sealed class busSelection : Component
{
    const Ease Linear = (Ease)21;
    const int Vehicles = 3;

    /// <summary>The lock overlays of the vehicles, in vehicle order.</summary>
    public SceneObject[] locks = [];
    /// <summary>Local z of the camera for vehicles 1, 2 and 3.</summary>
    public float[] zPos = [-146f, -159f, -173f];
    /// <summary>0-based index of the vehicle in view.</summary>
    public int rightCounter;
    /// <summary>Set to false before the first frame; nothing reads it.</summary>
    public bool ok;
    /// <summary>The OK button.</summary>
    public SceneObject? okBtn;
    /// <summary>Set once the back key has been used (or OK has begun the load): blocks OK.</summary>
    public bool btnPress;
    /// <summary>The right arrow is switched off.</summary>
    public bool btnRCheck;
    /// <summary>The left arrow is switched off.</summary>
    public bool btnLCheck;
    /// <summary>The loading screen shown while OK builds mission gameplay.</summary>
    public SceneObject? loadingScreen;
    /// <summary>The loading bar (a clipped sprite) that follows the load.</summary>
    public SceneObject? bar;
    /// <summary>The background load of mission gameplay, once OK began it.</summary>
    public SceneLoad? load;

    SceneObject? _camera;
    UIButton? _right, _left;
    ClippedSprite? _barClip;

    int Unlocked => World.Settings.GetInt(GameKeys.busSelection);

    /// <inheritdoc />
    protected override void OnStart()
    {
        var audio = World.GetService<AudioSystem>();
        audio.Paused = false;
        audio.Volume = 1f;
        ok = false;
        var settings = World.Settings;
        if (settings.GetInt(GameKeys.busSelection) == 0)
        {
            settings.SetInt(GameKeys.busSelection, 1);
            settings.SetInt(GameKeys.busConditions, 1);
        }
        for (int i = 0; i < Unlocked && i < locks.Length; i++) locks[i]?.SetActive(false);
        _camera = World.Objects.Find("busCam");
        _right = World.Objects.Find("rightBtn")?.GetComponent<UIButton>();
        _left = World.Objects.Find("leftBtn")?.GetComponent<UIButton>();
        _barClip = bar?.GetComponent<ClippedSprite>();

        // The view opens at the stored vehicle (a stored choice that is not an unlocked vehicle opens at
        // vehicle 1), and the arrows follow the view, not the stored choice: each stays on while there is a
        // vehicle its way.
        int stored = settings.GetInt(GameKeys.busConditions);
        rightCounter = stored >= 1 && stored <= Math.Min(Unlocked, Vehicles) ? stored - 1 : 0;
        if (_camera != null)
        {
            var p = _camera.Transform.LocalPosition;
            _camera.Transform.LocalPosition = new Vector3(p.X, p.Y, ViewZ(rightCounter));
        }
        SetArrows();
        showOkBtn();
        btnPress = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        World.Platform.App.Orientation = ScreenOrientation.LandscapeLeft;
        if (load != null) _barClip?.SetProgress(load.IsDone ? 1f : load.Progress);
        var input = World.Input;
        if ((input.IsDown(Key.Escape) || input.IsDown(Key.PadBack)) && load == null) moveBack();
    }

    /// <summary>The right arrow: the next vehicle comes into view.</summary>
    public void rightBtnFunc()
    {
        if (rightCounter < Vehicles - 1 && !btnRCheck)
        {
            rightCounter++;
            World.Log.Info("right" + rightCounter.ToString(CultureInfo.InvariantCulture));
            MoveCamera();
            SetArrows();
        }
        showOkBtn();
    }

    /// <summary>The left arrow: the vehicle before comes into view.</summary>
    public void leftBtnFunc()
    {
        if (rightCounter > 0 && !btnLCheck)
        {
            rightCounter--;
            World.Log.Info("left" + rightCounter.ToString(CultureInfo.InvariantCulture));
            MoveCamera();
            SetArrows();
        }
        showOkBtn();
    }

    /// <summary>Shows the OK button while the vehicle in view is unlocked, and hides it otherwise.</summary>
    public void showOkBtn() => okBtn?.SetActive(rightCounter < Unlocked);

    /// <summary>OK: stores the vehicle in view, if it is unlocked, and opens mission gameplay behind the loading screen.</summary>
    public void level()
    {
        if (btnPress || load != null) return;
        if (rightCounter >= Unlocked) return;
        World.Settings.SetInt(GameKeys.busConditions, rightCounter + 1);
        loadingScreen?.SetActive(true);
        load = World.Scenes.LoadInBackground(MissionScenes.Gameplay);
    }

    /// <summary>Back: the main menu at once, unless OK has begun loading a mission; OK does nothing after it.</summary>
    public void moveBack()
    {
        if (load != null) return;
        World.Scenes.Load(MissionScenes.MainMenu);
        btnPress = true;
    }

    /// <summary>Completion target of the camera's tween.</summary>
    public void moveCars() { }

    void MoveCamera()
    {
        if (_camera == null) return;
        World.Tweens.Start(_camera, TweenRequest.MoveLocal(z: ViewZ(rightCounter)).Over(1f).With(Linear).Then(nameof(moveCars), Owner));
    }

    float ViewZ(int index) => zPos.Length == 0 ? 0f : zPos[Math.Clamp(index, 0, zPos.Length - 1)];

    void SetArrows()
    {
        btnLCheck = rightCounter <= 0;
        btnRCheck = rightCounter >= Vehicles - 1;
        SwitchButton(_left, !btnLCheck);
        SwitchButton(_right, !btnRCheck);
    }

    // A switched-off arrow takes no clicks and is drawn faded.
    static void SwitchButton(UIButton? button, bool on)
    {
        if (button == null) return;
        button.Enabled = on;
        button.Interactable = on;
    }
}
