using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop;

/// <summary>The frame cap and vertical sync the loop should use this frame.</summary>
readonly record struct FramePacing(int FramesPerSecond, bool VSync)
{
    /// <summary>The cap used with vsync when the display does not say its refresh (a virtual display): vsync may do nothing there.</summary>
    public const int UnknownDisplayRate = 60;

    /// <summary>
    /// Screenshot and benchmark runs go as fast as they can; a cap from the command line wins next. Otherwise
    /// frames follow the display's refresh with vsync, whether the game started at the menu or in a level: the
    /// game's own rate request (the menu's 45) is a floor, not a cap, so a display slower than the request runs
    /// capped at the request without vsync instead. The game's vsync request (a phone's battery saving) is
    /// not followed; the player's choice is: without vsync nothing holds the frames back.
    /// </summary>
    public static FramePacing Choose(WindowOptions options, IAppControl app, bool? playerVSync = null, int displayHz = 0)
    {
        if (options.ScreenshotPath != null || options.BenchSeconds > 0) return new FramePacing(0, false);
        if (options.FrameRate is int fixedRate) return new FramePacing(Math.Max(0, fixedRate), false);
        if (playerVSync == false) return new FramePacing(0, false);
        int request = Math.Max(0, app.TargetFrameRate);
        if (displayHz <= 0) return new FramePacing(Math.Max(request, UnknownDisplayRate), true);
        return displayHz >= request ? new FramePacing(0, true) : new FramePacing(request, false);
    }
}
