namespace NinjaWaves.Desktop;

/// <summary>One laid-out line of a label: its text as null-terminated UTF-8 for the native calls (the buffer may run on past the terminator), and its width in pixels.</summary>
readonly record struct TextLine(byte[] Utf8, float Width);
