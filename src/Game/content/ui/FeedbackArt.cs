using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Pictures of the combat feedback, painted once per run: a white edge glow that is clear in the middle
/// (tinted red by the hurt vignette), the off-screen enemy pointer (an arrowhead pointing along +x) and
/// the glint of an enemy's wind-up.
/// </summary>
public static class FeedbackArt
{
    static readonly Lazy<Sprite> s_edgeGlow = new(PaintEdgeGlow);
    static readonly Lazy<Sprite> s_pointer = new(PaintPointer);
    static readonly Lazy<Sprite> s_glint = new(PaintGlint);

    /// <summary>The edge glow, 16:9, to be stretched over the screen.</summary>
    public static Sprite EdgeGlow => s_edgeGlow.Value;

    /// <summary>The off-screen pointer: a gold arrowhead with a dark rim, pointing right.</summary>
    public static Sprite Pointer => s_pointer.Value;

    /// <summary>The wind-up glint: a four-pointed flare, white at the core and hot gold on its rays, that reads on snow and grass alike.</summary>
    public static Sprite Glint => s_glint.Value;

    static Sprite PaintGlint()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, "glint") { WrapMode = WrapMode.Clamp };
        var core = Color.FromHex("#fffbe8");
        var ray = Color.FromHex("#ffb020");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = MathF.Abs((x + 0.5f) / size * 2f - 1f), v = MathF.Abs((y + 0.5f) / size * 2f - 1f);
                // Two thin rays across and a round core.
                float rays = MathF.Max(MathF.Max(0f, 1f - u) * MathF.Max(0f, 1f - v * 9f), MathF.Max(0f, 1f - v) * MathF.Max(0f, 1f - u * 9f));
                float glow = MathF.Max(0f, 1f - MathF.Sqrt(u * u + v * v) * 2.2f);
                float a = Math.Clamp(rays + glow * glow, 0f, 1f);
                texture.SetPixel(x, y, Color.Lerp(ray, core, Math.Clamp(glow * 1.6f, 0f, 1f)).WithAlpha(a));
            }
        return Sprite.Create(texture);
    }

    static Sprite PaintEdgeGlow()
    {
        const int w = 160, h = 90;
        var texture = new Texture2D(w, h, "edgeGlow") { WrapMode = WrapMode.Clamp };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // 0 in the middle, 1 on the edges' midpoints, about 1.4 in the corners.
                float u = (x + 0.5f) / w * 2f - 1f, v = (y + 0.5f) / h * 2f - 1f;
                float d = MathF.Sqrt(u * u + v * v);
                float a = Math.Clamp((d - 0.6f) / 0.55f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(a * a));
            }
        return Sprite.Create(texture);
    }

    static Sprite PaintPointer()
    {
        const int size = 96;
        var texture = new Texture2D(size, size, "enemyPointer");
        var p = new Painter(texture);
        p.Clear(Color.Clear);
        Span<Vector2> rim = [new(90, 48), new(14, 10), new(32, 48), new(14, 86)];
        Span<Vector2> face = [new(80, 48), new(24, 20), new(39, 48), new(24, 76)];
        p.FillPolygon(rim, UiPalette.PanelDeep);
        p.FillPolygon(face, UiPalette.Danger);
        return Sprite.Create(texture);
    }
}
