namespace NinjaWaves.Desktop.Tests;

/// <summary>The real program in a window on a private Xvfb display: its deterministic screenshot and the player's F12.</summary>
public sealed class WindowRunTests
{
    [XvfbTheory]
    // The first screen (the menu under the privacy box), and a level straight from the command line.
    [InlineData("")]
    [InlineData("--level 8")]
    public void ScreenshotRunDrawsAFullDetailedFrameAndExitsZero(string extra)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        var shot = data.File("frame.png");
        using var run = ProgramRun.Start(display.Name, ["--data-dir", data.Path, "--screenshot", shot, "--frames", "20", .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        Assert.Equal(0, run.WaitForExit());
        Assert.Equal((1280, 720), PngProbe.Size(shot));
        // A lit, textured, fogged scene with text has thousands of colours; a blank or failed frame has a handful.
        Assert.True(PngProbe.DistinctColors(shot) > 2000, $"only {PngProbe.DistinctColors(shot)} colours");
    }

    [XvfbFact]
    public void AfterAResizeF12SavesAFrameOfTheNewSizeIntoThePicturesFolder()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        var screen = GameScreen.Find(display.Name, run, data);
        screen.WaitFor("the privacy box", FirstRunTests.PrivacyCard, FirstRunTests.IsCardIndigo);
        Shell.Run(display.Name, "xdotool", "windowsize", screen.Window, "960", "540");
        Thread.Sleep(500);
        screen.Press("F12");
        var deadline = DateTime.UtcNow.AddSeconds(15);
        string[] shots = [];
        while (DateTime.UtcNow < deadline && shots.Length == 0)
        {
            Thread.Sleep(200);
            shots = Directory.GetFiles(data.Path, "NinjaWaves-*.png");
        }
        Assert.Single(shots);
        // Let a slow write finish.
        Thread.Sleep(300);
        Assert.Equal((960, 540), PngProbe.Size(shots[0]));
        Assert.True(PngProbe.DistinctColors(shots[0]) > 2000);
    }
}
