namespace NinjaWaves.Engine.Platform;

/// <summary>The screen orientation the game asks for. A desktop window records it and does not rotate.</summary>
public enum ScreenOrientation
{
    /// <summary>Upright.</summary>
    Portrait,

    /// <summary>Landscape, turned to the left.</summary>
    LandscapeLeft,

    /// <summary>Landscape, turned to the right.</summary>
    LandscapeRight,

    /// <summary>Follows the device.</summary>
    AutoRotation,
}
