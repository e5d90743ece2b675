using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The on-foot phase's controls. Once the hero is out of the vehicle (the shared record's character control
/// is on and the hero is active) the on-foot panel (the movement stick and the fire button), the look area
/// and the crosshair replace the driving controls, the robot camera draws instead of the vehicle camera, and the
/// looters' walking grid is laid over the scene around the hero. The gun fires while F, the gamepad's right
/// trigger or the fire button is held, and only while play runs with the controls shown.
/// </summary>
public sealed class OnFootControls : Component
{
    const float TriggerPull = 0.5f;

    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The hero's gun.</summary>
    public gunHandler? gun;
    /// <summary>The panel of the on-foot controls.</summary>
    public SceneObject? panel;
    /// <summary>The area under the buttons whose drags aim the camera.</summary>
    public SceneObject? lookArea;
    /// <summary>The on-foot HUD: the crosshair at the middle of the screen and the hero's health.</summary>
    public SceneObject? crosshair;
    /// <summary>The fire button.</summary>
    public UIButton? fireButton;
    /// <summary>The driving controls that step aside on foot.</summary>
    public SceneObject?[] drivingControls = [];
    /// <summary>The ground the looters walk, laid when the phase begins.</summary>
    public GroundArea walkArea;

    bool _onFoot, _firing;

    /// <summary>True once the hero is out of the vehicle.</summary>
    public bool OnFoot => _onFoot;

    /// <inheritdoc />
    protected override void OnStart()
    {
        panel?.SetActive(false);
        lookArea?.SetActive(false);
        crosshair?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var hero = track != null && track.gamePlayers.Length > 0 ? track.gamePlayers[0] : null;
        bool onFoot = GameManager.Instance.characterControl && hero != null && hero.ActiveInHierarchy;
        if (onFoot != _onFoot) Switch(onFoot);
        var canvas = track != null && track.Controlls.Length > 0 ? track.Controlls[0]?.GetComponent<Canvas>() : null;
        bool live = onFoot && track!.starttime && !track.pause && canvas != null && canvas.Enabled;
        var input = World.Input;
        bool fire = live && (input.IsDown(Key.F) || input.Triggers.Y > TriggerPull || (fireButton != null && fireButton.IsHeld));
        if (fire == _firing || gun == null) return;
        _firing = fire;
        if (fire) gun.btnForRobotShoot();
        else gun.stopBtnForRobot();
    }

    void Switch(bool onFoot)
    {
        _onFoot = onFoot;
        panel?.SetActive(onFoot);
        lookArea?.SetActive(onFoot);
        crosshair?.SetActive(onFoot);
        foreach (var control in drivingControls) control?.SetActive(!onFoot);
        var vehicleCamera = track?.rccCam?.GetComponent<Camera>();
        if (vehicleCamera != null) vehicleCamera.Enabled = !onFoot;
        if (onFoot) World.GetService<Navigation>().Grid = NavGrid.BakeFromColliders(World, walkArea, 0.45f);
    }
}
