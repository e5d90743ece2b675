using NinjaWaves.Engine;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>Which keyboard key or gamepad button stands for each of the engine's keys.</summary>
static class KeyMap
{
    /// <summary>Keyboard keys, one per engine key that has one.</summary>
    internal static readonly (Key Key, KeyboardKey Native)[] Keyboard = BuildKeyboard();

    /// <summary>Gamepad buttons: face buttons by position (south is A / cross), shoulders, back, start and the D-pad.</summary>
    internal static readonly (Key Key, GamepadButton Native)[] Gamepad =
    [
        (Key.PadSouth, GamepadButton.RightFaceDown),
        (Key.PadEast, GamepadButton.RightFaceRight),
        (Key.PadWest, GamepadButton.RightFaceLeft),
        (Key.PadNorth, GamepadButton.RightFaceUp),
        (Key.PadLeftShoulder, GamepadButton.LeftTrigger1),
        (Key.PadRightShoulder, GamepadButton.RightTrigger1),
        (Key.PadBack, GamepadButton.MiddleLeft),
        (Key.PadStart, GamepadButton.MiddleRight),
        (Key.PadUp, GamepadButton.LeftFaceUp),
        (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft),
        (Key.PadRight, GamepadButton.LeftFaceRight),
    ];

    // The engine key of each keyboard code, for the window's queue of presses (codes stay below 400).
    static readonly Key?[] s_byNative = BuildByNative();

    /// <summary>The engine key a keyboard code stands for, or null when the game has none for it.</summary>
    internal static Key? FromNative(int native) => (uint)native < (uint)s_byNative.Length ? s_byNative[native] : null;

    static Key?[] BuildByNative()
    {
        var table = new Key?[400];
        foreach (var (key, native) in Keyboard) table[(int)native] = key;
        return table;
    }

    static (Key, KeyboardKey)[] BuildKeyboard()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        // Letters, digits and function keys run in the same order in both enums.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
