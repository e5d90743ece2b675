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
    /// <summary>The command line could not be understood.</summary>
    public const int Usage = 64;
}
