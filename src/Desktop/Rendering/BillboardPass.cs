using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;
using EngineColor = NinjaWaves.Engine.Color;

namespace NinjaWaves.Desktop;

/// <summary>
/// Draws what faces the camera after the meshes: particles, trail ribbons and world sprites, as
/// textured quads through the immediate batch, depth-tested but not writing depth. Additive ones
/// add their light; the rest blend over.
/// A software driver builds its pixel code for each new mix of blending and texture sampling the first
/// time it draws one, which takes tens of milliseconds: an effect's first burst in a fight would stall a
/// frame. So a system with nothing to show yet draws one invisible, zero-sized quad of its kind as soon
/// as it is in the scene, and its first real burst finds that code ready.
/// </summary>
sealed class BillboardPass
{
    readonly TextureCache _textures;
    readonly HashSet<(bool Additive, FilterMode Filter, WrapMode Wrap, bool Mipmapped)> _kindsDrawn = new();
    // Double keys: the sorting order times 100 000 would swallow the distance's fraction in a float.
    double[] _spriteKeys = new double[16];
    SpriteRenderer[] _sprites = new SpriteRenderer[16];

    /// <summary>A pass drawing with textures from <paramref name="textures"/>.</summary>
    public BillboardPass(TextureCache textures) { _textures = textures; }

    /// <summary>Draws every particle system, trail and sprite of <paramref name="world"/> seen by <paramref name="camera"/>.</summary>
    public void Draw(RenderWorld world, Camera camera, int frame)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) DrawParticles(systems[i], right, up, frame);
        var trails = world.Trails;
        for (int i = 0; i < trails.Count; i++) DrawTrail(trails[i], eye, frame);
        DrawSprites(world.SpriteRenderers, camera, eye, frame);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up, int frame)
    {
        var particles = system.Particles;
        var texture = system.DrawnTexture;
        var kind = (system.Additive, texture.FilterMode, texture.WrapMode, texture.FilterMode == FilterMode.Bilinear && texture.Width > 1 && texture.Height > 1);
        if (particles.Length == 0)
        {
            if (_kindsDrawn.Add(kind)) WarmUp(system.Additive, _textures.Get(texture, frame).Id, system.Transform.Position);
            return;
        }
        _kindsDrawn.Add(kind);
        Rlgl.SetBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(_textures.Get(system.DrawnTexture, frame).Id);
        bool local = !system.SimulateInWorldSpace;
        var toWorld = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = p.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            if (p.Rotation != 0f)
            {
                float a = p.Rotation * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
                (r, u) = (r * c - u * s, r * s + u * c);
            }
            Quad(center, r, u, p.Color, 0f, 0f, 1f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawTrail(TrailRenderer trail, Vector3 eye, int frame)
    {
        var points = trail.Points;
        var kind = (trail.Additive, FilterMode.Point, WrapMode.Clamp, false);
        if (points.Length < 2)
        {
            if (_kindsDrawn.Add(kind)) WarmUp(trail.Additive, _textures.White.Id, trail.Transform.Position);
            return;
        }
        _kindsDrawn.Add(kind);
        Rlgl.SetBlendMode(trail.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(_textures.White.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var along = b.Position - a.Position;
            var side = Vector3.Cross(along, eye - (a.Position + b.Position) * 0.5f);
            float length = side.Length();
            if (length < 1e-6f) continue;
            side /= length;
            var sideA = side * (trail.WidthAt(a.Age) * 0.5f);
            var sideB = side * (trail.WidthAt(b.Age) * 0.5f);
            var colorA = trail.ColorAt(a.Age);
            var colorB = trail.ColorAt(b.Age);
            Vertex(a.Position - sideA, colorA, 0f, 0f);
            Vertex(a.Position + sideA, colorA, 0f, 1f);
            Vertex(b.Position + sideB, colorB, 1f, 1f);
            Vertex(b.Position - sideB, colorB, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawSprites(IReadOnlyList<SpriteRenderer> renderers, Camera camera, Vector3 eye, int frame)
    {
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Sprite == null) continue;
            if (count == _sprites.Length)
            {
                Array.Resize(ref _sprites, count * 2);
                Array.Resize(ref _spriteKeys, count * 2);
            }
            // Lower sorting orders first, then farthest first inside an order.
            _spriteKeys[count] = r.SortingOrder * 100_000.0 - Math.Min(Vector3.Distance(r.Transform.Position, eye), 99_999f);
            _sprites[count++] = r;
        }
        if (count == 0) return;
        Array.Sort(_spriteKeys, _sprites, 0, count);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var flatRight = camera.Transform.Right with { Y = 0f };
        flatRight = flatRight.LengthSquared() > 1e-8f ? Vector3.Normalize(flatRight) : Vector3.UnitX;
        for (int i = 0; i < count; i++) DrawSprite(_sprites[i], flatRight, frame);
        Array.Clear(_sprites, 0, count);
    }

    void DrawSprite(SpriteRenderer renderer, Vector3 billboardRight, int frame)
    {
        var sprite = renderer.Sprite!;
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var size = renderer.Size * new Vector2(scale.X, scale.Y);
        var right = renderer.Billboard ? billboardRight : t.Right;
        var up = renderer.Billboard ? Vector3.UnitY : t.Up;
        // Place the rectangle so its pivot (x from the left, y from the bottom) sits on the object.
        var center = t.Position + right * ((0.5f - sprite.Pivot.X) * size.X) + up * ((0.5f - sprite.Pivot.Y) * size.Y);
        var texture = sprite.Texture;
        float u0 = sprite.Rect.X / (float)texture.Width, u1 = sprite.Rect.Right / (float)texture.Width;
        float v0 = sprite.Rect.Y / (float)texture.Height, v1 = sprite.Rect.Bottom / (float)texture.Height;
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        Rlgl.SetTexture(_textures.Get(texture, frame).Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(center, right * (size.X * 0.5f), up * (size.Y * 0.5f), renderer.Color, u0, v0, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad of no size and no colour with this blending and texture: it changes no pixel.</summary>
    static void WarmUp(bool additive, uint texture, Vector3 at)
    {
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Quad(at, Vector3.Zero, Vector3.Zero, new EngineColor(0f, 0f, 0f, 0f), 0f, 0f, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad around <paramref name="center"/>: (u0, v0) at the top-left, (u1, v1) at the bottom-right.</summary>
    static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, EngineColor color, float u0, float v0, float u1, float v1)
    {
        Vertex(center - halfRight + halfUp, color, u0, v0);
        Vertex(center - halfRight - halfUp, color, u0, v1);
        Vertex(center + halfRight - halfUp, color, u1, v1);
        Vertex(center + halfRight + halfUp, color, u1, v0);
    }

    static void Vertex(Vector3 position, EngineColor color, float u, float v)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
