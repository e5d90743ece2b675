using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests;

/// <summary>A log that writes to standard error, which the test runner shows if the test process dies.</summary>
sealed class StderrLog : ILog
{
    /// <inheritdoc />
    public void Info(string message) => Console.Error.WriteLine($"[info] {message}");
    /// <inheritdoc />
    public void Warning(string message) => Console.Error.WriteLine($"[warning] {message}");
    /// <inheritdoc />
    public void Error(string message) => Console.Error.WriteLine($"[error] {message}");
}
