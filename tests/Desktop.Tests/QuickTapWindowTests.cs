namespace NinjaWaves.Desktop.Tests;

/// <summary>A key tapped faster than a frame still counts: the real program at a low frame rate, Escape tapped.</summary>
public sealed class QuickTapWindowTests
{
    // The pause menu's plain face, left of its title; in play, bamboo and grass.
    static readonly ScreenRegion PausePanel = new(320, 230, 16, 16);

    static bool IsIndigo((int R, int G, int B) c) => c.B > c.R + 30 && c.B > 60;
    static bool InPlay((int R, int G, int B) c) => !IsIndigo(c) && c.G > 60;

    [XvfbFact]
    public void Escape_tapped_within_one_frame_pauses_and_resumes_the_level()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), "{\"privacy\": 2, \"ConsentSet\": 1, \"Level\": 2, \"levelCondiotions\": 2}");
        // 20 frames a second: a 12 ms tap nearly always falls between two looks at the keyboard.
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "20", "--offline", "--level", "2");
        var screen = GameScreen.Find(display.Name, run, data);
        screen.WaitFor("level 2 in play", PausePanel, InPlay, seconds: 40);
        Thread.Sleep(1500);

        screen.Tap("Escape");
        screen.WaitFor("the pause menu", PausePanel, IsIndigo, seconds: 10);
        screen.Tap("Escape");
        screen.WaitFor("play again", PausePanel, InPlay, seconds: 10);
        screen.Tap("Escape");
        screen.WaitFor("the pause menu again", PausePanel, IsIndigo, seconds: 10);
    }
}
