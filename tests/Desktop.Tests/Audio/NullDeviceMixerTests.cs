/*
 * Runs the mixer scenario in a child process and compares what it prints with the expected facts.
 * The child is this same test assembly, started through dotnet with itself as startup hook; the
 * switch variable makes the hook run the scenario and exit. ALSA settings reach only the child, so
 * the test process keeps its own sound set-up.
 */
using System.Diagnostics;

namespace NinjaWaves.Desktop.Tests.Audio;

public sealed class NullDeviceMixerTests
{
    [Fact]
    public async Task With_a_device_voices_overlap_loops_keep_playing_and_everything_unloads_cleanly()
    {
        using var folder = new TempFolder();
        // The system configuration plus a default device that accepts sound and discards it.
        string config = folder.File("asound.conf");
        File.WriteAllText(config, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        string assembly = typeof(NullDeviceScenario).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        start.Environment["ALSA_CONFIG_PATH"] = config;
        start.Environment[NullDeviceScenario.Switch] = "1";

        using var child = Process.Start(start)!;
        // Both pipes are drained while the child runs; a full pipe nobody reads would block it
        // until the timeout.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await child.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Killing the whole process tree closes the pipes, which lets the pending read of
            // stderr complete.
            child.Kill(true);
            Assert.Fail($"the scenario did not finish; stderr: {await errors}");
        }

        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}; stderr: {await errors}");
        // Lines without the prefix, such as raylib's own, are dropped; "fact device: True" becomes
        // key "device" with value "True". A repeated fact name would throw here.
        var facts = (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.StartsWith(NullDeviceScenario.FactPrefix))
            .Select(line => line[NullDeviceScenario.FactPrefix.Length..].Split(": "))
            .ToDictionary(fact => fact[0], fact => fact[1].Trim());
        Assert.Equal(new Dictionary<string, string>
        {
            ["device"] = "True",
            ["one-shot ids distinct"] = "True",
            ["paused loop playing"] = "True",
            ["loop playing after 30 frames"] = "True",
            ["one-shots over"] = "True",
            ["stopped loop playing"] = "False",
            ["loop of an unloaded clip playing"] = "False",
            ["log lines"] = "0",
        }, facts);
    }
}
