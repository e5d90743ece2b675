namespace NinjaWaves.Engine.Platform;

/// <summary>
/// One running copy per data folder: a lock file held locked by the operating system for the
/// whole run. Two copies on one folder would each write their own state over the other's, so the
/// second one is turned away. The lock goes with the process however it ends; the file stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream? _file;

    DataFolderLock(FileStream? file, bool inUse, string? problem)
    {
        _file = file;
        InUse = inUse;
        Problem = problem;
    }

    /// <summary>True while this process holds the lock.</summary>
    public bool Held => _file is not null;

    /// <summary>True when another running copy holds it.</summary>
    public bool InUse { get; }

    /// <summary>Why the lock file could not be made (the folder cannot be written), or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock at <paramref name="lockFile"/>, creating its folder; never throws.</summary>
    public static DataFolderLock Take(string lockFile)
    {
        string full = Path.GetFullPath(lockFile);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opened unshared, the file is locked by the operating system itself, so a copy that
            // crashed or was killed leaves nothing behind to clear.
            return new DataFolderLock(new FileStream(full, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inUse: false, problem: null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Another copy's lock and a folder that cannot be written fail alike; a fresh file tells which.
            return CanWriteBeside(full)
                ? new DataFolderLock(null, inUse: true, problem: null)
                : new DataFolderLock(null, inUse: false, ex.Message);
        }
    }

    static bool CanWriteBeside(string lockFile)
    {
        try
        {
            string probe = $"{lockFile}.{Environment.ProcessId}";
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Lets the lock go.</summary>
    public void Dispose() => _file?.Dispose();
}
