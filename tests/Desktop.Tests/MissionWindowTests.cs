namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// The vehicle missions played through the real window: from the main menu's MISSIONS button through the
/// loading screen into the garage, OK into mission 1's driving lesson, and on into play, where holding W
/// drives the truck up the street. Each step waits for a region of the 1280x720 window to show what should be there.
/// </summary>
public sealed class MissionWindowTests
{
    // The PLAY button's gold face, left of its caption.
    static readonly ScreenRegion PlayFace = new(510, 400, 30, 20);
    // The top of the loading screen's red disc.
    static readonly ScreenRegion LoadingDisc = new(610, 110, 60, 60);
    // The garage's OK button, left of its caption.
    static readonly ScreenRegion OkFace = new(1020, 415, 30, 20);
    // The driving lesson's sky, left of the title.
    static readonly ScreenRegion LessonSky = new(100, 20, 120, 40);
    // The speed read-out's indigo panel, left of its figure (the lesson's road lies there before play).
    static readonly ScreenRegion SpeedPanel = new(540, 686, 14, 10);
    // The street ahead and the town around it.
    static readonly ScreenRegion View = new(0, 120, 1280, 360);

    static bool IsGold((int R, int G, int B) c) => c.R > 130 && c.G > 100 && c.R > c.B + 60;
    // The HUD's deep indigo; the lesson's sky behind the same spot is far greener and brighter.
    static bool IsIndigo((int R, int G, int B) c) => c.B > c.R + 25 && c.R < 70 && c.G < 70;

    [XvfbFact]
    public void MissionsLeadsThroughTheGarageAndOkIntoMissionOneWhereTheTruckDrives()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), """{ "privacy": 2, "ConsentSet": 2 }""");
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--offline", "--fps", "30");
        var screen = GameScreen.Find(display.Name, run, data);

        // Generous waits: the machine may be shared, and a software-GL frame of the town is slow then.
        screen.WaitFor("the menu's PLAY button", PlayFace, IsGold, seconds: 60);
        screen.Click(640, 576);
        screen.WaitFor("the loading screen", LoadingDisc, c => c.R > c.G + 100, seconds: 30);
        var garage = screen.WaitFor("the garage's OK button", OkFace, IsGold, seconds: 60);
        Assert.True(PngProbe.DistinctColors(garage) > 2000, "the garage is nearly blank");

        screen.Click(1108, 425);
        screen.WaitFor("the driving lesson", LessonSky, c => c.B > c.R + 40 && c.B > 150, seconds: 90);
        // A tap per page; on a slow frame a tap can be missed, so tap on until play has begun.
        string? play = null;
        for (int tap = 0; tap < 40 && play == null; tap++)
        {
            screen.Click(640, 300);
            var shot = screen.Capture();
            if (tap >= 12 && IsIndigo(PngProbe.MeanColor(shot, SpeedPanel))) play = shot;
        }
        play ??= screen.WaitFor("the speed read-out", SpeedPanel, IsIndigo, seconds: 60);
        Assert.True(PngProbe.DistinctColors(play) > 2000, "mission 1 is nearly blank");

        Shell.Run(display.Name, "xdotool", "keydown", "w");
        Thread.Sleep(1500);
        var before = PngProbe.MeanColor(screen.Capture(), View);
        Thread.Sleep(2500);
        var after = PngProbe.MeanColor(screen.Capture(), View);
        Shell.Run(display.Name, "xdotool", "keyup", "w");
        int change = Math.Abs(after.R - before.R) + Math.Abs(after.G - before.G) + Math.Abs(after.B - before.B);
        Assert.True(change > 2, $"the view did not change while W was held: {before} then {after}");
        Assert.False(run.HasExited, "the game ended");
    }
}
