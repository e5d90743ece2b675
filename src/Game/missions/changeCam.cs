using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A camera-switch trigger of the vehicle template: it only recognises the vehicle built in the scene, and changes nothing.</summary>
public sealed class changeCam : Component, ITriggerHandler
{
    /// <summary>True once the vehicle built in the scene ("Colliders") has entered.</summary>
    public bool VehicleEntered { get; private set; }

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name == MissionRules.BodyName) VehicleEntered = true;
    }
}
