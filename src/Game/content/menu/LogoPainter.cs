using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Paints the emblem behind the game's title: a red rising sun, a dry ink brush stroke across it for
/// the title to sit on, a throwing star and curling wave crests.
/// </summary>
public static class LogoPainter
{
    /// <summary>Width of the emblem texture in pixels.</summary>
    public const int Width = 768;
    /// <summary>Height of the emblem texture in pixels.</summary>
    public const int Height = 320;

    /// <summary>Paints the emblem.</summary>
    public static Texture2D Paint()
    {
        var texture = new Texture2D(Width, Height, "logo emblem");
        var p = new Painter(texture);
        Sun(p, 384f, 158f, 136f);
        Waves(p);
        BrushStroke(p, 40f, Width - 40f, 196f, 84f);
        IconPainter.Shuriken(p, 640f, 70f, 150f, MenuPalette.Ink, MenuPalette.Ink);
        IconPainter.Shuriken(p, 636f, 64f, 150f, MenuPalette.Steel, MenuPalette.SunRed);
        return texture;
    }

    static void Sun(Painter p, float cx, float cy, float r)
    {
        p.FillCircle(cx, cy, r + 12f, MenuPalette.SunCore.WithAlpha(0.25f));
        // Rings from the red rim to the warm core give the disc a painted glow.
        const int rings = 8;
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)(rings - 1);
            p.FillCircle(cx, cy - t * r * 0.15f, r * (1f - t * 0.55f), Color.Lerp(MenuPalette.SunRed, MenuPalette.SunCore, t));
        }
    }

    /// <summary>Rows of overlapping concentric arcs, the old woodblock pattern of a calm sea, across the foot of the sun.</summary>
    static void Waves(Painter p)
    {
        const float r = 26f;
        float[] rings = [1f, 0.78f, 0.58f, 0.38f, 0.18f];
        // Each row sits half a radius lower and covers the lower half of the row before it, leaving arcs.
        for (int row = 0; 250f + (row - 1) * r * 0.5f < Height; row++)
        {
            float cy = 250f + row * r * 0.5f, shift = row % 2 == 0 ? 0f : r;
            for (float cx = 240f + shift; cx <= 530f; cx += r * 2f)
            {
                p.FillCircle(cx, cy, r + 2f, MenuPalette.Ink);
                for (int k = 0; k < rings.Length; k++)
                    p.FillCircle(cx, cy, r * rings[k], k % 2 == 0 ? MenuPalette.Wave : MenuPalette.Paper);
            }
        }
    }

    /// <summary>A brush stroke: a blunt blot where the brush lands, tapering to split bristles at the flick, with a little splatter.</summary>
    static void BrushStroke(Painter p, float x0, float x1, float y, float thickness)
    {
        const int steps = 56;
        var ink = MenuPalette.Ink.WithAlpha(0.96f);
        var outline = new Vector2[steps * 2];
        float flick = x1 - 110f;
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)(steps - 1);
            float x = x0 + (flick - x0) * t;
            float half = MathF.Max(2f, thickness * 0.5f * MathF.Min(1f, 0.65f + t * 5f) * MathF.Pow(1f - t * 0.85f, 0.7f));
            float wobble = MathF.Sin(t * 11f) * 2.5f - t * 14f;
            outline[i] = new Vector2(x, y + wobble - half);
            outline[steps * 2 - 1 - i] = new Vector2(x, y + wobble + half * 0.85f);
        }
        p.FillPolygon(outline, ink);
        p.FillCircle(x0 + thickness * 0.3f, y + 1f, thickness * 0.37f, ink);
        // Split bristles fanning out at the end of the stroke.
        float endY = y - 14f;
        for (int k = 0; k < 5; k++)
        {
            float spread = (k - 2) * 4.5f;
            p.DrawLine(flick - 40f, endY + spread * 0.8f, x1 - k * 12f, endY - 8f + spread * 1.5f, 6f - k * 0.6f, ink);
        }
        float[] dots = [0.55f, -0.9f, 6f, 0.72f, 1.1f, 4f, 0.83f, -1.2f, 3f, 0.9f, 0.95f, 2.5f, 0.32f, 1.25f, 3.5f];
        for (int i = 0; i < dots.Length; i += 3)
            p.FillCircle(x0 + (x1 - x0) * dots[i], y + thickness * 0.5f * dots[i + 1], dots[i + 2], ink);
        var streak = MenuPalette.IndigoLight.WithAlpha(0.3f);
        for (int k = 0; k < 4; k++)
        {
            float off = (k - 1.5f) * thickness * 0.14f;
            float start = x0 + 70f + k * 23f, end = flick - 60f - k * 40f;
            p.DrawLine(start, y + off, end, y + off - (end - start) * 0.024f, 2f, streak);
        }
    }
}
