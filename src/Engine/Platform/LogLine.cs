namespace NinjaWaves.Engine.Platform;

/// <summary>One recorded log line.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The text as it was logged.</param>
public readonly record struct LogLine(LogLevel Level, string Message);
