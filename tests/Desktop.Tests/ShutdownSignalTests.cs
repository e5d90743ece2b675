/*
 * Starts the real program, sends it a termination signal, then checks the exit code, the log and
 * the settings file it leaves behind.
 */
using System.Text.Json;

namespace NinjaWaves.Desktop.Tests;

/// <summary>A logout or Ctrl+C ends the game the way closing its window does.</summary>
public sealed class ShutdownSignalTests
{
    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_shutdown_signal_closes_the_window_and_exits_zero_with_the_settings_whole(string signal)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        var screen = GameScreen.Find(display.Name, run, data);
        // Seeing the box proves the game is up and drawing, so the signal does not arrive during
        // startup.
        screen.WaitFor("the privacy box", FirstRunTests.PrivacyCard, FirstRunTests.IsCardIndigo);

        Shell.Run(null, "kill", "-" + signal, run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(0, run.WaitForExit(30));
        Assert.Contains("shutdown signal", File.ReadAllText(data.File("ninjawaves.log")));
        // Parse throws on a file cut off halfway, so this line is itself the check that saving
        // finished.
        using var settings = JsonDocument.Parse(File.ReadAllText(data.File("settings.json")));
        Assert.Equal(1, settings.RootElement.GetProperty("privacy").GetInt32());
    }
}
