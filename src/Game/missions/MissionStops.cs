using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Moves a loading point on from stop to stop: each time an arrival's sequence has raised the shared
/// <c>parkCounter</c> and handed the controls back, "PakingPoint" and its markers go to the next stop, so the
/// next arrival is made somewhere else (the depot, then the hospital, and so on) instead of by driving out of
/// the bay and back in. The cargo shown on the vehicle follows: loaded after an odd arrival, empty after an even one.
/// </summary>
public sealed class MissionStops : Component
{
    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The markers drawn at the loading point (the bay, the chevron, the beam).</summary>
    public Transform? markers;
    /// <summary>Where the loading point goes after arrival 1, 2, and so on.</summary>
    public Vector3[] stops = [];
    /// <summary>The yaw of each stop.</summary>
    public float[] yaws = [];
    /// <summary>Cargo on the vehicle, shown while it is loaded.</summary>
    public SceneObject? cargo;
    /// <summary>The loading point's trigger, whose latch tells an arrival there from other steps of the counter.</summary>
    public missionComplete? loading;

    int _moved;
    bool _arrived;

    /// <summary>The stops moved on so far.</summary>
    public int Moved => _moved;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (loading != null && loading.once) _arrived = true;
        int arrivals = GameManager.Instance.parkCounter;
        if (!_arrived || track == null || !track.starttime || arrivals <= _moved || _moved >= stops.Length) return;
        var point = World.Objects.Find("PakingPoint");
        if (point == null) return;
        var at = stops[_moved];
        float yaw = _moved < yaws.Length ? yaws[_moved] : 0f;
        _moved++;
        _arrived = false;
        var angles = point.Transform.EulerAngles;
        point.Transform.Position = new Vector3(at.X, point.Transform.Position.Y, at.Z);
        point.Transform.EulerAngles = new Vector3(angles.X, yaw, angles.Z);
        if (markers != null)
        {
            markers.Position = at;
            markers.EulerAngles = new Vector3(0f, yaw, 0f);
        }
        cargo?.SetActive(_moved % 2 == 1);
    }
}
