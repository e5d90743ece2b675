namespace NinjaWaves.App;

/// <summary>The process exit codes.</summary>
static class ExitCodes
{
    /// <summary>Normal end.</summary>
    public const int Ok = 0;
    /// <summary>An unexpected error stopped the game (details in the log file).</summary>
    public const int Crashed = 1;
    /// <summary>No display or no OpenGL to open a window on.</summary>
    public const int NoDisplay = 2;
    /// <summary>Another running copy uses the same data folder.</summary>
    public const int AlreadyRunning = 3;
    /// <summary>No home folder to keep the player's files in, and no --data-dir.</summary>
    public const int NoHome = 78;
    /// <summary>The command line could not be understood, or its --data-dir cannot be used.</summary>
    public const int Usage = 64;
}
