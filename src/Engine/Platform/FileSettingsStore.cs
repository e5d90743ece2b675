namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Settings kept in one small JSON file. Every change is written through at once, and atomically:
/// the new content goes to a temporary file beside the real one, is flushed to the disk, and then
/// replaces the real file in one rename. A crash at any moment leaves either the old or the new
/// complete file. A damaged file is moved aside and the game goes on with defaults.
/// A file that cannot be read at all is never replaced: nothing is saved for that session.
/// Entries that cannot be read are left out, and the file as it was is copied aside before the
/// first save rewrites it. A linked file is written through the link, beside its target.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    const string TempSuffix = ".tmp";

    /// <summary>Far beyond any real settings file; a larger one is not read whole.</summary>
    internal const int MaxFileLength = 1 << 20;

    readonly string _path;
    readonly string _tempPath;
    readonly ILog _log;
    readonly IFileSystem _files;
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Lock _gate = new();
    bool _saveFailing;
    bool _readOnly;
    byte[]? _keepBeforeFirstSave;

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
        _path = FinalTarget(Path.GetFullPath(path));
        _tempPath = _path + TempSuffix;
        _log = log;
        _files = files;
        Load();
    }

    /// <summary>The full path of the settings file (a link's target).</summary>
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
            switch (_files.KindOf(_path))
            {
                case FileKind.Missing:
                    return;
                case FileKind.Other:
                    // Opening a named pipe would wait for a writer forever; a device may never end.
                    MoveAside("it is not a regular file");
                    return;
            }
            content = _files.ReadAllBytes(_path, MaxFileLength);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _readOnly = true;
            _log.Error($"Settings file {_path} cannot be read ({ex.Message}); using defaults, and saving nothing this session so the file stays as it is.");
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
        if (skipped.Count > 0)
            _keepBeforeFirstSave = content;
    }

    // Saving through a link keeps it: the temporary file and the rename go beside the file it points to.
    static string FinalTarget(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target is null ? path : Path.GetFullPath(target.FullName);
        }
        catch (IOException)
        {
            // A loop of links: reading it fails next, and an unreadable file is never written.
            return path;
        }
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
        string aside = FreeNameBeside("damaged");
        try
        {
            _files.Move(_path, aside, overwrite: false);
            _log.Error($"Settings file {_path} is damaged ({damage}); moved it to {aside} and using defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _readOnly = true;
            _log.Error($"Settings file {_path} is damaged ({damage}) and could not be moved aside ({ex.Message}); using defaults, and saving nothing this session so the file stays as it is.");
        }
    }

    string FreeNameBeside(string why)
    {
        string stem = $"{_path}.{why}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string name = stem;
        for (int n = 2; _files.KindOf(name) != FileKind.Missing; n++)
            name = $"{stem}-{n}";
        return name;
    }

    // The entries left out on loading live on only in the file as it was; it is copied aside, complete,
    // before the first save replaces it.
    bool KeepOriginal()
    {
        if (_keepBeforeFirstSave is not { } original)
            return true;
        string aside = FreeNameBeside("original");
        try
        {
            _files.WriteDurably(aside, original);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
                _log.Error($"Settings file {_path} has entries that were not read, and a copy of it could not be kept ({ex.Message}); changes are kept for this session until a copy and a save succeed.");
            _saveFailing = true;
            return false;
        }
        _keepBeforeFirstSave = null;
        _log.Warning($"Kept a copy of settings file {_path} as it was, with the entries that were not read, in {aside}.");
        return true;
    }

    void Save()
    {
        if (_readOnly || !KeepOriginal())
            return;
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
