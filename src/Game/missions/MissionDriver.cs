using System.Globalization;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game;

/// <summary>
/// The player's seat in a mission. It drives the player vehicle that is not held kinematic (after a
/// hand-over, the one taken over, and the chase camera follows it), lets the player's input reach it only
/// while play runs and the on-screen controls are shown (otherwise it brakes to a stop), releases a vehicle that a stop left kinematic as
/// soon as the player drives again (a fire truck once its spraying is over), feeds the throttle lever and the brake pedal into its controls, shows
/// the steering wheel or the arrow buttons as the pause menu's choice says, and plays the horn (H or the
/// button, or the gamepad's Y), changes the camera (C, the button or the right shoulder), keeps the engine's note to the speed and shows the speed.
/// </summary>
public sealed class MissionDriver : Component
{
    const float DriveIntent = 0.1f;
    const float KmhPerMs = 3.6f;
    const int ShownKmhLimit = 200;

    // The read-out's texts, made once, so a changing speed makes no garbage.
    static readonly string[] s_kmh = MakeReadouts();

    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The player's vehicles, the one driven first at entry 0.</summary>
    public SceneObject[] vehicles = [];
    /// <summary>The throttle lever (0 idle, 1 full).</summary>
    public UIScrollbar? throttle;
    /// <summary>The brake pedal.</summary>
    public UIButton? brake;
    /// <summary>The horn button.</summary>
    public UIButton? horn;
    /// <summary>The camera button.</summary>
    public UIButton? cameraButton;
    /// <summary>The steering wheel (shown when the wheel is chosen).</summary>
    public SceneObject? wheel;
    /// <summary>The arrow buttons (shown when the arrows are chosen).</summary>
    public SceneObject? arrows;
    /// <summary>The horn's sound.</summary>
    public AudioSource? hornSound;
    /// <summary>The engine's loop.</summary>
    public AudioSource? engineSound;
    /// <summary>The speed read-out.</summary>
    public TextLabel? speedText;
    /// <summary>The chase camera on the vehicle camera rig.</summary>
    public ChaseCamera? chase;

    int _current;
    int _shownKmh = -1;
    VirtualAxis? _vertical;
    bool _hornClicked, _cameraClicked;

    /// <summary>The vehicle being driven.</summary>
    public SceneObject? Current => _current < vehicles.Length ? vehicles[_current] : null;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var axes = World.GetService<VirtualAxes>();
        _vertical = axes.Get(AxisInput.Vertical) ?? axes.Create(AxisInput.Vertical);
        horn?.OnClick.AddListener(() => _hornClicked = true);
        cameraButton?.OnClick.AddListener(() => _cameraClicked = true);
        for (int i = 1; i < vehicles.Length; i++) SetInput(vehicles[i], false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        FollowHandOver();
        var car = Current;
        if (car == null || track == null) return;
        if (!car.ActiveInHierarchy)
        {
            // Left for the on-foot phase: the throttle lever no longer drives anything.
            _vertical?.Update(0f);
            return;
        }
        var input = World.Input;
        bool controlsShown = track.Controlls.Length > 0 && track.Controlls[0]?.GetComponent<Canvas>()?.Enabled == true;
        bool drive = track.starttime && !track.pause && controlsShown;

        _vertical?.Update(drive && throttle != null ? throttle.Value : 0f);
        SetInput(car, drive);
        var seat = car.GetComponent<VehicleAxisInput>();
        if (seat != null) seat.BrakeHeld = drive && brake != null && brake.IsHeld;
        var body = car.GetComponent<RigidBody>();
        // A truck parked to spray stays put until its fire is out and the driving controls are back.
        if (drive && body != null && body.IsKinematic && !GameManager.Instance.waterControlls && MathF.Abs(AxisInput.Get(World, AxisInput.Vertical)) > DriveIntent)
            body.IsKinematic = false;

        // A fire truck parked to spray steers its cannon instead: the steering controls step aside.
        bool steering = !GameManager.Instance.waterControlls;
        bool wheelChosen = GameManager.Instance.steeringOfBus;
        SetShown(wheel, steering && wheelChosen);
        SetShown(arrows, steering && !wheelChosen);

        if (drive && (input.WasPressed(Key.H) || input.WasPressed(Key.PadNorth) || _hornClicked)) hornSound?.Play();
        if (drive && (input.WasPressed(Key.C) || input.WasPressed(Key.PadRightShoulder) || _cameraClicked)) chase?.NextView();
        _hornClicked = _cameraClicked = false;

        var vehicle = car.GetComponent<WheeledVehicle>();
        // Hidden controls (a closing scene, a fade, the lesson): the vehicle comes to a stop with the brake on.
        if (vehicle != null) vehicle.InputEnabled = drive;
        float speed = vehicle != null ? MathF.Abs(vehicle.Speed) : 0f;
        if (engineSound != null && vehicle != null)
            engineSound.Pitch = 0.8f + 1.4f * MathF.Min(1f, speed / MathF.Max(1f, vehicle.TopSpeed));
        int kmh = (int)MathF.Round(speed * KmhPerMs);
        if (kmh != _shownKmh && speedText != null)
        {
            _shownKmh = kmh;
            speedText.Text = s_kmh[Math.Min(kmh, ShownKmhLimit)];
        }
    }

    // A hand-over holds the vehicle driven so far and releases another: drive that one from now on.
    void FollowHandOver()
    {
        var car = Current;
        var body = car?.GetComponent<RigidBody>();
        if (body == null || !body.IsKinematic || !GameManager.Instance.stopRePos) return;
        for (int i = 0; i < vehicles.Length; i++)
        {
            if (i == _current) continue;
            var other = vehicles[i].GetComponent<RigidBody>();
            if (other == null || other.IsKinematic) continue;
            SetInput(car!, false);
            _current = i;
            if (chase != null) chase.Target = vehicles[i].Transform;
            return;
        }
    }

    static void SetShown(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }

    static string[] MakeReadouts()
    {
        var texts = new string[ShownKmhLimit + 1];
        for (int i = 0; i <= ShownKmhLimit; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " km/h";
        return texts;
    }

    static void SetInput(SceneObject car, bool on)
    {
        var seat = car.GetComponent<VehicleAxisInput>();
        if (seat != null && seat.Enabled != on) seat.Enabled = on;
    }
}
