using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using Raylib_cs;

namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// One hidden window on a private Xvfb display, opened on first use and shared by the renderer tests
/// (the native window layer allows one window per process).
/// </summary>
public sealed class OffscreenWindow : IDisposable
{
    /// <summary>Window width in pixels.</summary>
    public const int Width = 320;
    /// <summary>Window height in pixels.</summary>
    public const int Height = 180;

    VirtualDisplay? _display;
    bool _open;

    /// <summary>Opens the window the first time; later calls reuse it.</summary>
    public void EnsureOpen()
    {
        if (_open) return;
        _display = VirtualDisplay.Start(640, 480);
        NativeEnvironment.Set("DISPLAY", _display.Name);
        NativeEnvironment.Set("LP_NUM_THREADS", "2");
        // Native warnings reach the runner's report should the window layer take the process down.
        GameWindow.ConfigureNativeLog(new StderrLog(), debug: false);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "renderer test");
        _open = true;
    }

    /// <summary>Steps <paramref name="world"/> one frame, draws it and returns the colour of each asked pixel (x, y from the top-left).</summary>
    public Raylib_cs.Color[] Render(World world, WorldRenderer renderer, params (int X, int Y)[] pixels)
    {
        EnsureOpen();
        world.Input.ScreenSize = new System.Numerics.Vector2(Width, Height);
        world.Step(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(world);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var colors = pixels.Select(p => Raylib.GetImageColor(image, p.X, p.Y)).ToArray();
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return colors;
    }

    /// <summary>A renderer for the open window, logging to <paramref name="log"/> (or nowhere).</summary>
    public WorldRenderer NewRenderer(ILog? log = null)
    {
        EnsureOpen();
        return new WorldRenderer(log ?? new MemoryLog());
    }

    /// <summary>Closes the window and stops the display.</summary>
    public void Dispose()
    {
        if (_open) Raylib.CloseWindow();
        _display?.Dispose();
    }
}
