namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// The game's window on a virtual display, driven the way a player would: it is captured and its
/// regions' mean colours polled until they show what is expected, and it is clicked and typed into.
/// </summary>
sealed class GameScreen
{
    // Generous: a loaded machine renders with software GL at a few frames per second.
    const int DefaultTimeoutSeconds = 20;

    readonly string _display;
    readonly ProgramRun _run;
    readonly TempFolder _folder;
    int _captures;

    GameScreen(string display, ProgramRun run, TempFolder folder, string window)
    {
        _display = display;
        _run = run;
        _folder = folder;
        Window = window;
    }

    /// <summary>The X window id.</summary>
    public string Window { get; }

    /// <summary>Waits for the game's window to appear on <paramref name="display"/>; captures go into <paramref name="folder"/>.</summary>
    public static GameScreen Find(string display, ProgramRun run, TempFolder folder)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            Assert.False(run.HasExited, $"the game ended early: {run.Errors}");
            try
            {
                var ids = Shell.Run(display, "xdotool", "search", "--name", "Ninja Waves").Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (ids.Length > 0) return new GameScreen(display, run, folder, ids[0].Trim());
            }
            catch (InvalidOperationException)
            {
                // xdotool exits 1 while no window matches yet.
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game window did not appear");
    }

    /// <summary>Saves what the window shows now and returns the picture's path.</summary>
    public string Capture()
    {
        var path = _folder.File($"capture-{++_captures}.png");
        // A window that was just created or resized is not viewable for a moment; try again briefly then.
        var deadline = DateTime.UtcNow.AddSeconds(3);
        while (true)
        {
            try
            {
                Shell.Run(_display, "import", "-window", Window, path);
                return path;
            }
            catch (InvalidOperationException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    // A window just created is not viewable for a moment, and the capture fails then.
    string? TryCapture()
    {
        try { return Capture(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>
    /// Captures the window until the mean colour of <paramref name="region"/> passes <paramref name="expected"/>
    /// and returns that capture; fails, naming <paramref name="what"/> and the last colour, after <paramref name="seconds"/>.
    /// </summary>
    public string WaitFor(string what, ScreenRegion region, Func<(int R, int G, int B), bool> expected, int seconds = DefaultTimeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            Assert.False(_run.HasExited, $"the game ended while waiting for {what}: {_run.Errors}");
            var path = TryCapture();
            var color = path != null ? PngProbe.MeanColor(path, region) : default;
            if (path != null && expected(color)) return path;
            if (DateTime.UtcNow > deadline) Assert.Fail($"{what} did not show within {seconds} s: {region} stayed {color}");
            Thread.Sleep(150);
        }
    }

    // The game samples buttons once a frame, and a frame under software GL can take 50 ms or more:
    // a mouse press and release inside one frame is never seen (a key tap is, through the window's queue of
    // presses), so hold like a player does.
    const string Hold = "0.2";

    /// <summary>Clicks at (x, y) in the window: press, hold, release.</summary>
    public void Click(int x, int y) =>
        Shell.Run(_display, "xdotool", "mousemove", "--window", Window, $"{x}", $"{y}", "mousedown", "1", "sleep", Hold, "mouseup", "1");

    /// <summary>Presses, holds and releases <paramref name="key"/> (an X key name).</summary>
    public void Press(string key) => Shell.Run(_display, "xdotool", "keydown", key, "sleep", Hold, "keyup", key);

    /// <summary>A quick tap of <paramref name="key"/>: down and up again about 12 ms later, often within one frame.</summary>
    public void Tap(string key) => Shell.Run(_display, "xdotool", "key", key);
}
