namespace NinjaWaves.Engine.Platform;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary event.</summary>
    Info,

    /// <summary>Something unexpected that the game works around.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,
}
