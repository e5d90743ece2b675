namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Settings kept in one small JSON file. Every change is written through at once, and atomically:
/// the new content goes to a temporary file beside the real one, is flushed to the disk, and then
/// replaces the real file in one rename. A crash at any moment leaves either the old or the new
/// complete file. A damaged file is moved aside and the game goes on with defaults.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    const string TempSuffix = ".tmp";

    readonly string _path;
    readonly string _tempPath;
    readonly ILog _log;
    readonly IFileSystem _files;
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Lock _gate = new();
    bool _saveFailing;

    /// <summary>Opens the settings file at <paramref name="path"/>, which need not exist yet.</summary>
    public FileSettingsStore(string path, ILog log)
        : this(path, log, DiskFileSystem.Instance)
    {
    }

    internal FileSettingsStore(string path, ILog log, IFileSystem files)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(files);
        _path = Path.GetFullPath(path);
        _tempPath = _path + TempSuffix;
        _log = log;
        _files = files;
        Load();
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath => _path;

    /// <inheritdoc />
    public int GetInt(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out int current) && current == value)
                return;
            _values[key] = value;
            Save();
        }
    }

    void Load()
    {
        DiscardUnfinishedWrite();

        byte[] content;
        try
        {
            if (!_files.FileExists(_path))
                return;
            content = _files.ReadAllBytes(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings file {_path} cannot be read ({ex.Message}); using defaults.");
            return;
        }

        var skipped = new List<string>();
        if (!SettingsFileFormat.TryRead(content, _values, skipped, out string? damage))
        {
            MoveAside(damage);
            return;
        }
        foreach (string line in skipped)
            _log.Warning(line);
    }

    // A temporary file left behind means a write never reached its rename. The real file still
    // holds the last complete state, so the leftover is dropped rather than trusted.
    void DiscardUnfinishedWrite()
    {
        try
        {
            if (!_files.FileExists(_tempPath))
                return;
            _files.Delete(_tempPath);
            _log.Info($"Removed an unfinished settings write: {_tempPath}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not remove the unfinished settings write {_tempPath} ({ex.Message}).");
        }
    }

    void MoveAside(string damage)
    {
        string aside = FreeDamagedName();
        try
        {
            _files.Move(_path, aside, overwrite: false);
            _log.Error($"Settings file {_path} is damaged ({damage}); moved it to {aside} and using defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings file {_path} is damaged ({damage}) and could not be moved aside ({ex.Message}); using defaults.");
        }
    }

    string FreeDamagedName()
    {
        string stem = $"{_path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string name = stem;
        for (int n = 2; _files.FileExists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }

    void Save()
    {
        byte[] content = SettingsFileFormat.Write(_values);
        try
        {
            _files.CreateDirectory(Path.GetDirectoryName(_path)!);
            _files.WriteDurably(_tempPath, content);
            _files.Move(_tempPath, _path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory, and the next successful write carries every key, so a
            // passing fault (a full disk) loses nothing once it clears. Log the fault once, not per write.
            if (!_saveFailing)
                _log.Error($"Settings could not be saved to {_path} ({ex.Message}); changes are kept for this session until a save succeeds.");
            _saveFailing = true;
            return;
        }
        if (_saveFailing)
            _log.Info($"Settings saved to {_path} again.");
        _saveFailing = false;
    }
}
