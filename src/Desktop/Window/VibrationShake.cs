using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>Turns the game's vibration requests into a short shake of the main camera (and a gamepad rumble when one is there).</summary>
sealed class VibrationShake : IDisposable
{
    /// <summary>How far the view jolts, in world units.</summary>
    public const float Amount = 0.12f;
    /// <summary>How long the jolt lasts, in seconds.</summary>
    public const float Seconds = 0.3f;

    readonly World _world;

    /// <summary>Listens to the world's vibration requests until disposed.</summary>
    public VibrationShake(World world)
    {
        _world = world;
        _world.Platform.App.Vibrated += OnVibrated;
    }

    void OnVibrated()
    {
        _world.TryGetService<RenderWorld>()?.MainCamera?.Shake(Amount, Seconds);
        int pad = DesktopInput.FirstGamepad();
        if (pad >= 0) Raylib_cs.Raylib.SetGamepadVibration(pad, 0.6f, 0.6f, Seconds);
    }

    /// <summary>Stops listening.</summary>
    public void Dispose() => _world.Platform.App.Vibrated -= OnVibrated;
}
