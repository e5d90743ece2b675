using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;
using Raylib_cs;
using EngineColor = NinjaWaves.Engine.Color;

namespace NinjaWaves.Desktop;

/// <summary>
/// Draws the UI's draw list over the 3D view, back to front: images (sprites, rounded panels with
/// outlines, horizontal, vertical and radial fills), clipped sprites and text.
/// </summary>
sealed class UIPainter : IDisposable
{
    const int RadialSegments = 48;

    readonly TextureCache _textures;
    readonly TextPainter _text;
    readonly List<UIDrawItem> _items = new();

    /// <summary>A painter with textures from <paramref name="textures"/> and text through <paramref name="fonts"/>.</summary>
    public UIPainter(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _text = new TextPainter(fonts);
    }

    /// <summary>Gathers the draw list of <paramref name="ui"/> for a window of <paramref name="screen"/> pixels, for <see cref="Draw"/>.</summary>
    public List<UIDrawItem> Collect(UISystem ui, Vector2 screen)
    {
        _items.Clear();
        ui.CollectDrawList(_items, screen);
        return _items;
    }

    /// <summary>Draws the draw list gathered last by <see cref="Collect"/>, back to front.</summary>
    public void Draw(int frame)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            switch (item.Element)
            {
                case UIImage image: DrawImage(item, image, frame); break;
                case TextLabel label: _text.Draw(item, label, frame); break;
                case ClippedSprite clipped: DrawPart(item.Quad.Part(clipped.ClipRect), clipped.Sprite, clipped.ClipRect, item.Color, frame); break;
            }
        }
        _items.Clear();
        if (frame % 120 == 0) _text.Evict(frame);
    }

    void DrawImage(in UIDrawItem item, UIImage image, int frame)
    {
        if (item.Color.A <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            if (image.FillAmount > 0f) RadialFill.Draw(item, image, image.Sprite == null ? _textures.White : _textures.Get(image.Sprite.Texture, frame), RadialSegments);
            return;
        }
        var part = image.FilledPart;
        if (part.Width <= 0f || part.Height <= 0f) return;
        var quad = item.Quad.Part(part);
        if (image.Sprite == null && quad.Rotation == 0f && (image.CornerRadius > 0f || image.OutlineWidth > 0f))
        {
            Panel(quad, image, item.Color, item.UnitScale);
            return;
        }
        DrawPart(quad, image.Sprite, part, item.Color, frame);
    }

    /// <summary>A plain panel with rounded corners and an outline drawn along its inside edge.</summary>
    static void Panel(ScreenQuad quad, UIImage image, EngineColor color, float unitScale)
    {
        var rect = new Rectangle(quad.TopLeft, quad.Size);
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0f) return;
        float radius = MathF.Min(image.CornerRadius * unitScale, shortest * 0.5f);
        float roundness = radius * 2f / shortest;
        // Enough corner steps that no edge strays a quarter pixel from the true curve, and no more:
        // every step is drawn again each frame.
        int segments = Math.Clamp((int)(radius / 4f), 4, 12);
        if (!image.OutlineOnly) Raylib.DrawRectangleRounded(rect, roundness, segments, SkyPainter.ToNative(color));
        float outline = image.OutlineWidth * unitScale;
        if (outline <= 0f) return;
        var outlineColor = image.OutlineColor.WithAlpha(image.OutlineColor.A * color.A);
        var inner = new Rectangle(rect.X + outline * 0.5f, rect.Y + outline * 0.5f, rect.Width - outline, rect.Height - outline);
        float innerShortest = MathF.Max(1f, MathF.Min(inner.Width, inner.Height));
        float innerRadius = MathF.Max(0f, radius - outline * 0.5f);
        Raylib.DrawRectangleRoundedLinesEx(inner, innerRadius * 2f / innerShortest, segments, outline, SkyPainter.ToNative(outlineColor));
    }

    /// <summary>A sprite (or plain colour) shown over <paramref name="quad"/>, using the <paramref name="part"/> of the sprite.</summary>
    void DrawPart(ScreenQuad quad, Sprite? sprite, FractionRect part, EngineColor color, int frame)
    {
        if (quad.Size.X <= 0f || quad.Size.Y <= 0f || color.A <= 0f) return;
        var dest = new Rectangle(quad.Position, quad.Size);
        if (sprite == null)
        {
            Raylib.DrawRectanglePro(dest, quad.Origin, quad.Rotation, SkyPainter.ToNative(color));
            return;
        }
        var r = sprite.Rect;
        var source = new Rectangle(r.X + part.X * r.Width, r.Y + part.Y * r.Height, part.Width * r.Width, part.Height * r.Height);
        Raylib.DrawTexturePro(_textures.Get(sprite.Texture, frame), source, dest, quad.Origin, quad.Rotation, SkyPainter.ToNative(color));
    }

    /// <summary>Drops cached text layouts.</summary>
    public void Dispose() => _text.Dispose();
}
