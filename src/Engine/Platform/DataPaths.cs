namespace NinjaWaves.Engine.Platform;

/// <summary>Where the game keeps its files: settings, the log and screenshots.</summary>
public sealed class DataPaths
{
    /// <summary>The subfolder the game uses inside each of the user's folders.</summary>
    public const string AppFolderName = "NinjaWaves";

    /// <summary>The settings file's name inside <see cref="ConfigFolder"/>.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The log file's name inside <see cref="StateFolder"/>.</summary>
    public const string LogFileName = "ninjawaves.log";

    /// <summary>The name of the file a running copy holds locked inside <see cref="ConfigFolder"/>.</summary>
    public const string LockFileName = "ninjawaves.lock";

    DataPaths(string configFolder, string stateFolder, string picturesFolder)
    {
        ConfigFolder = configFolder;
        StateFolder = stateFolder;
        PicturesFolder = picturesFolder;
    }

    /// <summary>The folder for the settings file.</summary>
    public string ConfigFolder { get; }

    /// <summary>The folder for the log.</summary>
    public string StateFolder { get; }

    /// <summary>The folder for screenshots.</summary>
    public string PicturesFolder { get; }

    /// <summary>The full path of the settings file.</summary>
    public string SettingsFile => Path.Combine(ConfigFolder, SettingsFileName);

    /// <summary>The full path of the log file.</summary>
    public string LogFile => Path.Combine(StateFolder, LogFileName);

    /// <summary>The full path of the running copy's lock file, beside the settings.</summary>
    public string LockFile => Path.Combine(ConfigFolder, LockFileName);

    /// <summary>
    /// The folders for this run: everything under <paramref name="dataDir"/> when the
    /// command line gave one (--data-dir), otherwise the user's usual folders.
    /// </summary>
    public static DataPaths Resolve(string? dataDir) =>
        dataDir is null ? ForCurrentUser() : UnderFolder(dataDir);

    /// <summary>Puts settings, log and screenshots all in <paramref name="dataDir"/> (relative to the working folder if relative).</summary>
    public static DataPaths UnderFolder(string dataDir)
    {
        if (string.IsNullOrWhiteSpace(dataDir))
            throw new ArgumentException("The data folder must be a non-empty path.", nameof(dataDir));
        string full = Path.GetFullPath(dataDir);
        return new DataPaths(full, full, full);
    }

    /// <summary>The user's usual folders for this operating system, each with a NinjaWaves subfolder.</summary>
    /// <exception cref="InvalidOperationException">No home folder can be found (<see cref="UserHome"/>).</exception>
    public static DataPaths ForCurrentUser()
    {
        string home = UserHome.Find() ?? throw new InvalidOperationException(UserHome.Missing);
        if (OperatingSystem.IsWindows())
            return ForWindows();
        if (OperatingSystem.IsMacOS())
            return ForMac(home);
        return ForLinux(Environment.GetEnvironmentVariable, home, Directory.Exists);
    }

    /// <summary>The XDG base-directory layout, read from <paramref name="environment"/>.</summary>
    internal static DataPaths ForLinux(Func<string, string?> environment, string home, Func<string, bool> directoryExists)
    {
        string config = XdgFolder(environment, "XDG_CONFIG_HOME", Path.Combine(home, ".config"));
        string state = XdgFolder(environment, "XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        string stateFolder = Path.Combine(state, AppFolderName);

        string? pictures = AbsoluteOrNull(environment("XDG_PICTURES_DIR"));
        if (pictures is null)
        {
            string homePictures = Path.Combine(home, "Pictures");
            pictures = directoryExists(homePictures) ? homePictures : null;
        }
        return new DataPaths(
            Path.Combine(config, AppFolderName),
            stateFolder,
            pictures is null ? stateFolder : Path.Combine(pictures, AppFolderName));
    }

    static DataPaths ForWindows()
    {
        string state = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        return new DataPaths(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName),
            state,
            PicturesOr(state));
    }

    static DataPaths ForMac(string home)
    {
        // On macOS the runtime maps LocalApplicationData to ~/Library/Application Support.
        string state = Path.Combine(home, "Library", "Logs", AppFolderName);
        return new DataPaths(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName),
            state,
            PicturesOr(state));
    }

    static string PicturesOr(string fallback)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length == 0 ? fallback : Path.Combine(pictures, AppFolderName);
    }

    // The XDG rules say a relative or empty value is invalid and the default applies.
    static string XdgFolder(Func<string, string?> environment, string variable, string fallback) =>
        AbsoluteOrNull(environment(variable)) ?? fallback;

    static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
