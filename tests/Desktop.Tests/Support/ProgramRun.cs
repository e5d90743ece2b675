using System.Diagnostics;
using System.Text;
using NinjaWaves.FeedServer;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Runs the real built game program as a child process, with its own environment.</summary>
sealed class ProgramRun : IDisposable
{
    readonly Process _process;
    readonly StringBuilder _out = new(), _err = new();
    bool _disposed;

    ProgramRun(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_out) _out.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_err) _err.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's process id.</summary>
    public int Id => _process.Id;
    /// <summary>Everything it wrote to standard output so far.</summary>
    public string Output { get { lock (_out) return _out.ToString(); } }
    /// <summary>Everything it wrote to standard error so far.</summary>
    public string Errors { get { lock (_err) return _err.ToString(); } }
    /// <summary>True once it ended.</summary>
    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Starts the game with <paramref name="args"/>; <paramref name="display"/> null runs it with DISPLAY unset.
    /// Unless the arguments choose a feed or offline, the more-games list is asked of a loopback port
    /// where nothing listens, so no test ever looks up an outside name.
    /// </summary>
    public static ProgramRun Start(string? display, params string[] args) => Start(display, new Dictionary<string, string?>(), args);

    /// <summary>The same with <paramref name="environment"/> set on top (a null value removes the variable).</summary>
    public static ProgramRun Start(string? display, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // Started as a terminal starts it: a test run launched in the background ignores Ctrl+C's signal and
        // would hand that on, so `env` puts it back to its default (it then runs the game in its own place,
        // keeping the process id).
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(GameBinary.Path);
        if (!args.Contains("--offline") && !args.Contains("--icon-feed"))
        {
            start.ArgumentList.Add("--icon-feed");
            start.ArgumentList.Add($"http://127.0.0.1:{LoopbackFeedServer.FreePort()}/feed.json");
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        // Software GL uses every core by default; keep parallel tests from starving each other.
        start.Environment["LP_NUM_THREADS"] = "2";
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new ProgramRun(Process.Start(start)!);
    }

    /// <summary>Waits for the end and returns the exit code; kills it and fails after <paramref name="seconds"/>.</summary>
    public int WaitForExit(int seconds = 60)
    {
        if (!_process.WaitForExit(seconds * 1000))
        {
            _process.Kill(true);
            throw new TimeoutException($"the game did not exit within {seconds} s; stderr: {Errors}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Ends the game if it still runs; once is enough.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_process.HasExited)
        {
            _process.Kill(true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }
}
