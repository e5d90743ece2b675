using System.Numerics;
using NinjaWaves.Engine.UI;
using Raylib_cs;
using EngineColor = NinjaWaves.Engine.Color;

namespace NinjaWaves.Desktop;

/// <summary>Draws text labels: lines placed across the label's box, the block centred on it, with optional shadow and outline.</summary>
sealed unsafe class TextPainter : IDisposable
{
    const int EvictAfterFrames = 600;

    readonly FontCache _fonts;
    readonly Dictionary<TextLabel, LabelLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    readonly List<TextLabel> _stale = new();

    /// <summary>A painter drawing with fonts from <paramref name="fonts"/>.</summary>
    public TextPainter(FontCache fonts) { _fonts = fonts; }

    /// <summary>Letter spacing for text of a pixel size: a touch of air, growing with the size.</summary>
    public static float Spacing(float pixelSize) => pixelSize * 0.02f;

    /// <summary>Draws one label item.</summary>
    public void Draw(in UIDrawItem item, TextLabel label, int frame)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        float size = label.FontSize * item.UnitScale;
        if (size < 1f) return;
        var font = _fonts.Get(size, label.Bold);
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new LabelLayout();
            _layouts.Add(label, layout);
        }
        layout.Update(label.Text, font, size, label.WrapWidth * item.UnitScale, label.Bold);
        layout.LastUsed = frame;

        var quad = item.Quad;
        var lines = layout.Lines;
        float lineHeight = size * 1.15f;
        float top = (quad.Size.Y - lineHeight * lines.Count) * 0.5f;
        float outline = label.OutlineWidth * item.UnitScale;
        var shadow = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * item.UnitScale;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float left = label.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => quad.Size.X - line.Width,
                _ => (quad.Size.X - line.Width) * 0.5f,
            };
            // Where the line's top-left sits, measured like the quad's origin: from the box's top-left corner.
            var origin = quad.Origin - new Vector2(left, top + lineHeight * i + (lineHeight - size) * 0.5f);
            if (label.Shadow) Line(font, line, quad, origin - shadow, size, Fade(label.ShadowColor, item.Color.A));
            if (outline > 0.5f)
            {
                var outlineColor = Fade(label.OutlineColor, item.Color.A);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    Line(font, line, quad, origin - new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, size, outlineColor);
                }
            }
            Line(font, line, quad, origin, size, item.Color);
        }
    }

    static EngineColor Fade(EngineColor c, float alpha) => c.WithAlpha(c.A * alpha);

    static void Line(Font font, TextLine line, ScreenQuad quad, Vector2 origin, float size, EngineColor color)
    {
        fixed (byte* text = line.Utf8)
            Raylib.DrawTextPro(font, (sbyte*)text, quad.Position, origin, quad.Rotation, size, Spacing(size), SkyPainter.ToNative(color));
    }

    /// <summary>Forgets the layouts of labels not drawn for a while.</summary>
    public void Evict(int frame)
    {
        foreach (var (label, layout) in _layouts)
            if (frame - layout.LastUsed > EvictAfterFrames) _stale.Add(label);
        foreach (var label in _stale) _layouts.Remove(label);
        _stale.Clear();
    }

    /// <summary>Drops the layouts; the fonts belong to the font cache.</summary>
    public void Dispose() => _layouts.Clear();
}
