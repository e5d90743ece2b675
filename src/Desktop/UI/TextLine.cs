namespace NinjaWaves.Desktop;

/// <summary>One laid-out line of a label: its text as null-terminated UTF-8 for the native calls, and its width in pixels.</summary>
readonly record struct TextLine(byte[] Utf8, float Width);
