using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests;

public sealed class FramePacingTests
{
    [Theory]
    // command-line cap, screenshot run, benchmark, game's rate, game's vsync -> fps, vsync
    [InlineData(null, false, false, 45, true, 45, true)]
    [InlineData(null, false, false, -1, false, 0, false)]
    [InlineData(null, false, false, -1, true, 0, true)]
    [InlineData(30, false, false, 45, true, 30, false)]
    [InlineData(0, false, false, 45, true, 0, false)]
    [InlineData(30, true, false, 45, true, 0, false)]
    [InlineData(null, false, true, 45, true, 0, false)]
    public void ScreenshotAndBenchRunsAreUncappedThenTheCommandLineWinsThenTheGame(
        int? cap, bool screenshot, bool bench, int gameRate, bool gameVSync, int fps, bool vsync)
    {
        var options = new WindowOptions { FrameRate = cap, ScreenshotPath = screenshot ? "s.png" : null, BenchSeconds = bench ? 5 : 0 };
        var app = new AppControl { TargetFrameRate = gameRate, VSync = gameVSync };
        Assert.Equal(new FramePacing(fps, vsync), FramePacing.Choose(options, app));
    }

    [Theory]
    // the player's vsync choice, the game's -> vsync; a screenshot run stays uncapped whatever the player chose
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(null, true, false, true)]
    [InlineData(true, true, true, false)]
    public void The_players_vsync_choice_wins_over_the_games_request(bool? player, bool game, bool screenshot, bool vsync)
    {
        var options = new WindowOptions { ScreenshotPath = screenshot ? "s.png" : null };
        var app = new AppControl { TargetFrameRate = 45, VSync = game };
        Assert.Equal(vsync, FramePacing.Choose(options, app, player).VSync);
    }
}
