using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Someone waiting to be picked up: while the cut-scene camera stands in for the vehicle's (the rig is off,
/// as in the first mission's closing scene) they walk to the vehicle's side and get in, and are gone after.
/// </summary>
public sealed class BoardingPassenger : Component
{
    const float WalkSpeed = 1.6f;
    const float AtTheDoor = 1.4f;

    /// <summary>The level controller whose camera rig is watched.</summary>
    public trackGameObjects? track;
    /// <summary>The vehicle to board.</summary>
    public Transform? vehicle;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var rig = track?.rccCam;
        if (vehicle == null || rig == null || rig.ActiveInHierarchy) return;
        // The door on the vehicle's right, at its middle.
        var door = vehicle.Position + vehicle.Right * 1.6f;
        var to = door - Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= AtTheDoor)
        {
            Owner.SetActive(false);
            return;
        }
        var step = to / distance * MathF.Min(distance, WalkSpeed * Time.DeltaTime);
        Transform.Position += step;
        Transform.LookAt(Transform.Position + to);
    }
}
