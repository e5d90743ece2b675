using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine;

/// <summary>
/// A view into the world, drawn in <see cref="Depth"/> order.
///
/// Conventions (the renderer uses exactly these matrices, so picking and drawing agree):
/// - System.Numerics row vectors: clip = new Vector4(world, 1) * ViewMatrix * ProjectionMatrix(aspect).
///   A graphics API that multiplies column vectors takes the transposes.
/// - View space is left-handed: +x right on screen, +y up on screen, +z straight ahead (the camera's
///   forward). A camera looking along +z with +y up therefore shows +x on the right.
/// - Clip space is the usual GPU one: x and y in −1..1 with +y up, depth −1 at <see cref="Near"/> and +1
///   at <see cref="Far"/>, w = view depth for perspective.
/// - Screen points are pixels from the top-left corner of the whole screen, y down.
/// The transform's scale never affects the view.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Perspective or orthographic.</summary>
    public Projection Projection = Projection.Perspective;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;
    /// <summary>Nearest drawn distance.</summary>
    public float Near = 0.3f;
    /// <summary>Farthest drawn distance.</summary>
    public float Far = 1000f;
    /// <summary>Fills the viewport before drawing when <see cref="DrawSky"/> is off.</summary>
    public Color ClearColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Paints the sky gradient of <see cref="RenderSettings"/> behind everything instead of <see cref="ClearColor"/>.</summary>
    public bool DrawSky = true;
    /// <summary>Cameras with lower depth are drawn first; later ones draw over them.</summary>
    public int Depth;
    /// <summary>Marks this as the main camera, like the "MainCamera" tag does.</summary>
    public bool IsMain;
    /// <summary>The part of the screen this camera draws into.</summary>
    public ViewportRect Viewport = ViewportRect.Full;

    float _shakeAmount, _shakeSeconds, _shakeStart;

    /// <summary>True when this camera counts as a main camera (flag or tag).</summary>
    public bool CountsAsMain => IsMain || Owner.Tag == MainCameraTag;

    /// <summary>
    /// Shakes the view by up to <paramref name="amount"/> world units, fading out over
    /// <paramref name="seconds"/> of real time (so it also finishes while the game is frozen).
    /// A new shake replaces a weaker one still running.
    /// </summary>
    public void Shake(float amount, float seconds)
    {
        if (amount < 0f || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(amount), "shake amount and time must not be negative");
        if (amount < CurrentShakeStrength()) return;
        _shakeAmount = amount;
        _shakeSeconds = seconds;
        _shakeStart = World.Time.RealTime;
    }

    /// <summary>The offset the shake adds to the camera's position now (zero when not shaking).</summary>
    public Vector3 ShakeOffset
    {
        get
        {
            float strength = CurrentShakeStrength();
            if (strength <= 0f) return Vector3.Zero;
            // Smooth noise at about 30 wobbles a second reads as a jolt, not as jitter. The odd offsets
            // keep the samples off the noise lattice, where it is always exactly 0.5 (no offset).
            float t = World.Time.RealTime * 29.3f;
            float x = (PerlinNoise.Noise(t + 0.37f, 3.71f) - 0.5f) * 2f;
            float y = (PerlinNoise.Noise(11.29f, t * 1.13f + 5.23f) - 0.5f) * 2f;
            return (Transform.Right * x + Transform.Up * y) * strength;
        }
    }

    float CurrentShakeStrength()
    {
        if (_shakeSeconds <= 0f || Owner == null) return 0f;
        float left = 1f - (World.Time.RealTime - _shakeStart) / _shakeSeconds;
        return left > 0f ? _shakeAmount * left : 0f;
    }

    /// <summary>World to view space: the inverse of the camera's pose (including any shake).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var position = Transform.Position + ShakeOffset;
            return Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        }
    }

    /// <summary>View to clip space for a viewport of the given width / height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (!(aspect > 0f)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "aspect must be positive");
        float near = Near, far = Far;
        if (Projection == Projection.Orthographic)
        {
            float h = OrthographicSize, w = OrthographicSize * aspect;
            return new Matrix4x4(
                1f / w, 0f, 0f, 0f,
                0f, 1f / h, 0f, 0f,
                0f, 0f, 2f / (far - near), 0f,
                0f, 0f, -(far + near) / (far - near), 1f);
        }
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>The viewport's width / height on a screen of the given pixel size.</summary>
    public float AspectFor(Vector2 screenSize)
    {
        float w = screenSize.X * Viewport.Width, h = screenSize.Y * Viewport.Height;
        return h > 0f && w > 0f ? w / h : 1f;
    }

    /// <summary>
    /// The ray through a screen pixel (top-left origin): it starts on the near plane and its direction
    /// has unit length. Orthographic rays all run along the camera's forward direction.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, Vector2 screenSize)
    {
        var ndc = ToNdc(pixel, screenSize);
        float aspect = AspectFor(screenSize);
        Vector3 originView, directionView;
        if (Projection == Projection.Orthographic)
        {
            originView = new Vector3(ndc.X * OrthographicSize * aspect, ndc.Y * OrthographicSize, Near);
            directionView = Vector3.UnitZ;
        }
        else
        {
            float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
            directionView = new Vector3(ndc.X * tanHalf * aspect, ndc.Y * tanHalf, 1f);
            originView = directionView * Near;
        }
        Matrix4x4.Invert(ViewMatrix, out var cameraToWorld);
        var origin = Vector3.Transform(originView, cameraToWorld);
        var direction = Vector3.Normalize(Vector3.TransformNormal(directionView, cameraToWorld));
        return (origin, direction);
    }

    /// <summary>
    /// Where a world point appears: x and y in pixels from the screen's top-left, z its depth in world
    /// units ahead of the camera (negative when behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(AspectFor(screenSize)));
        float w = MathF.Abs(clip.W) > 1e-7f ? clip.W : 1e-7f;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        float vx = Viewport.X * screenSize.X, vy = Viewport.Y * screenSize.Y;
        float vw = Viewport.Width * screenSize.X, vh = Viewport.Height * screenSize.Y;
        return new Vector3(vx + (ndc.X + 1f) * 0.5f * vw, vy + (1f - ndc.Y) * 0.5f * vh, view.Z);
    }

    Vector2 ToNdc(Vector2 pixel, Vector2 screenSize)
    {
        float vx = Viewport.X * screenSize.X, vy = Viewport.Y * screenSize.Y;
        float vw = Viewport.Width * screenSize.X, vh = Viewport.Height * screenSize.Y;
        if (vw <= 0f || vh <= 0f) return Vector2.Zero;
        return new Vector2((pixel.X - vx) / vw * 2f - 1f, 1f - (pixel.Y - vy) / vh * 2f);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<RenderWorld>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetService<RenderWorld>().Remove(this);
}
