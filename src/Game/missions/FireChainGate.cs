using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Opens a fire mission's finish once its chain of fires is out. Until then the finish "PakingPoint" rides
/// on the fire checkpoint marker, its trigger off, so the direction arrow (which looks at "PakingPoint")
/// leads to the next fire; when the checkpoint counter, which every fire put out raises, reaches the
/// mission's number of fires, "PakingPoint" moves to the finish, its trigger and markers come on, and the
/// destination marker pops up. The marker's chevron hides while the truck is parked at it.
/// </summary>
public sealed class FireChainGate : Component
{
    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The fires of the mission's chain.</summary>
    public int fires;
    /// <summary>The fire checkpoint marker.</summary>
    public Transform? marker;
    /// <summary>Where the finish is, and its heading.</summary>
    public Vector3 finish;
    /// <summary>The finish's heading, in degrees.</summary>
    public float finishYaw;
    /// <summary>The finish's markers, shown when it opens.</summary>
    public SceneObject? finishMarkers;
    /// <summary>The destination marker's pop-up.</summary>
    public showDest? destination;

    SceneObject? _point, _chevron;
    Collider? _trigger;

    /// <summary>True once the finish is open.</summary>
    public bool Open { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _point = World.Objects.Find("PakingPoint");
        _trigger = _point?.GetComponent<Collider>();
        if (_trigger != null) _trigger.Enabled = false;
        finishMarkers?.SetActive(false);
        _chevron = marker?.Owner.FindChild("markerChevron");
        Follow();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        bool parked = GameManager.Instance.stopEnter;
        if (_chevron != null && _chevron.ActiveSelf == parked) _chevron.SetActive(!parked);
        if (Open) return;
        if (GameManager.Instance.checkPointCounter < fires)
        {
            Follow();
            return;
        }
        Open = true;
        track?.moveParkingPointandTruckPos("PakingPoint", finish, new Vector3(0f, finishYaw, 0f));
        if (_trigger != null) _trigger.Enabled = true;
        finishMarkers?.SetActive(true);
        destination?.ShowDest();
        World.Objects.Find("collectSound")?.GetComponent<AudioSource>()?.Play();
    }

    void Follow()
    {
        if (_point != null && marker != null) _point.Transform.Position = marker.Position;
    }
}
