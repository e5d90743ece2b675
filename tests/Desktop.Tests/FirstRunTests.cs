using System.Text.Json;

namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// A first run of the real game, played through its window like a player would: the consent box, the
/// menu, the interstitial on the way in, level selection, and level 1's loading bar and story.
/// Each step waits for a region of the 1280x720 window to take on the colour of what should be there.
/// </summary>
public sealed class FirstRunTests
{
    /// <summary>Plain face of the privacy box's card, left of the first answer.</summary>
    internal static readonly ScreenRegion PrivacyCard = new(140, 390, 40, 40);
    // The gold "AD" badge at the banner strip's left end.
    static readonly ScreenRegion BannerBadge = new(40, 18, 40, 16);
    // The PLAY button's gold face, left of its caption.
    static readonly ScreenRegion PlayFace = new(510, 400, 30, 20);
    // Down the left edge: black under the interstitial's overlay.
    static readonly ScreenRegion LeftEdge = new(0, 120, 120, 560);
    // Inside the interstitial's round close button, left of its cross.
    static readonly ScreenRegion CloseButton = new(1211, 50, 6, 6);
    // The indigo face of level 1's tile, above its number.
    static readonly ScreenRegion LevelOneFace = new(120, 280, 16, 16);
    // The top of the loading screen's red disc; in the story, night sky.
    static readonly ScreenRegion LoadingDisc = new(610, 110, 60, 60);

    /// <summary>The card's indigo; the dimmed dusk scene behind it is far less blue.</summary>
    internal static bool IsCardIndigo((int R, int G, int B) c) => c.B > c.R + 30 && c.B > 60;
    static bool IsGold((int R, int G, int B) c) => c.R > 130 && c.G > 100 && c.R > c.B + 60;

    [XvfbFact]
    public void ConsentThenPlayLeadsThroughTheAdAndLevelSelectionIntoTheStory()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        var screen = GameScreen.Find(display.Name, run, data);

        var first = screen.WaitFor("the privacy box", PrivacyCard, IsCardIndigo);
        Assert.True(PngProbe.DistinctColors(first) > 2000, "the first screen is nearly blank");
        Assert.False(IsGold(PngProbe.MeanColor(first, BannerBadge)), "no banner before consent");

        screen.Click(405, 507);
        screen.WaitFor("the menu's PLAY button", PlayFace, IsGold);
        var menu = screen.WaitFor("the banner strip", BannerBadge, IsGold);
        Assert.False(IsCardIndigo(PngProbe.MeanColor(menu, PrivacyCard)), "the privacy box is still up");
        // The answer is written through to the settings file at once.
        Assert.Equal((2, 1), (Setting(data, "privacy"), Setting(data, "ConsentSet")));

        screen.Click(640, 430);
        screen.WaitFor("the interstitial's dark overlay", LeftEdge, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 15);
        screen.WaitFor("the interstitial's close button", CloseButton, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 190);
        screen.Click(1226, 53);
        screen.WaitFor("level selection", LevelOneFace, c => c.B > c.R + 50 && c.B > 120);

        screen.Click(190, 325);
        // The loading screen comes first, but a level loads in well under a second, often between two captures.
        screen.WaitFor("the story's night sky", LoadingDisc, c => c.B > c.R + 20 && c.R < 60);

        // Escape is the back key, never a way to close the window.
        screen.Press("Escape");
        Thread.Sleep(500);
        Assert.False(run.HasExited, "Escape closed the window");
    }

    static int Setting(TempFolder data, string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(data.File("settings.json")));
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }
}
