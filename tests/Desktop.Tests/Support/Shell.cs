using System.Diagnostics;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Runs a helper tool (xdotool, ImageMagick) to completion and returns what it printed.</summary>
static class Shell
{
    /// <summary>Runs <paramref name="program"/> with <paramref name="args"/> on <paramref name="display"/>; throws when it fails.</summary>
    public static string Run(string? display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill(true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({p.ExitCode}): {errors.Result}");
        return output.Result;
    }
}
