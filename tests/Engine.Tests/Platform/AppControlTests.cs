/*
 * Checks that AppControl accepts a frame rate of -1 or above zero and refuses the rest, raises an
 * event for each vibration and records a request to quit.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class AppControlTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(45)]
    public void A_positive_frame_rate_or_minus_one_is_accepted(int rate)
    {
        var app = new AppControl { TargetFrameRate = rate };

        Assert.Equal(rate, app.TargetFrameRate);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(int.MinValue)]
    public void Any_other_frame_rate_is_a_programming_error(int rate)
    {
        var app = new AppControl();

        Assert.Throws<ArgumentOutOfRangeException>(() => app.TargetFrameRate = rate);
        // The refused value must leave the property untouched, so it still reads -1, the value a
        // new instance starts with.
        Assert.Equal(-1, app.TargetFrameRate);
    }

    [Fact]
    public void Each_vibration_is_announced_and_quit_is_remembered()
    {
        var app = new AppControl();
        int shakes = 0;
        app.Vibrated += () => shakes++;

        app.Vibrate();
        app.Vibrate();
        app.Quit();

        // Two calls must give two events, without merging repeated requests.
        Assert.Equal(2, shakes);
        Assert.True(app.QuitRequested);
    }
}
