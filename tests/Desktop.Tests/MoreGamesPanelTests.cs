using NinjaWaves.FeedServer;

namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// The real game pointed at the loopback feed: the more-games button appears, the panel shows the
/// painted icons, and a click on one hands the app's store page to the system's link opener, which
/// here is a stand-in script on PATH that only writes down what it was given.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class MoreGamesPanelTests
{
    // The "OUR GAMES" button's indigo face, left of its caption (UI point (2.72, 1.22) is pixel (1130, 140)).
    static readonly ScreenRegion ButtonFace = new(1022, 130, 12, 20);
    // Left of the diamond in the first two slots (UI (-1.1, 0.42) and (0, 0.42) are pixels (442, 284) and (640, 284)).
    static readonly ScreenRegion FirstIcon = new(386, 278, 12, 12);
    static readonly ScreenRegion SecondIcon = new(584, 278, 12, 12);

    [XvfbFact]
    public void The_panel_shows_the_feeds_icons_and_a_click_opens_the_apps_escaped_store_page()
    {
        using var server = LoopbackFeedServer.Start();
        server.ServeFeed(LoopbackFeedServer.FeedOf([
            LoopbackFeedServer.Record(1, "com.ninjawaves.demo1", server.Url(LoopbackFeedServer.IconPath(0))),
            LoopbackFeedServer.Record(2, "com.demo&id=other#top", server.Url(LoopbackFeedServer.IconPath(1))),
        ]));
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        // A returning player: no privacy box over the menu.
        File.WriteAllText(data.File("settings.json"), """{"privacy":2,"ConsentSet":1,"Level":1,"levelCondiotions":1}""");
        string opened = data.File("opened.txt");
        var bin = Directory.CreateDirectory(data.File("bin")).FullName;
        File.WriteAllText(Path.Combine(bin, "xdg-open"), $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{opened}'\n");
        File.SetUnixFileMode(Path.Combine(bin, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = new Dictionary<string, string?> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") };

        using var run = ProgramRun.Start(display.Name, path, "--data-dir", data.Path, "--fps", "30", "--icon-feed", server.FeedUrl);
        var screen = GameScreen.Find(display.Name, run, data);
        screen.WaitFor("the OUR GAMES button", ButtonFace, c => c.B > c.R + 30 && c.B > 90);
        screen.Click(1130, 140);
        var panel = screen.WaitFor("the first icon", FirstIcon, c => c.R > 170 && c.G < 80 && c.B < 80);
        var second = PngProbe.MeanColor(panel, SecondIcon);
        Assert.True(second.G > 140 && second.R < 80, $"the second slot shows {second}");

        screen.Click(640, 284);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(opened) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Thread.Sleep(200);
        Assert.Equal(["https://store.ninjawaves.example/store/apps/details?id=com.demo%26id%3Dother%23top"], File.ReadAllLines(opened));
        Assert.Equal(1, server.CountOf(LoopbackFeedServer.FeedPath));
    }

    [XvfbTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_list_is_asked_for_once_a_run_and_never_offline(bool offline, int requests)
    {
        using var server = LoopbackFeedServer.Start();
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        string[] args = ["--data-dir", data.Path, "--icon-feed", server.FeedUrl, "--screenshot", data.File("shot.png"), "--frames", "180"];
        using var run = ProgramRun.Start(display.Name, offline ? [.. args, "--offline"] : args);
        Assert.Equal(0, run.WaitForExit());
        Assert.Equal(requests, server.CountOf(LoopbackFeedServer.FeedPath));
        // Offline, no icon either: nothing at all reached the server.
        if (offline) Assert.Equal(0, server.Total);
    }
}
