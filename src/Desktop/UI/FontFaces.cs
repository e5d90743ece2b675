namespace NinjaWaves.Desktop;

/// <summary>The font files the UI draws with; a null face is drawn with the built-in font.</summary>
/// <param name="Regular">The regular face's file, or null.</param>
/// <param name="Bold">The bold face's file, or null (then the regular one stands in).</param>
readonly record struct FontFaces(string? Regular, string? Bold);
