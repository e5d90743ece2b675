using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Paints the front end's button faces: a gold rim around a glossy face (indigo, or gold for the main
/// button), with a soft drop shadow, at about 200 pixels per UI unit so they stay sharp at 1080p.
/// </summary>
public static class ButtonPainter
{
    /// <summary>Texture pixels per UI unit of the painted art.</summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>A button face of <paramref name="width"/> × <paramref name="height"/> UI units.</summary>
    public static Sprite Face(float width, float height, bool gold, string name)
    {
        int w = (int)MathF.Round(width * PixelsPerUnit), h = (int)MathF.Round(height * PixelsPerUnit);
        var texture = new Texture2D(w, h, name);
        var p = new Painter(texture);
        float shadow = h * 0.06f, radius = h * 0.32f, rim = MathF.Max(4f, h * 0.07f);
        p.FillRoundedRect(2f, shadow + 2f, w - 4f, h - shadow - 3f, radius, MenuPalette.Ink.WithAlpha(0.55f));
        float bodyH = h - shadow - 4f;
        p.FillRoundedRect(2f, 2f, w - 4f, bodyH, radius, MenuPalette.GoldLight, MenuPalette.GoldDark);
        var top = gold ? MenuPalette.GoldLight : MenuPalette.IndigoLight;
        var bottom = gold ? MenuPalette.GoldDark : MenuPalette.Indigo;
        p.FillRoundedRect(2f + rim, 2f + rim, w - 4f - rim * 2f, bodyH - rim * 2f, radius - rim, top, bottom);
        // Gloss on the upper half of the face.
        p.FillRoundedRect(2f + rim * 1.6f, 2f + rim * 1.4f, w - 4f - rim * 3.2f, (bodyH - rim * 2f) * 0.42f, (radius - rim) * 0.8f, Color.White.WithAlpha(gold ? 0.35f : 0.16f), Color.White.WithAlpha(0.02f));
        return Sprite.Create(texture, PixelsPerUnit);
    }

    /// <summary>The square face of a level button: an indigo tile with a gold rim.</summary>
    public static Sprite LevelTile(float size)
    {
        int s = (int)MathF.Round(size * PixelsPerUnit);
        var texture = new Texture2D(s, s, "level tile");
        var p = new Painter(texture);
        float radius = s * 0.2f, rim = s * 0.05f, shadow = s * 0.05f;
        p.FillRoundedRect(2f, shadow + 2f, s - 4f, s - shadow - 3f, radius, MenuPalette.Ink.WithAlpha(0.6f));
        float body = s - shadow - 4f;
        p.FillRoundedRect(2f, 2f, s - 4f, body, radius, MenuPalette.GoldLight, MenuPalette.GoldDark);
        p.FillRoundedRect(2f + rim, 2f + rim, s - 4f - rim * 2f, body - rim * 2f, radius - rim, MenuPalette.IndigoLight, MenuPalette.Indigo);
        p.FillCircle(s * 0.5f, body * 0.42f, s * 0.3f, Color.White.WithAlpha(0.05f));
        p.FillRoundedRect(2f + rim * 1.6f, 2f + rim * 1.4f, s - 4f - rim * 3.2f, (body - rim * 2f) * 0.4f, radius * 0.7f, Color.White.WithAlpha(0.14f), Color.White.WithAlpha(0.01f));
        return Sprite.Create(texture, PixelsPerUnit);
    }

    /// <summary>The frame a loading bar runs in.</summary>
    public static Sprite BarFrame(float width, float height)
    {
        int w = (int)MathF.Round(width * PixelsPerUnit), h = (int)MathF.Round(height * PixelsPerUnit);
        var texture = new Texture2D(w, h, "bar frame");
        var p = new Painter(texture);
        p.FillRoundedRect(0f, 0f, w, h, h * 0.5f, MenuPalette.GoldLight, MenuPalette.GoldDark);
        float rim = h * 0.16f;
        p.FillRoundedRect(rim, rim, w - rim * 2f, h - rim * 2f, h * 0.5f - rim, MenuPalette.Ink, MenuPalette.Indigo);
        return Sprite.Create(texture, PixelsPerUnit);
    }

    /// <summary>The fill of a loading bar: a gold band with slanted stripes, drawn left to right as the clip grows.</summary>
    public static Sprite BarFill(float width, float height)
    {
        int w = (int)MathF.Round(width * PixelsPerUnit), h = (int)MathF.Round(height * PixelsPerUnit);
        var texture = new Texture2D(w, h, "bar fill");
        var p = new Painter(texture);
        p.FillRoundedRect(0f, 0f, w, h, h * 0.5f, MenuPalette.GoldLight, MenuPalette.GoldDark);
        for (float x = -h; x < w; x += h * 0.9f)
            p.FillPolygon([new(x, h), new(x + h * 0.45f, h), new(x + h * 0.9f, 0f), new(x + h * 0.45f, 0f)], Color.White.WithAlpha(0.18f));
        p.FillRoundedRect(h * 0.3f, h * 0.12f, w - h * 0.6f, h * 0.28f, h * 0.14f, Color.White.WithAlpha(0.35f));
        // The stripes may spill past the rounded ends: trim them with the band's own shape.
        TrimToBand(texture, h * 0.5f);
        return Sprite.Create(texture, PixelsPerUnit);
    }

    static void TrimToBand(Texture2D texture, float radius)
    {
        int w = texture.Width, h = texture.Height;
        var px = texture.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float cx = Math.Clamp(x + 0.5f, radius, w - radius);
                float dx = x + 0.5f - cx, dy = y + 0.5f - h * 0.5f;
                float coverage = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * w + x) * 4 + 3;
                px[i] = (byte)(px[i] * coverage);
            }
        texture.MarkChanged();
    }
}
