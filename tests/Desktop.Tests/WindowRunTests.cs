namespace NinjaWaves.Desktop.Tests;

/// <summary>The real program in a window on a private Xvfb display: its deterministic screenshot and the player's F12.</summary>
public sealed class WindowRunTests
{
    [XvfbTheory]
    // The first screen (the menu under the privacy box), and a level straight from the command line.
    [InlineData("", 20)]
    [InlineData("--level 8", 20)]
    // The very first frame is the whole menu already: its scene is built beside the opening window,
    // and the window waits for it.
    [InlineData("", 1)]
    public void ScreenshotRunDrawsAFullDetailedFrameAndExitsZero(string extra, int frames)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        var shot = data.File("frame.png");
        // A returning player: on a first run --level waits for the privacy answer.
        if (extra.Length > 0) File.WriteAllText(data.File("settings.json"), "{\"privacy\": 2, \"ConsentSet\": 1}");
        using var run = ProgramRun.Start(display.Name, ["--data-dir", data.Path, "--screenshot", shot, "--frames", frames.ToString(), .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        Assert.Equal(0, run.WaitForExit());
        // With no sound device the audio layer's own complaints stay off the terminal.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.Equal((1280, 720), PngProbe.Size(shot));
        // A lit, textured, fogged scene with text has thousands of colours; a blank or failed frame has a handful.
        Assert.True(PngProbe.DistinctColors(shot) > 2000, $"only {PngProbe.DistinctColors(shot)} colours");
    }

    [XvfbTheory]
    [InlineData("under a file")]
    [InlineData("a folder")]
    [InlineData("not writable")]
    public void AScreenshotThatCannotBeWrittenIsOneLineAndExitsOne(string what)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        File.WriteAllText(data.File("file"), "");
        Directory.CreateDirectory(data.File("folder.png"));
        string shot = what switch
        {
            "under a file" => Path.Combine(data.File("file"), "shot.png"),
            "a folder" => data.File("folder.png"),
            _ => "/proc/self/shot.png",
        };
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--screenshot", shot, "--frames", "1");

        Assert.Equal(1, run.WaitForExit());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"the screenshot {shot} could not be written", line);
        string log = File.ReadAllText(data.File("ninjawaves.log"));
        Assert.DoesNotContain("unexpected error", log + run.Output);
        Assert.DoesNotContain("   at ", log + run.Output);
    }

    [XvfbFact]
    public void AfterAResizeF12SavesOneFrameOfTheNewSizeIntoThePicturesFolderAndNoneElsewhere()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        var started = DateTime.UtcNow.AddSeconds(-1);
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
        // One picture: the native layer's own F12 capture lands nowhere the player would find it.
        Thread.Sleep(500);
        Assert.Single(Directory.GetFiles(data.Path, "*.png", SearchOption.AllDirectories), f => !Path.GetFileName(f).StartsWith("capture-", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFiles(Directory.GetCurrentDirectory(), "screenshot*.png"), f => File.GetLastWriteTimeUtc(f) >= started);
        // Let a slow write finish.
        Thread.Sleep(300);
        Assert.Equal((960, 540), PngProbe.Size(shots[0]));
        Assert.True(PngProbe.DistinctColors(shots[0]) > 2000);
    }
}
