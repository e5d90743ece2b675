using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>Copies this frame's mouse, keyboard and gamepad state into the world's input, before the world steps.</summary>
sealed class DesktopInput
{
    /// <summary>Stick travel below this counts as centred, so a worn stick does not drift.</summary>
    const float DeadZone = 0.15f;
    const int MaxGamepads = 4;

    /// <summary>Writes the devices' state into <paramref name="input"/>.</summary>
    public void Capture(InputState input)
    {
        var render = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.ScreenSize = render;
        // The mouse reports logical window pixels; scale them to render pixels where the two differ (high-DPI).
        var scale = screen.X > 0 && screen.Y > 0 ? render / screen : Vector2.One;
        input.SetPointer(Raylib.GetMousePosition() * scale, Raylib.IsMouseButtonDown(MouseButton.Left));

        // A tap pressed and released between two frames never reads as down, but it is in the window's queue of
        // presses: count it first, so the key is down for one frame even when it is up again by now.
        for (int native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
            if (KeyMap.FromNative(native) is Key tapped) input.SetKey(tapped, true);
        var keys = KeyMap.Keyboard;
        for (int i = 0; i < keys.Length; i++) input.SetKey(keys[i].Key, Raylib.IsKeyDown(keys[i].Native));

        int pad = FirstGamepad();
        var buttons = KeyMap.Gamepad;
        for (int i = 0; i < buttons.Length; i++)
            input.SetKey(buttons[i].Key, pad >= 0 && Raylib.IsGamepadButtonDown(pad, buttons[i].Native));
        input.Stick = pad >= 0 ? ApplyDeadZone(new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))) : Vector2.Zero;
        input.RightStick = pad >= 0 ? ApplyDeadZone(new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY))) : Vector2.Zero;
        input.Triggers = pad >= 0 ? new Vector2(
            TriggerPull(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger)),
            TriggerPull(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger))) : Vector2.Zero;
    }

    /// <summary>
    /// A trigger's pull, 0 to 1, from raylib's −1 (released) to 1 (pulled). A trigger not yet touched reads 0 on some
    /// pads, so only the second half of the travel counts (past the dead zone): such a trigger is not half pressed.
    /// </summary>
    internal static float TriggerPull(float raw) => raw > DeadZone ? MathF.Min(1f, (raw - DeadZone) / (1f - DeadZone)) : 0f;

    /// <summary>The first connected gamepad, or -1.</summary>
    public static int FirstGamepad()
    {
        for (int i = 0; i < MaxGamepads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    /// <summary>Zero inside the dead zone, then rescaled so the stick still reaches full travel; never longer than 1.</summary>
    internal static Vector2 ApplyDeadZone(Vector2 raw)
    {
        float length = raw.Length();
        if (length <= DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return raw / length * scaled;
    }
}
