namespace NinjaWaves.App;

/// <summary>Writes an unexpected error's full details into the log file, out of the player's sight.</summary>
static class CrashReport
{
    /// <summary>Appends <paramref name="error"/> with its stack trace; a log file that cannot be written is left alone.</summary>
    public static void Append(string logFile, Exception error)
    {
        try
        {
            File.AppendAllText(logFile, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [error] details: {error}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere left to report to; the console line already told the player.
        }
    }
}
