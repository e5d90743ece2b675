using System.Diagnostics;

namespace NinjaWaves.Desktop.Tests;

/// <summary>A private Xvfb server on a free display number, stopped on dispose.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;

    /// <summary>The DISPLAY value, for example ":57".</summary>
    public string Name { get; }

    VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>Starts Xvfb with a screen of the given size (and any <paramref name="extra"/> server options) and waits until it takes connections.</summary>
    public static VirtualDisplay Start(int width = 1280, int height = 720, string extra = "")
    {
        // The server picks a free display itself and prints its number once it accepts connections,
        // so parallel tests never race for one number or connect too early. A watchdog shell stops it
        // should the test process die without disposing it; the games on it then lose their display and end.
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"\"$0\" -displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp {extra} & x=$!; "
            + "while kill -0 $1 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 1; done; kill $x 2>/dev/null");
        start.ArgumentList.Add(HostTools.Find("Xvfb")!);
        start.ArgumentList.Add(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            if (!server.HasExited) server.Kill(true);
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        return new VirtualDisplay(server, ":" + line.Result.Trim());
    }

    /// <summary>Stops the server and its watchdog.</summary>
    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill(true);
                _server.WaitForExit(5000);
            }
        }
        finally
        {
            _server.Dispose();
        }
    }
}
