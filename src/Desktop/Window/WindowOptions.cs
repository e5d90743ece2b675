namespace NinjaWaves.Desktop;

/// <summary>How the window opens and how the loop runs, as chosen on the command line.</summary>
public sealed record WindowOptions
{
    /// <summary>The window title.</summary>
    public const string Title = "Ninja Waves";

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;
    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;
    /// <summary>Start in borderless full screen.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>A fixed frame cap (0 = uncapped); null follows the game's own target frame rate.</summary>
    public int? FrameRate { get; init; }
    /// <summary>When set, run <see cref="Frames"/> fixed 1/60 s frames, save the last one here and exit.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run before the screenshot.</summary>
    public int Frames { get; init; } = 60;
    /// <summary>When above zero, run uncapped for this many seconds after a warm-up and report frame figures.</summary>
    public float BenchSeconds { get; init; }
    /// <summary>Verbose native logging and the frame-rate overlay.</summary>
    public bool Debug { get; init; }
    /// <summary>Where F12 screenshots go.</summary>
    public string PicturesFolder { get; init; } = ".";
}
