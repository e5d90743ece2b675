namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The running game's log: every line goes to the console and is appended to a log file.
/// Each line is flushed as it is written, so a crash keeps everything logged before it.
/// Safe to call from any thread. When the file cannot be used, it logs to the console only.
/// </summary>
public sealed class EngineLog : ILog, IDisposable
{
    readonly TextWriter _console;
    readonly Lock _gate = new();
    StreamWriter? _file;

    /// <summary>Logs to the console and appends to <paramref name="logFilePath"/>, creating its folder.</summary>
    public EngineLog(string logFilePath)
        : this(logFilePath, Console.Out)
    {
    }

    internal EngineLog(string logFilePath, TextWriter console)
    {
        ArgumentException.ThrowIfNullOrEmpty(logFilePath);
        ArgumentNullException.ThrowIfNull(console);
        _console = console;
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
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _console.WriteLine($"[warning] The log file {path} cannot be opened ({ex.Message}); logging to the console only.");
            return null;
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
