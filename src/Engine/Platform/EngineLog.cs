namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The running game's log: every line goes to the console and is appended to a log file.
/// Each line is flushed as it is written, so a crash keeps everything logged before it.
/// Safe to call from any thread. When the file cannot be used, it logs to the console only.
/// The file is kept to a size: past it, it becomes the one previous file (".1") and a new one starts.
/// </summary>
public sealed class EngineLog : ILog, IDisposable
{
    /// <summary>The log file's size cap in bytes: thousands of runs, or a long debug session.</summary>
    public const long DefaultMaxBytes = 1 << 20;

    /// <summary>The suffix of the previous log file.</summary>
    public const string PreviousSuffix = ".1";

    readonly TextWriter _console;
    readonly Lock _gate = new();
    readonly string _path;
    readonly long _maxBytes;
    StreamWriter? _file;

    /// <summary>Logs to the console and appends to <paramref name="logFilePath"/>, creating its folder.</summary>
    public EngineLog(string logFilePath)
        : this(logFilePath, Console.Out)
    {
    }

    internal EngineLog(string logFilePath, TextWriter console, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(logFilePath);
        ArgumentNullException.ThrowIfNull(console);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        _console = console;
        _path = logFilePath;
        _maxBytes = maxBytes;
        _file = TryOpen(logFilePath);
    }

    /// <summary>Whether lines still reach the log file.</summary>
    public bool WritesToFile
    {
        get
        {
            lock (_gate)
                return _file is not null;
        }
    }

    /// <inheritdoc />
    public void Info(string message) => Write("info", message);

    /// <inheritdoc />
    public void Warning(string message) => Write("warning", message);

    /// <inheritdoc />
    public void Error(string message) => Write("error", message);

    /// <summary>Closes the log file; later lines go to the console only.</summary>
    public void Dispose()
    {
        lock (_gate)
            CloseFile();
    }

    StreamWriter? TryOpen(string path)
    {
        try
        {
            string fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (stream.Length >= _maxBytes)
            {
                stream.Dispose();
                Rotate(fullPath);
                stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            }
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _console.WriteLine($"[warning] The log file {path} cannot be opened ({ex.Message}); logging to the console only.");
            return null;
        }
    }

    // A log that cannot be rotated keeps growing rather than going quiet.
    void Rotate(string fullPath)
    {
        try
        {
            File.Move(fullPath, fullPath + PreviousSuffix, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"[warning] The log file {fullPath} could not be rotated ({ex.Message}); it grows on.");
        }
    }

    void Write(string tag, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        string line = $"[{tag}] {message}";
        lock (_gate)
        {
            _console.WriteLine(line);
            if (_file is null)
                return;
            try
            {
                _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
                if (_file.BaseStream.Position >= _maxBytes)
                {
                    CloseFile();
                    _file = TryOpen(_path);
                }
            }
            catch (IOException ex)
            {
                _console.WriteLine($"[warning] Writing the log file failed ({ex.Message}); logging to the console only.");
                CloseFile();
            }
        }
    }

    void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes; with the disk already failing there is nothing left to save.
        }
        _file = null;
    }
}
