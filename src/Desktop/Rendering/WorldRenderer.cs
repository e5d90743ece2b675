using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// Draws a world's frame: the sun's shadow map, then for each camera by depth the opaque meshes nearest
/// first, the sky in what they left, blended meshes, particles, trails and sprites; finally the UI over
/// everything (and no 3D at all under a UI panel that hides the whole window). The 3D is handed to the
/// driver before the UI is prepared, so a software rasteriser fills its pixels meanwhile.
/// Needs the window's GL context; owns every GPU resource it made.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>Frames between sweeps that free GPU copies nobody draws any more.</summary>
    const int EvictEvery = 120;
    static readonly Raylib_cs.Color EmptyBackground = new(24, 26, 32, 255);

    readonly MeshCache _meshes;
    readonly TextureCache _textures = new();
    readonly LeanShaders _lean = new();
    readonly SceneShader _instancedShader = SceneShader.Lean(instanced: true);
    readonly SceneShader _blendedShader = SceneShader.Full();
    readonly SkyPainter _sky = new();
    readonly ShadowMap _shadowMap;
    readonly FontCache _fonts;
    readonly MeshPass _meshPass;
    readonly BillboardPass _billboards;
    readonly UIPainter _ui;
    int _frame;

    /// <summary>What the last frame sent to the driver.</summary>
    public DrawStats Stats { get; } = new();

    /// <summary>Compiles the shaders and prepares the caches; problems loading fonts go to <paramref name="log"/>.</summary>
    public WorldRenderer(ILog log)
    {
        _meshes = new MeshCache(log);
        _fonts = new FontCache(FontLocator.ForThisSystem().Find(log), log);
        _shadowMap = new ShadowMap(log);
        _meshPass = new MeshPass(_meshes, _textures, _lean, _instancedShader, _blendedShader, Stats, log);
        _billboards = new BillboardPass(_textures);
        _ui = new UIPainter(_textures, _fonts);
    }

    /// <summary>Draws the frame of <paramref name="world"/>; call between the window's begin and end of drawing.</summary>
    public void Draw(World world)
    {
        _frame++;
        Stats.BeginFrame();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var screen = new Vector2(width, height);
        var ui = world.TryGetService<UISystem>();
        var items = ui != null ? _ui.Collect(ui, screen) : null;
        // Under a solid panel over the whole window (a story page, a faded-out screen) there is nothing to see.
        var render = items != null && ScreenCover.HidesScreen(items, screen) ? null : world.TryGetService<RenderWorld>();
        var shadows = render != null ? RenderShadows(render, screen) : null;
        if (render == null) _shadowMap.Invalidate();
        // Clears depth as well as colour; the sky then paints over the colour.
        Raylib.ClearBackground(EmptyBackground);
        if (render != null)
        {
            DrawCameras(render, screen, shadows);
            Rlgl.DrawRenderBatchActive();
            NativeGl.Flush();
        }

        if (items != null)
        {
            Rlgl.DisableBackfaceCulling();
            _ui.Draw(_frame);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        if (_frame % EvictEvery == 0)
        {
            _meshes.Evict(_frame);
            _textures.Evict(_frame);
        }
    }

    /// <summary>
    /// Draws this frame's sun shadow map around the main camera's view and returns it, ready to shade
    /// with; null without a sun, a camera or driver support.
    /// </summary>
    ShadowMap? RenderShadows(RenderWorld render, Vector2 screen)
    {
        var sun = render.Settings.Sun;
        var camera = render.MainCamera ?? (render.Cameras.Count > 0 ? render.Cameras[0] : null);
        if (!_shadowMap.Available || sun == null || camera == null || sun.Intensity <= 0f)
        {
            _shadowMap.Invalidate();
            return null;
        }
        _shadowMap.Render(render.MeshRenderers, sun, camera, _meshes, Stats, _frame);
        Rlgl.Viewport(0, 0, (int)screen.X, (int)screen.Y);
        return _shadowMap;
    }

    void DrawCameras(RenderWorld render, Vector2 screen, ShadowMap? shadows)
    {
        var cameras = render.Cameras;
        int first = FirstUncovered(cameras, screen);
        for (int i = first; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var viewport = ViewportOf(camera, screen);
            if (viewport.Width < 1f || viewport.Height < 1f) continue;
            bool full = viewport.Width >= screen.X && viewport.Height >= screen.Y;
            if (i == first || !full)
            {
                SkyPainter.PaintClearColor(camera, viewport);
            }
            else
            {
                // A later full-screen camera without a sky draws over the earlier ones, so only their depth is cleared.
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
            }
            DrawCamera(render, camera, viewport, screen, shadows);
        }
    }

    /// <summary>
    /// The last full-screen camera that paints its sky hides every camera before it (a cut-scene camera switched on
    /// over the player's), so drawing starts there; with none, at the first camera.
    /// </summary>
    static int FirstUncovered(IReadOnlyList<Camera> cameras, Vector2 screen)
    {
        for (int i = cameras.Count - 1; i > 0; i--)
        {
            if (!cameras[i].DrawSky) continue;
            var viewport = ViewportOf(cameras[i], screen);
            if (viewport.Width >= screen.X && viewport.Height >= screen.Y) return i;
        }
        return 0;
    }

    static Rectangle ViewportOf(Camera camera, Vector2 screen)
    {
        var v = camera.Viewport;
        return new Rectangle(v.X * screen.X, v.Y * screen.Y, v.Width * screen.X, v.Height * screen.Y);
    }

    void DrawCamera(RenderWorld render, Camera camera, Rectangle viewport, Vector2 screen, ShadowMap? shadows)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(viewport.Width / viewport.Height);
        var eye = camera.Transform.Position + camera.ShakeOffset;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)viewport.X, (int)(screen.Y - viewport.Y - viewport.Height), (int)viewport.Width, (int)viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        // The native side multiplies column vectors, so it takes the transposes of the engine's row-vector matrices.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();

        _lean.SetFrame(render.Settings, eye, render.Lights, shadows);
        _instancedShader.SetFrame(render.Settings, eye, render.Lights, shadows);
        _blendedShader.SetFrame(render.Settings, eye, render.Lights, shadows);
        _meshPass.DrawOpaque(render.MeshRenderers, new Frustum(view * projection), eye, _frame);
        _sky.PaintBehind(camera, render.Settings, viewport, (int)screen.Y);
        _meshPass.DrawLate();
        _billboards.Draw(render, camera, _frame);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, (int)screen.X, (int)screen.Y);
    }

    /// <summary>Frees every mesh, texture, font and shader this renderer put on the GPU.</summary>
    public void Dispose()
    {
        _ui.Dispose();
        _fonts.Dispose();
        _sky.Dispose();
        _shadowMap.Dispose();
        _meshPass.Dispose();
        _lean.Dispose();
        _instancedShader.Dispose();
        _blendedShader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
