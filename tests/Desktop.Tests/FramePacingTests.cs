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
}
