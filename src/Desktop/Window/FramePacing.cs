using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop;

/// <summary>The frame cap and vertical sync the loop should use this frame.</summary>
readonly record struct FramePacing(int FramesPerSecond, bool VSync)
{
    /// <summary>
    /// Screenshot and benchmark runs go as fast as they can; a cap from the command line wins next;
    /// otherwise the game's own request (its -1 means no cap), with the player's vsync choice, when made, over the game's.
    /// </summary>
    public static FramePacing Choose(WindowOptions options, IAppControl app, bool? playerVSync = null)
    {
        if (options.ScreenshotPath != null || options.BenchSeconds > 0) return new FramePacing(0, false);
        if (options.FrameRate is int fixedRate) return new FramePacing(Math.Max(0, fixedRate), false);
        return new FramePacing(Math.Max(0, app.TargetFrameRate), playerVSync ?? app.VSync);
    }
}
