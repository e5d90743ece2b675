using NinjaWaves.Engine.Controls;

namespace NinjaWaves.Engine.Vehicles;

/// <summary>
/// Drives the <see cref="WheeledVehicle"/> beside it from the player's controls, the way the hero is moved:
/// "Horizontal" steers and "Vertical" is the throttle (<see cref="AxisInput"/>: the on-screen controls'
/// virtual axes, A/D and W/S or the arrow keys, the gamepad's left stick), the gamepad's right trigger adds
/// throttle and the left one takes it away (so it brakes, then reverses). The brake is held by
/// <see cref="BrakeHeld"/> (the on-screen brake button), Space or the gamepad's west button.
/// Written every physics step and every frame while enabled; disabling it lets go of all of them, so no
/// input reaches the vehicle.
/// </summary>
public sealed class VehicleAxisInput : Component
{
    /// <summary>Set while the game's brake control is held.</summary>
    public bool BrakeHeld;

    WheeledVehicle? _vehicle;

    WheeledVehicle? Vehicle => _vehicle ??= GetComponent<WheeledVehicle>();

    /// <inheritdoc />
    protected internal override void OnFixedStep() => Write();

    /// <inheritdoc />
    protected internal override void OnUpdate() => Write();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (Vehicle is not { } vehicle) return;
        vehicle.Throttle = 0f;
        vehicle.Steer = 0f;
        vehicle.Brake = 0f;
    }

    void Write()
    {
        if (Vehicle is not { } vehicle) return;
        var input = World.Input;
        var triggers = input.Triggers;
        vehicle.Steer = AxisInput.Get(World, AxisInput.Horizontal);
        vehicle.Throttle = Math.Clamp(AxisInput.Get(World, AxisInput.Vertical) + triggers.Y - triggers.X, -1f, 1f);
        vehicle.Brake = BrakeHeld || input.IsDown(Key.Space) || input.IsDown(Key.PadWest) ? 1f : 0f;
    }
}
