namespace NinjaWaves.Engine;

/// <summary>Keys and gamepad buttons the game can ask about (Desktop maps the real devices onto these).</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Tab, Backspace, LeftShift, RightShift, LeftControl, LeftAlt,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>Gamepad face buttons (south = A/cross), shoulders and the back/start buttons.</summary>
    PadSouth, PadEast, PadWest, PadNorth, PadLeftShoulder, PadRightShoulder, PadBack, PadStart,
    /// <summary>The gamepad's directional pad.</summary>
    PadUp, PadDown, PadLeft, PadRight,
}
