using NinjaWaves.Engine.Platform;

namespace NinjaWaves.App;

/// <summary>A reason not to start, for standard error, with its exit code.</summary>
sealed record StartRefusal(int ExitCode, string Message);

/// <summary>
/// The folders of this run, claimed before anything opens: a home folder to find them from, a
/// --data-dir that can really be written, and no other running copy using them.
/// </summary>
static class DataFolders
{
    /// <summary>
    /// The lock on this run's folders, or null with the reason in <paramref name="refusal"/>. The
    /// usual folders may be unusable (the run goes on and logs what fails); a --data-dir may not,
    /// since the player asked for that folder and would otherwise lose a whole run of progress.
    /// </summary>
    public static DataFolderLock? Claim(LaunchOptions options, out StartRefusal? refusal) =>
        Claim(options, UserHome.Find, out refusal);

    /// <summary>The same with the home folder found by <paramref name="findHome"/>.</summary>
    internal static DataFolderLock? Claim(LaunchOptions options, Func<string?> findHome, out StartRefusal? refusal)
    {
        refusal = null;
        if (options.DataDir is null && findHome() is null)
        {
            refusal = new StartRefusal(ExitCodes.NoHome, UserHome.Missing);
            return null;
        }
        var paths = DataPaths.Resolve(options.DataDir);
        var folderLock = DataFolderLock.Take(paths.LockFile);
        if (folderLock.InUse)
            refusal = new StartRefusal(ExitCodes.AlreadyRunning,
                $"Ninja Waves is already running with the data folder {paths.ConfigFolder}; only one copy can use it at a time.");
        else if (folderLock.Problem is { } problem && options.DataDir is not null)
            refusal = new StartRefusal(ExitCodes.Usage, $"NinjaWaves: the data folder {options.DataDir} cannot be used ({problem}).");
        if (refusal is null)
            return folderLock;
        folderLock.Dispose();
        return null;
    }
}
