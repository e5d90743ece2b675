namespace NinjaWaves.Engine.Platform;

/// <summary>A log that keeps its lines in memory, for tests. Safe to call from any thread.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<LogLine> _lines = [];
    readonly Lock _gate = new();

    /// <summary>A snapshot of the lines logged so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
                return _lines.ToArray();
        }
    }

    /// <summary>Whether some line, at any level, has exactly the text <paramref name="exact"/>.</summary>
    public bool Contains(string exact)
    {
        lock (_gate)
            return _lines.Exists(line => line.Message == exact);
    }

    /// <inheritdoc />
    public void Info(string message) => Add(LogLevel.Info, message);

    /// <inheritdoc />
    public void Warning(string message) => Add(LogLevel.Warning, message);

    /// <inheritdoc />
    public void Error(string message) => Add(LogLevel.Error, message);

    void Add(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        lock (_gate)
            _lines.Add(new LogLine(level, message));
    }
}
