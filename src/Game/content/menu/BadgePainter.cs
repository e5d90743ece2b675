using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>Small painted pictures of the front end: padlock, stars, petal, shuriken and the screen vignette.</summary>
public static class BadgePainter
{
    /// <summary>A gold padlock on a transparent square.</summary>
    public static Texture2D Lock(int size)
    {
        var texture = new Texture2D(size, size, "lock");
        var p = new Painter(texture);
        float s = size, cx = s * 0.5f;
        float bodyW = s * 0.62f, bodyH = s * 0.46f, bodyY = s * 0.44f;
        // Shackle: a ring whose lower half the body covers.
        p.StrokeCircle(cx, bodyY + s * 0.02f, s * 0.22f, s * 0.085f, MenuPalette.Ink);
        p.StrokeCircle(cx, bodyY, s * 0.21f, s * 0.07f, MenuPalette.Steel);
        p.FillRoundedRect(cx - bodyW * 0.5f, bodyY + s * 0.03f, bodyW, bodyH, s * 0.09f, MenuPalette.Ink);
        p.FillRoundedRect(cx - bodyW * 0.5f, bodyY, bodyW, bodyH, s * 0.09f, MenuPalette.GoldLight, MenuPalette.GoldDark);
        p.FillCircle(cx, bodyY + bodyH * 0.4f, s * 0.06f, MenuPalette.Ink);
        p.FillPolygon([new(cx - s * 0.035f, bodyY + bodyH * 0.42f), new(cx + s * 0.035f, bodyY + bodyH * 0.42f), new(cx + s * 0.05f, bodyY + bodyH * 0.78f), new(cx - s * 0.05f, bodyY + bodyH * 0.78f)], MenuPalette.Ink);
        return texture;
    }

    /// <summary>A star: gold when <paramref name="filled"/>, else a dim socket.</summary>
    public static Texture2D Star(int size, bool filled)
    {
        var texture = new Texture2D(size, size, filled ? "star" : "star socket");
        var p = new Painter(texture);
        float c = size * 0.5f;
        p.FillPolygon(IconPainter.Star(c, c + size * 0.04f, size * 0.48f, size * 0.21f, 5, -90f), MenuPalette.Ink.WithAlpha(0.6f));
        if (filled)
        {
            p.FillPolygon(IconPainter.Star(c, c, size * 0.46f, size * 0.2f, 5, -90f), MenuPalette.GoldDark);
            p.FillPolygon(IconPainter.Star(c, c - size * 0.02f, size * 0.38f, size * 0.16f, 5, -90f), MenuPalette.Gold);
        }
        else
        {
            // An empty socket: a gold rim around a dark hollow, plain to see on the indigo tile.
            p.FillPolygon(IconPainter.Star(c, c, size * 0.46f, size * 0.2f, 5, -90f), MenuPalette.GoldDark);
            p.FillPolygon(IconPainter.Star(c, c + size * 0.01f, size * 0.33f, size * 0.14f, 5, -90f), MenuPalette.Ink.WithAlpha(0.92f));
        }
        return texture;
    }

    /// <summary>A cherry-blossom petal for the drifting particles.</summary>
    public static Texture2D Petal(int size)
    {
        var texture = new Texture2D(size, size, "petal");
        var p = new Painter(texture);
        float s = size;
        p.FillCircle(s * 0.42f, s * 0.52f, s * 0.3f, MenuPalette.Petal);
        p.FillCircle(s * 0.58f, s * 0.48f, s * 0.26f, Color.FromHex("#ffd6e6"));
        return texture;
    }

    /// <summary>A steel throwing star for the loading screens' spinner.</summary>
    public static Texture2D Shuriken(int size)
    {
        var texture = new Texture2D(size, size, "shuriken");
        var p = new Painter(texture);
        float c = size * 0.5f;
        IconPainter.Shuriken(p, c + size * 0.02f, c + size * 0.03f, size * 1.12f, MenuPalette.Ink.WithAlpha(0.6f), MenuPalette.Ink.WithAlpha(0.6f));
        IconPainter.Shuriken(p, c, c, size * 1.12f, MenuPalette.Steel, MenuPalette.Indigo);
        return texture;
    }

    /// <summary>A frame that darkens towards the screen's edges, so the menu reads over the village.</summary>
    public static Texture2D Vignette(int width, int height)
    {
        var texture = new Texture2D(width, height, "vignette");
        var px = texture.Pixels;
        var (r, g, b, _) = MenuPalette.Ink.ToBytes();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
                float d = MathF.Sqrt(dx * dx * 0.8f + dy * dy);
                float a = Math.Clamp((d - 0.45f) / 0.75f, 0f, 1f);
                int i = (y * width + x) * 4;
                px[i] = r;
                px[i + 1] = g;
                px[i + 2] = b;
                px[i + 3] = (byte)(a * a * 200f);
            }
        texture.MarkChanged();
        return texture;
    }
}
