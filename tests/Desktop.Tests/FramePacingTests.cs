using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests;

public sealed class FramePacingTests
{
    [Theory]
    // command-line cap, screenshot run, benchmark, game's rate, game's vsync, display Hz -> fps, vsync
    [InlineData(null, false, false, 45, false, 60, 0, true)]      // the menu's 45 and no vsync: the display's 60 with vsync
    [InlineData(null, false, false, 45, false, 144, 0, true)]
    [InlineData(null, false, false, -1, true, 144, 0, true)]      // a level started from the command line: the same
    [InlineData(null, false, false, 45, false, 30, 45, false)]    // a display slower than the request: never below it
    [InlineData(null, false, false, 45, false, 0, 60, true)]      // the display does not say: vsync, and a cap in case it does nothing
    [InlineData(null, false, false, 90, true, 0, 90, true)]
    [InlineData(30, false, false, 45, true, 60, 30, false)]       // --fps caps
    [InlineData(0, false, false, 45, true, 60, 0, false)]
    [InlineData(30, true, false, 45, true, 60, 0, false)]
    [InlineData(null, false, true, 45, true, 60, 0, false)]
    public void Frames_follow_the_display_with_the_games_request_as_a_floor_and_the_command_line_caps(
        int? cap, bool screenshot, bool bench, int gameRate, bool gameVSync, int displayHz, int fps, bool vsync)
    {
        var options = new WindowOptions { FrameRate = cap, ScreenshotPath = screenshot ? "s.png" : null, BenchSeconds = bench ? 5 : 0 };
        var app = new AppControl { TargetFrameRate = gameRate, VSync = gameVSync };
        Assert.Equal(new FramePacing(fps, vsync), FramePacing.Choose(options, app, displayHz: displayHz));
    }

    [Theory]
    // the player's vsync choice, the game's -> pacing; a screenshot run stays uncapped whatever the player chose
    [InlineData(true, false, false, 0, true)]
    [InlineData(false, true, false, 0, false)]
    [InlineData(null, false, false, 0, true)]
    [InlineData(true, true, true, 0, false)]
    public void The_players_vsync_choice_wins_over_the_games_request(bool? player, bool game, bool screenshot, int fps, bool vsync)
    {
        var options = new WindowOptions { ScreenshotPath = screenshot ? "s.png" : null };
        var app = new AppControl { TargetFrameRate = 45, VSync = game };
        Assert.Equal(new FramePacing(fps, vsync), FramePacing.Choose(options, app, player, displayHz: 60));
    }
}
