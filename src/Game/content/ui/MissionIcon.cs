namespace NinjaWaves.Game.Content;

/// <summary>The pictures of the mission frame's buttons and HUD, painted by <see cref="MissionArt"/>.</summary>
public enum MissionIcon
{
    /// <summary>A round button with an arrow to the left.</summary>
    Left,
    /// <summary>A round button with an arrow to the right.</summary>
    Right,
    /// <summary>A round button with the throttle pedal.</summary>
    Throttle,
    /// <summary>A round button with the brake pedal.</summary>
    Brake,
    /// <summary>A round button with a horn.</summary>
    Horn,
    /// <summary>A round button with a camera.</summary>
    CameraView,
    /// <summary>A round button with a water drop: spray.</summary>
    Water,
    /// <summary>A round button with a crosshair: fire.</summary>
    Crosshair,
    /// <summary>A round button with an arrow up.</summary>
    Up,
    /// <summary>A round button with an arrow down.</summary>
    Down,
    /// <summary>A steering wheel (drawn bare, it turns as a whole).</summary>
    SteeringWheel,
    /// <summary>A padlock (bare).</summary>
    Padlock,
    /// <summary>The aiming crosshair at the middle of the screen (bare).</summary>
    Sight,
}
