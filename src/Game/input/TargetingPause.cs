using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Keys and a gamepad steer the hero through the same axes as the movement stick; this pauses the hero's
/// targeting while they do, as the stick does while a finger is on it, so the two never pull the hero's
/// heading different ways. It leaves the pause to the stick while the stick is held.
/// </summary>
public sealed class TargetingPause : Component
{
    /// <summary>The hero's targeting.</summary>
    public playerLookAt? lookScript;
    /// <summary>The hero's movement.</summary>
    public CharacterMotor? motor;
    /// <summary>The on-screen stick.</summary>
    public myJoyStick? joystick;

    bool _paused;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (lookScript == null || motor == null) return;
        bool stickHeld = joystick != null && joystick.IsHeld;
        bool steering = motor.IsSteered && !stickHeld;
        if (steering == _paused) return;
        _paused = steering;
        if (steering) lookScript.setcalculations(true);
        else if (!stickHeld) lookScript.setcalculations(false);
    }
}
