using System.Numerics;
using NinjaWaves.Engine.UI;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>Draws the pie slice of an image that a radial fill shows, as a fan of textured triangles.</summary>
static class RadialFill
{
    /// <summary>Draws <see cref="UIImage.FillAmount"/> of a full turn from the image's fill origin.</summary>
    public static void Draw(in UIDrawItem item, UIImage image, Texture2D texture, int segments)
    {
        var quad = item.Quad;
        var sprite = image.Sprite;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (sprite != null)
        {
            u0 = sprite.Rect.X / (float)sprite.Texture.Width;
            v0 = sprite.Rect.Y / (float)sprite.Texture.Height;
            u1 = sprite.Rect.Right / (float)sprite.Texture.Width;
            v1 = sprite.Rect.Bottom / (float)sprite.Texture.Height;
        }
        // Screen angles, y down: 0 points right, +90° points down. Origins: 0 bottom, 1 right, 2 top, 3 left.
        float start = (image.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
        // With y down, growing angles turn clockwise on screen.
        float sweep = 360f * image.FillAmount * (image.FillClockwise ? 1f : -1f);
        int steps = Math.Max(2, (int)MathF.Ceiling(segments * image.FillAmount));
        var (r, g, b, a) = item.Color.ToBytes();
        float c = MathF.Cos(quad.Rotation * MathF.PI / 180f), s = MathF.Sin(quad.Rotation * MathF.PI / 180f);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        var center = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < steps; i++)
        {
            var p0 = EdgePoint(start + sweep * i / steps);
            var p1 = EdgePoint(start + sweep * (i + 1) / steps);
            Vertex(center);
            Vertex(p1);
            Vertex(p0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 f)
        {
            var local = f * quad.Size - quad.Origin;
            var screen = quad.Position + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
            Rlgl.Color4ub(r, g, b, a);
            Rlgl.TexCoord2f(u0 + (u1 - u0) * f.X, v0 + (v1 - v0) * f.Y);
            Rlgl.Vertex2f(screen.X, screen.Y);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square, in fractions from the top-left.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
