using System.Diagnostics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The native window and its frame loop: devices into the world's input, one world step, then the drawing.
/// Runs until the window closes, the game asks to quit, or a screenshot or benchmark run is done.
/// </summary>
public sealed class GameWindow
{
    const float ScreenshotStep = 1f / 60f;
    /// <summary>A benchmark whose bot has not reached play after this long gives up.</summary>
    const double BotGiveUpSeconds = 120;

    /// <summary>The exit code when the display gives no OpenGL 3.3 context.</summary>
    public const int NoOpenGLExitCode = 2;

    /// <summary>The exit code when the screenshot of a screenshot run cannot be written.</summary>
    public const int ScreenshotFailedExitCode = 1;

    readonly WindowOptions _options;
    readonly ILog _log;
    double _runAt, _windowOpenAt, _rendererReadyAt, _sceneBuiltAt, _sceneWaitedAt;
    readonly TextWriter _errors;
    FramePacing? _pacing;
    int _displayHz;

    /// <summary>Prepares a window with these options; nothing opens until <see cref="Run"/>.</summary>
    public GameWindow(WindowOptions options, ILog log)
        : this(options, log, Console.Error)
    {
    }

    /// <summary>The same, telling the player why a run could not go ahead on <paramref name="errors"/>, in one line.</summary>
    public GameWindow(WindowOptions options, ILog log, TextWriter errors)
    {
        _options = options;
        _log = log;
        _errors = errors;
    }

    /// <summary>Acts for the player each frame (a bot, for benchmarks); none for a normal run.</summary>
    public Autoplay? Autoplay { get; init; }

    /// <summary>Sends the native layer's warnings (everything when debugging) to <paramref name="log"/>; call before any native audio or window work.</summary>
    public static void ConfigureNativeLog(ILog log, bool debug) => NativeLog.RouteTo(log, debug);

    /// <summary>
    /// Opens the window, runs <paramref name="world"/> in it from its scene <paramref name="startScene"/>
    /// and returns the process exit code. The scene is built on a worker thread of its own while the window
    /// and its GL context open here and the renderer compiles its shaders, so the first frame waits for the
    /// slower of the two, not for both; the world is not touched here until the scene stands (the game's
    /// layers never touch the window). <paramref name="beforeStartScene"/>, when given, runs on the worker
    /// first: opening the audio device, which a sound server can keep waiting. The worker is done, whatever
    /// happened, before this returns.
    /// </summary>
    public int Run(World world, int startScene, Action? beforeStartScene = null)
    {
        _runAt = SinceStart();
        ConfigureNativeLog(_log, _options.Debug);
        var flags = ConfigFlags.ResizableWindow;
        var display = world.GetService<DisplayPreferences>();
        if (FramePacing.Choose(_options, world.Platform.App, display.VSync).VSync) flags |= ConfigFlags.VSyncHint;
        if (_options.Fullscreen) display.FullScreen = true;
        var building = Task.Factory.StartNew(() =>
        {
            beforeStartScene?.Invoke();
            world.Scenes.LoadNow(startScene);
            _sceneBuiltAt = SinceStart();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            return OpenAndRun(world, flags, display, building);
        }
        finally
        {
            // Waits without throwing: a failure of the build's is thrown by OpenAndRun, or beside the point.
            Task.WaitAny(building);
        }
    }

    int OpenAndRun(World world, ConfigFlags flags, DisplayPreferences display, Task building)
    {
        Raylib.SetConfigFlags(flags);
        using var nativeCaptures = NativeCaptureFolder.Enter();
        Raylib.InitWindow(_options.Width, _options.Height, WindowOptions.Title);
        _windowOpenAt = SinceStart();
        nativeCaptures.Leave();
        // The display check made a context like this one just before; should the display fail since,
        // every later GL call would crash the process, and there is no window to close.
        if (!Raylib.IsWindowReady())
        {
            _errors.WriteLine(DisplayCheck.NoOpenGL33(Environment.GetEnvironmentVariable("DISPLAY")));
            return NoOpenGLExitCode;
        }
        try
        {
            // Escape is the game's back key, never a silent close.
            Raylib.SetExitKey(KeyboardKey.Null);
            ApplyFullScreen(display);
            using var renderer = new WorldRenderer(_log);
            _rendererReadyAt = SinceStart();
            building.GetAwaiter().GetResult();
            _sceneWaitedAt = SinceStart();
            using var shake = new VibrationShake(world);
            return Loop(world, renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    int Loop(World world, WorldRenderer renderer)
    {
        var input = new DesktopInput();
        var app = world.Platform.App;
        var display = world.GetService<DisplayPreferences>();
        bool fixedStep = _options.ScreenshotPath != null;
        int frame = 0;
        var bench = _options.BenchSeconds > 0 ? new BenchmarkMeter(_options.BenchSeconds) : null;
        var collector = new SwapCollector(world.Scenes);
        world.Clock.NextDelta();

        while (!Raylib.WindowShouldClose() && !app.QuitRequested && !ShutdownSignals.Received)
        {
            bench?.BeginFrame();
            ApplyPacing(FramePacing.Choose(_options, app, display.VSync, DisplayRate(frame)));
            input.Capture(world.Input);
            float delta = fixedStep ? ScreenshotStep : world.Clock.NextDelta();
            if (Autoplay != null)
            {
                string stage = Autoplay.Act(delta);
                bench?.AtStage(stage, Autoplay.PlayStage);
            }
            world.Step(delta);
            HandleWindowKeys(display);
            ApplyFullScreen(display);
            collector.AfterStep();

            Raylib.BeginDrawing();
            bench?.BeforeDraw();
            renderer.Draw(world);
            bench?.AfterDraw(renderer.Stats);
            if (_options.Debug) Raylib.DrawFPS(10, 10);
            frame++;
            if (fixedStep && frame >= _options.Frames)
            {
                string? problem = ScreenCapture.Save(_options.ScreenshotPath!);
                Raylib.EndDrawing();
                if (problem == null) return 0;
                _errors.WriteLine($"NinjaWaves: the screenshot {_options.ScreenshotPath} could not be written ({problem}).");
                return ScreenshotFailedExitCode;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveUserScreenshot();
            Raylib.EndDrawing();

            if (frame == 1) ReportFirstFrame();
            if (bench != null && bench.EndFrame())
            {
                Console.WriteLine(bench.Report(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                return 0;
            }
            if (bench != null && !bench.Counting && bench.SinceFirstFrame > BotGiveUpSeconds)
            {
                _log.Error($"The benchmark's bot did not reach play within {BotGiveUpSeconds} s.");
                return 1;
            }
        }
        if (ShutdownSignals.Received) _log.Info("A shutdown signal came in; closing the window.");
        return 0;
    }

    /// <summary>The refresh of the display the window is on (0 when it does not say), looked up once a second: the window may move.</summary>
    int DisplayRate(int frame)
    {
        if (frame % 60 == 0) _displayHz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return _displayHz;
    }

    void ApplyPacing(FramePacing pacing)
    {
        if (_pacing == pacing) return;
        if (_pacing?.FramesPerSecond != pacing.FramesPerSecond) Raylib.SetTargetFPS(pacing.FramesPerSecond);
        if (_pacing?.VSync != pacing.VSync)
        {
            if (pacing.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        _pacing = pacing;
        _log.Info($"Frame pacing: {(pacing.VSync ? "vsync" : "no vsync")}, {(pacing.FramesPerSecond > 0 ? $"at most {pacing.FramesPerSecond}" : "no cap")} (display {_displayHz} Hz).");
    }

    // F11 and Alt+Enter flip the player's full-screen choice; the options screen shows it the same way.
    static void HandleWindowKeys(DisplayPreferences display)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            display.FullScreen = !display.FullScreen;
    }

    static void ApplyFullScreen(DisplayPreferences display)
    {
        if (display.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    void SaveUserScreenshot()
    {
        string path = Path.Combine(_options.PicturesFolder, ScreenCapture.TimestampedName(DateTime.Now));
        string? problem = ScreenCapture.Save(path);
        if (problem == null) _log.Info($"Screenshot saved: {path}");
        else _log.Error($"The screenshot {path} could not be written ({problem}).");
    }

    void ReportFirstFrame()
    {
        double ms = SinceStart();
        _log.Info($"First frame drawn {ms:F0} ms after the process started.");
        if (_options.BenchSeconds <= 0) return;
        Console.WriteLine($"bench first-frame-ms {ms:F0}");
        // Where the wait went: the runtime, the display check and the game's set-up; the window and its GL
        // context, then the renderer's shaders, each since the step before; the start scene's build (made
        // beside those two, from the set-up on) and how long the window still waited for it; the frame itself.
        Console.WriteLine($"bench first-frame-split set-up-ms {_runAt:F0} window-ms {_windowOpenAt - _runAt:F0} renderer-ms {_rendererReadyAt - _windowOpenAt:F0} start-scene-ms {_sceneBuiltAt - _runAt:F0} waited-ms {_sceneWaitedAt - _rendererReadyAt:F0} frame-ms {ms - _sceneWaitedAt:F0}");
    }

    static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
