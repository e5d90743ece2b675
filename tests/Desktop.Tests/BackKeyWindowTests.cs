namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// The real program driven by keys as a desktop player would: the back key across a scene change, pause and
/// resume on Escape, and the level-complete box's Menu pressed the moment the box is there.
/// </summary>
public sealed class BackKeyWindowTests
{
    // The PLAY button's gold face, left of its caption.
    static readonly ScreenRegion PlayFace = new(510, 400, 30, 20);
    // The indigo face of level 1's tile.
    static readonly ScreenRegion LevelOneFace = new(120, 280, 16, 16);
    // The pause menu's plain face, left of its title; in play, bamboo and grass.
    static readonly ScreenRegion PausePanel = new(320, 230, 16, 16);
    // The level-complete box's plain face, left of its Menu button.
    static readonly ScreenRegion WinPanel = new(245, 420, 12, 12);
    // The centre of the level-complete box's Menu button.
    const int MenuButtonX = 384, MenuButtonY = 504;

    static bool IsGold((int R, int G, int B) c) => c.R > 130 && c.G > 100 && c.R > c.B + 60;
    static bool IsIndigo((int R, int G, int B) c) => c.B > c.R + 30 && c.B > 60;

    [XvfbFact]
    public void Escape_in_level_selection_returns_to_a_menu_without_the_exit_dialog_then_a_level_pauses_resumes_and_its_win_box_leads_home()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        // A returning player with level 2 open; offline, so no interstitial comes between the screens.
        File.WriteAllText(data.File("settings.json"), "{\"privacy\": 2, \"ConsentSet\": 1, \"Level\": 2, \"levelCondiotions\": 2}");
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30", "--offline", "--debug");
        var screen = GameScreen.Find(display.Name, run, data);

        // The menu opens with the focus on PLAY: Enter plays, through level selection.
        screen.WaitFor("the menu's PLAY button", PlayFace, IsGold);
        Thread.Sleep(2500);
        screen.Press("Return");
        screen.WaitFor("level selection", LevelOneFace, c => c.B > c.R + 50 && c.B > 120);
        screen.Press("Escape");
        screen.WaitFor("the menu again", PlayFace, IsGold);
        // The press that left level selection opens no exit dialog: the menu's buttons would shrink away for it.
        var until = DateTime.UtcNow.AddSeconds(2.5);
        while (DateTime.UtcNow < until)
        {
            Assert.True(IsGold(PngProbe.MeanColor(screen.Capture(), PlayFace)), "the exit dialog opened over the menu");
            Thread.Sleep(200);
        }

        // Level selection opens on level 1 now (PLAY chose it); the right arrow moves to level 2, Enter plays it.
        screen.Press("Return");
        screen.WaitFor("level selection", LevelOneFace, c => c.B > c.R + 50 && c.B > 120);
        Thread.Sleep(1500);
        screen.Press("Right");
        screen.Press("Return");
        screen.WaitFor("level 2 in play", PausePanel, c => !IsIndigo(c) && c.G > 60, seconds: 40);
        Thread.Sleep(1000);

        screen.Press("Escape");
        screen.WaitFor("the pause menu", PausePanel, IsIndigo);
        screen.Press("Escape");
        screen.WaitFor("play again", PausePanel, c => !IsIndigo(c) && c.G > 60);

        // Ten kills (F9 counts one in a debug run) win level 2; Menu, pressed as soon as the box is there, leads home.
        for (int i = 0; i < 10; i++)
        {
            screen.Press("F9");
            // A release shorter than a frame is not seen, and two presses would count as one.
            Thread.Sleep(300);
        }
        screen.WaitFor("the level-complete box", WinPanel, IsIndigo);
        screen.Click(MenuButtonX, MenuButtonY);
        screen.WaitFor("the main menu", PlayFace, IsGold, seconds: 30);
    }
}
