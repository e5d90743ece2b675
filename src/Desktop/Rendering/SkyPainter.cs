using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;
using Color = NinjaWaves.Engine.Color;

namespace NinjaWaves.Desktop;

/// <summary>
/// Paints a camera's background: its plain clear colour before the scene, or the sky gradient of the
/// render settings after the opaque meshes, at the far plane, so only uncovered pixels are shaded.
/// </summary>
sealed class SkyPainter : IDisposable
{
    readonly Shader _shader;
    readonly int _right, _up, _forward, _zenith, _horizon, _below, _viewRect;

    /// <summary>Compiles the sky shader; throws when the driver rejects it.</summary>
    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vert.glsl"), ShaderSource.Read("sky.frag.glsl"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the sky shader did not compile on this OpenGL driver");
        _right = Raylib.GetShaderLocation(_shader, "camRight");
        _up = Raylib.GetShaderLocation(_shader, "camUp");
        _forward = Raylib.GetShaderLocation(_shader, "camForward");
        _zenith = Raylib.GetShaderLocation(_shader, "zenithColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _below = Raylib.GetShaderLocation(_shader, "belowColor");
        _viewRect = Raylib.GetShaderLocation(_shader, "viewRect");
    }

    /// <summary>Fills the camera's viewport (window pixels, y down) with its clear colour, unless it draws a sky.</summary>
    public static void PaintClearColor(Camera camera, Rectangle viewport)
    {
        if (!camera.DrawSky) Raylib.DrawRectangleRec(viewport, ToNative(camera.ClearColor));
    }

    /// <summary>
    /// Paints the sky wherever the depth buffer is still clear in the current viewport; call with the
    /// camera's viewport set, after the opaque meshes and before anything blended.
    /// </summary>
    public void PaintBehind(Camera camera, RenderSettings settings, Rectangle viewport, int screenHeight)
    {
        if (!camera.DrawSky) return;
        var t = camera.Transform;
        float aspect = viewport.Height > 0 ? viewport.Width / viewport.Height : 1f;
        // An orthographic view looks along one direction, so its sky is the colour of that one ray.
        float tanHalf = camera.Projection == Projection.Perspective ? MathF.Tan(camera.FieldOfView * MathF.PI / 360f) : 0f;
        Set(_right, t.Right * (tanHalf * aspect));
        Set(_up, t.Up * tanHalf);
        Set(_forward, t.Forward);
        Set(_zenith, Rgb(settings.SkyTopColor));
        Set(_horizon, Rgb(settings.SkyHorizonColor));
        Set(_below, Rgb(Color.Lerp(settings.SkyHorizonColor, settings.FogColor, 0.5f)) * 0.9f);
        var rect = new Vector4(viewport.X, screenHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Raylib.SetShaderValue(_shader, _viewRect, rect, ShaderUniformDataType.Vec4);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>An engine colour as 8-bit native channels.</summary>
    public static Raylib_cs.Color ToNative(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>Frees the shader.</summary>
    public void Dispose() => Raylib.UnloadShader(_shader);
}
