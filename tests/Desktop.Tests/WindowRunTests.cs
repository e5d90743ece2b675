namespace NinjaWaves.Desktop.Tests;

/// <summary>The real program in a window on a private Xvfb display: screenshots, clicks and keys.</summary>
public sealed class WindowRunTests
{
    [XvfbFact]
    public void ScreenshotRunDrawsAFullDetailedFrameAndExitsZero()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        var shot = data.File("frame.png");
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--screenshot", shot, "--frames", "20");
        Assert.Equal(0, run.WaitForExit());
        Assert.Equal((1280, 720), PngProbe.Size(shot));
        // A lit, textured, fogged scene with text has thousands of colours; a blank or failed frame has a handful.
        Assert.True(PngProbe.DistinctColors(shot) > 2000, $"only {PngProbe.DistinctColors(shot)} colours");
    }

    [XvfbFact]
    public void ClickingTheButtonTurnsItGreenAndEscapeDoesNotCloseTheWindow()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        string window = WaitForWindow(display.Name, run);

        // The demo button sits at (2.55, -1.55) UI units: 180 pixels per unit from the centre of a 1280x720 window.
        int x = 640 + (int)(2.55f * 180f), y = 360 + (int)(1.55f * 180f);
        var before = WaitForButton(display.Name, window, data.File("before.png"), x, y, c => c.R > c.G + 60);
        Assert.True(before.R > before.G + 60, $"button should start red, was {before}");

        Shell.Run(display.Name, "xdotool", "mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        var after = WaitForButton(display.Name, window, data.File("after.png"), x, y, c => c.G > c.R + 40);
        Assert.True(after.G > after.R + 40, $"button should turn green, was {after}");

        Shell.Run(display.Name, "xdotool", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
        Thread.Sleep(500);
        Assert.False(run.HasExited, "Escape is the back key and must not close the window");
    }

    [XvfbFact]
    public void AfterAResizeF12SavesAFrameOfTheNewSizeIntoThePicturesFolder()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        string window = WaitForWindow(display.Name, run);
        Shell.Run(display.Name, "xdotool", "windowsize", window, "960", "540");
        Thread.Sleep(500);
        Shell.Run(display.Name, "xdotool", "keydown", "F12", "sleep", "0.1", "keyup", "F12");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string[] shots = [];
        while (DateTime.UtcNow < deadline && shots.Length == 0)
        {
            Thread.Sleep(200);
            shots = Directory.GetFiles(data.Path, "NinjaWaves-*.png");
        }
        Assert.Single(shots);
        Thread.Sleep(300);
        Assert.Equal((960, 540), PngProbe.Size(shots[0]));
        Assert.True(PngProbe.DistinctColors(shots[0]) > 2000);
    }

    static string WaitForWindow(string display, ProgramRun run)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            Assert.False(run.HasExited, $"the game ended early: {run.Errors}");
            try
            {
                var ids = Shell.Run(display, "xdotool", "search", "--name", "Ninja Waves").Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (ids.Length > 0)
                {
                    // Let the first frames run before driving it.
                    Thread.Sleep(1500);
                    return ids[0].Trim();
                }
            }
            catch (InvalidOperationException)
            {
                // xdotool exits 1 while no window matches yet.
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game window did not appear");
    }

    /// <summary>Captures the window until a patch of the button's face (left of its caption) passes <paramref name="expected"/>, or 10 s pass.</summary>
    static (int R, int G, int B) WaitForButton(string display, string window, string path, int x, int y, Func<(int R, int G, int B), bool> expected)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            Shell.Run(display, "import", "-window", window, path);
            var color = PngProbe.MeanColor(path, x - 122, y - 4, 12, 8);
            if (expected(color) || DateTime.UtcNow > deadline) return color;
            Thread.Sleep(200);
        }
    }
}
