using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game;

/// <summary>
/// The fire truck's spraying view: while the truck is parked to spray, its camera's view is 2 (set by
/// parking, switched by the camera toggle) and it is the vehicle being driven, the vehicle camera leaves the
/// chase and sits behind and above the water cannon's barrel, looking where it points. View 0, or the
/// driving controls coming back (even after a last fire, which leaves the view at 2), hand it back to the chase.
/// </summary>
public sealed class NozzleView : Component
{
    /// <summary>The level controller, whose vehicle camera is taken over.</summary>
    public trackGameObjects? track;
    /// <summary>The player's seat, which says which vehicle is driven (the level controller's when not set).</summary>
    public MissionDriver? driver;
    /// <summary>The barrel looked along.</summary>
    public Transform? barrel;
    /// <summary>Distance behind the barrel's pivot.</summary>
    public float Back = 5.5f;
    /// <summary>Height above it.</summary>
    public float Up = 2.3f;

    ChaseCamera? _chase;

    /// <summary>True while the camera looks along the barrel.</summary>
    public bool Showing { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _chase = track?.rccCam?.GetComponent<ChaseCamera>();
        driver ??= track?.Owner.GetComponent<MissionDriver>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var camera = track?.rccCam;
        var record = GameManager.Instance;
        bool show = camera != null && barrel != null && record.cameraCounter == 2 && record.waterControlls && driver?.Current == Owner;
        if (show != Showing)
        {
            Showing = show;
            if (_chase != null)
            {
                _chase.Enabled = !show;
                if (!show) _chase.Snap();
            }
        }
        if (!show) return;
        var forward = barrel!.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 1e-4f, 0f));
        camera!.Transform.Position = barrel.Position - flat * Back + Vector3.UnitY * Up;
        camera.Transform.LookAt(barrel.Position + forward * 14f);
    }
}
