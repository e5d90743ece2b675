namespace NinjaWaves.Desktop.Tests;

/// <summary>A rectangle of the game window in pixels, from its top-left corner.</summary>
readonly record struct ScreenRegion(int X, int Y, int Width, int Height);
