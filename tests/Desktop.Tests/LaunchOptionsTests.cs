/*
 * Checks how LaunchOptions.Parse turns command-line arguments into settings. Good input yields an
 * options object and a null error; a mistake yields null and an error text naming the option. The
 * last test follows the parsed values on into the window options.
 */
using NinjaWaves.App;

namespace NinjaWaves.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void DefaultsAreA1280By720WindowThatLetsTheGameChooseTheFrameRate()
    {
        var o = LaunchOptions.Parse([], out var error)!;
        Assert.Null(error);
        // A null frame rate means none was asked for, which is distinct from the 0 that --fps 0
        // gives.
        Assert.Equal((1280, 720, false, null), (o.Width, o.Height, o.Fullscreen, o.FrameRate));
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.Offline);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The order matters for the first two: --windowed comes after --fullscreen and overrides
        // it, hence the False below. Zero is a valid --fps value and -3 a valid seed, so neither
        // may be taken for a mistake.
        var o = LaunchOptions.Parse(["--fullscreen", "--windowed", "--width", "800", "--height", "600", "--fps", "0", "--offline",
            "--data-dir", "/tmp/x", "--screenshot", "a.png", "--frames", "5", "--seed", "-3", "--level", "4", "--debug", "--bench", "2", "--bot",
            "--icon-feed", "http://127.0.0.1:8765/feed.json", "--missions"], out var error)!;
        Assert.Null(error);
        Assert.False(o.Fullscreen);
        Assert.True(o.Missions);
        Assert.Equal((800, 600, 0), (o.Width, o.Height, o.FrameRate));
        Assert.True(o.Offline && o.Debug && o.Bot);
        Assert.Equal(("/tmp/x", "a.png", 5, -3, 4, 2f), (o.DataDir, o.ScreenshotPath, o.Frames, o.Seed, o.Level, o.BenchSeconds));
        Assert.Equal("http://127.0.0.1:8765/feed.json", o.IconFeed);
    }

    /// <summary>
    /// Each case passes a single option with its value, so the error can only stem from that pair.
    /// An unknown option such as --color is refused too, rather than skipped.
    /// </summary>
    [Theory]
    [InlineData("--width", "ten", "--width")]
    [InlineData("--width", "10", "--width")]
    [InlineData("--fps", "-1", "--fps")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--color", "red", "--color")]
    // Ten levels (and ten missions).
    [InlineData("--level", "0", "--level")]
    [InlineData("--level", "11", "--level")]
    [InlineData("--level", "-2", "--level")]
    [InlineData("--icon-feed", "file:///etc/passwd", "--icon-feed")]
    [InlineData("--icon-feed", "feed.json", "--icon-feed")]
    // A value that is the next option means the value was forgotten.
    [InlineData("--data-dir", "--offline", "--data-dir")]
    [InlineData("--screenshot", "--debug", "--screenshot")]
    [InlineData("--frames", "--fps", "--frames")]
    // Beyond an 8K screen.
    [InlineData("--width", "7681", "--width")]
    [InlineData("--height", "16384", "--height")]
    public void MistakesNameTheOption(string option, string value, string named)
    {
        Assert.Null(LaunchOptions.Parse([option, value], out var error));
        Assert.Contains(named, error);
    }

    [Fact]
    public void An8KWindowAndANegativeSeedAreAccepted()
    {
        // 7680 and 4320 are themselves allowed, so the width limit sits exactly between this case
        // and the refused 7681. The value -1 starts with a single dash and is still read as a
        // number, not as a forgotten value.
        var o = LaunchOptions.Parse(["--width", "7680", "--height", "4320", "--seed", "-1"], out var error)!;
        Assert.Null(error);
        Assert.Equal((7680, 4320, -1), (o.Width, o.Height, o.Seed));
    }

    [Fact]
    public void AnOptionMissingItsValueIsAMistake()
    {
        // Here the arguments simply end after the option, unlike the cases above where another
        // option stands in the value's place.
        Assert.Null(LaunchOptions.Parse(["--screenshot"], out var error));
        Assert.Contains("--screenshot", error);
    }

    [Fact]
    public void WindowOptionsCarryTheChoicesAndThePicturesFolder()
    {
        // The pictures folder isn't a command-line option; it reaches the window options only as
        // the argument of ToWindowOptions.
        var o = LaunchOptions.Parse(["--width", "900", "--screenshot", "s.png", "--frames", "7", "--fps", "30"], out _)!;
        var w = o.ToWindowOptions("/pics");
        Assert.Equal((900, "s.png", 7, 30, "/pics"), (w.Width, w.ScreenshotPath, w.Frames, w.FrameRate, w.PicturesFolder));
    }
}
