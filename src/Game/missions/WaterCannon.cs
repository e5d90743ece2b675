using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The fire truck's water cannon. While the spraying controls are on (the truck is parked at a fire) and
/// play runs with the on-screen controls shown, its panel shows; the player turns the turret (A/D or the
/// arrow keys' left and right, the left stick, the panel's arrows) and tilts the barrel (W/S, up and down),
/// and sprays while holding F, the gamepad's right trigger or the panel's spray button; the driving
/// controls the panel replaces step aside meanwhile. The jet is the
/// muzzle's particle system, whose drops hit the fires; its hiss plays while it sprays.
/// </summary>
public sealed class WaterCannon : Component
{
    /// <summary>The virtual axis the panel's turn arrows write.</summary>
    public const string TurnAxis = "CannonTurn";
    /// <summary>The virtual axis the panel's tilt arrows write (up is +1).</summary>
    public const string TiltAxis = "CannonTilt";
    const float TriggerPull = 0.5f;

    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The turret, turned about its local y.</summary>
    public Transform? turret;
    /// <summary>The barrel, tilted about its local x.</summary>
    public Transform? barrel;
    /// <summary>The jet at the muzzle.</summary>
    public ParticleSystem? jet;
    /// <summary>The jet's hiss.</summary>
    public AudioSource? hiss;
    /// <summary>The panel of the spraying controls.</summary>
    public SceneObject? panel;
    /// <summary>The panel's spray button.</summary>
    public UIButton? sprayButton;
    /// <summary>Driving controls that step aside while the panel shows (the throttle lever, the brake and the horn).</summary>
    public SceneObject?[] drivingControls = [];
    /// <summary>Degrees a second the turret turns.</summary>
    public float TurnSpeed = 70f;
    /// <summary>Degrees a second the barrel tilts.</summary>
    public float TiltSpeed = 30f;
    /// <summary>The highest the barrel points (degrees, up is negative).</summary>
    public float MinTilt = -30f;
    /// <summary>The lowest the barrel points.</summary>
    public float MaxTilt = 18f;
    /// <summary>The turret's turn from the truck's heading, in degrees.</summary>
    public float Yaw;
    /// <summary>The barrel's tilt, in degrees (down positive).</summary>
    public float Tilt = 2f;

    VirtualAxes? _axes;

    /// <summary>True while the jet sprays.</summary>
    public bool Spraying { get; private set; }

    /// <summary>True while the spraying controls are up: the truck parked, play running, the controls shown.</summary>
    public bool Active
    {
        get
        {
            if (track == null || !GameManager.Instance.waterControlls || !track.starttime || track.pause) return false;
            var canvas = track.Controlls.Length > 0 ? track.Controlls[0]?.GetComponent<Canvas>() : null;
            return canvas != null && canvas.Enabled;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _axes = World.GetService<VirtualAxes>();
        if (jet != null) jet.EnableEmission = false;
        Aim();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        bool active = Active;
        if (panel != null && panel.ActiveSelf != active)
        {
            panel.SetActive(active);
            foreach (var control in drivingControls) control?.SetActive(!active);
        }
        var input = World.Input;
        bool spray = false;
        if (active)
        {
            float dt = Time.DeltaTime;
            float turn = Keys(input, Key.D, Key.Right, Key.A, Key.Left) + input.Stick.X + (_axes?.GetAxisRaw(TurnAxis) ?? 0f);
            float tilt = Keys(input, Key.W, Key.Up, Key.S, Key.Down) + input.Stick.Y + (_axes?.GetAxisRaw(TiltAxis) ?? 0f);
            Yaw = (Yaw + Math.Clamp(turn, -1f, 1f) * TurnSpeed * dt) % 360f;
            Tilt = Math.Clamp(Tilt - Math.Clamp(tilt, -1f, 1f) * TiltSpeed * dt, MinTilt, MaxTilt);
            Aim();
            spray = input.IsDown(Key.F) || input.Triggers.Y > TriggerPull || (sprayButton != null && sprayButton.IsHeld);
        }
        if (spray == Spraying) return;
        Spraying = spray;
        if (jet != null) jet.EnableEmission = spray;
        if (hiss == null) return;
        if (spray) hiss.Play();
        else hiss.Stop();
    }

    void Aim()
    {
        if (turret != null) turret.LocalEulerAngles = new System.Numerics.Vector3(0f, Yaw, 0f);
        if (barrel != null) barrel.LocalEulerAngles = new System.Numerics.Vector3(Tilt, 0f, 0f);
    }

    static float Keys(InputState input, Key plus, Key plus2, Key minus, Key minus2) =>
        (input.IsDown(plus) || input.IsDown(plus2) ? 1f : 0f) - (input.IsDown(minus) || input.IsDown(minus2) ? 1f : 0f);
}
