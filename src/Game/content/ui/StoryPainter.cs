using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>The pieces the story pages are painted from: sky, hills, village, figures and props, in page pixels.</summary>
public sealed class StoryPainter
{
    readonly Painter _p;

    /// <summary>Paints into <paramref name="page"/>.</summary>
    public StoryPainter(Texture2D page)
    {
        _p = new Painter(page);
        Width = page.Width;
        Height = page.Height;
    }

    /// <summary>Page width in pixels.</summary>
    public float Width { get; }
    /// <summary>Page height in pixels.</summary>
    public float Height { get; }
    /// <summary>The painter underneath, for one-off shapes.</summary>
    public Painter Paint => _p;
    /// <summary>Height of the ground line.</summary>
    public float Ground => Height * 0.74f;

    /// <summary>A sky blending from <paramref name="top"/> to <paramref name="horizon"/>.</summary>
    public void Sky(string top, string horizon) => _p.FillRect(0, 0, Width, Height, Color.FromHex(top), Color.FromHex(horizon));

    /// <summary>A moon (or sun) with a soft halo.</summary>
    public void Moon(float x, float y, float r, string hex)
    {
        var c = Color.FromHex(hex);
        _p.FillCircle(x, y, r * 1.8f, c.WithAlpha(0.12f));
        _p.FillCircle(x, y, r * 1.35f, c.WithAlpha(0.18f));
        _p.FillCircle(x, y, r, c);
    }

    /// <summary>A few stars.</summary>
    public void Stars(int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 24; i++)
            _p.FillCircle(random.NextSingle() * Width, random.NextSingle() * Height * 0.45f, 0.8f + random.NextSingle(), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A mountain range whose peaks stand <paramref name="height"/> above <paramref name="baseY"/>.</summary>
    public void Mountains(float baseY, float height, string hex, int seed)
    {
        var random = new Random(seed);
        var points = new List<Vector2> { new(0, Height), new(0, baseY) };
        for (float x = 0; x <= Width; x += Width / 7f)
        {
            points.Add(new Vector2(x + Width / 14f, baseY - height * (0.55f + 0.45f * random.NextSingle())));
            points.Add(new Vector2(x + Width / 7f, baseY - height * 0.2f * random.NextSingle()));
        }
        points.Add(new Vector2(Width, Height));
        _p.FillPolygon(points.ToArray(), Color.FromHex(hex));
    }

    /// <summary>The ground from the ground line down.</summary>
    public void Field(string top, string bottom) => _p.FillRect(0, Ground, Width, Height - Ground, Color.FromHex(top), Color.FromHex(bottom));

    /// <summary>Rows of rice across the field.</summary>
    public void RiceRows(string hex)
    {
        var c = Color.FromHex(hex);
        for (float y = Ground + 8; y < Height; y += 12)
            for (float x = 6; x < Width; x += 16) _p.DrawLine(x, y, x + 3, y - 6, 2f, c);
    }

    /// <summary>A village house with a curved roof, standing on the ground line at <paramref name="x"/>.</summary>
    public void House(float x, float w, string wall, string roof, bool lit)
    {
        float h = w * 0.55f, y = Ground - h;
        _p.FillRect(x, y, w, h, Color.FromHex(wall));
        _p.FillRect(x + w * 0.38f, y + h * 0.45f, w * 0.24f, h * 0.55f, Color.FromHex("#3b2414"));
        var window = lit ? Color.FromHex("#ffd77a") : Color.FromHex("#5a4632");
        _p.FillRect(x + w * 0.1f, y + h * 0.25f, w * 0.18f, h * 0.22f, window);
        _p.FillRect(x + w * 0.72f, y + h * 0.25f, w * 0.18f, h * 0.22f, window);
        _p.FillPolygon([new(x - w * 0.18f, y + 2), new(x + w * 0.5f, y - h * 0.55f), new(x + w * 1.18f, y + 2), new(x + w * 0.5f, y - h * 0.2f)], Color.FromHex(roof));
    }

    /// <summary>A pagoda temple of <paramref name="tiers"/> tiers.</summary>
    public void Temple(float x, float w, int tiers)
    {
        float y = Ground;
        for (int i = 0; i < tiers; i++)
        {
            float tw = w * (1f - i * 0.2f), th = w * 0.28f, left = x + (w - tw) * 0.5f;
            _p.FillRect(left + tw * 0.12f, y - th, tw * 0.76f, th, Color.FromHex("#b0402c"));
            _p.FillPolygon([new(left - tw * 0.12f, y - th + 3), new(left + tw * 0.5f, y - th - th * 0.55f), new(left + tw * 1.12f, y - th + 3)], Color.FromHex("#2b2340"));
            y -= th * 1.15f;
        }
    }

    /// <summary>A wooden watchtower.</summary>
    public void Tower(float x, float h)
    {
        var wood = Color.FromHex("#6b4426");
        _p.DrawLine(x, Ground, x + h * 0.12f, Ground - h, 5f, wood);
        _p.DrawLine(x + h * 0.4f, Ground, x + h * 0.28f, Ground - h, 5f, wood);
        _p.DrawLine(x + h * 0.05f, Ground - h * 0.4f, x + h * 0.35f, Ground - h * 0.6f, 3f, wood);
        _p.FillRect(x - h * 0.02f, Ground - h - h * 0.12f, h * 0.44f, h * 0.14f, wood);
        _p.FillPolygon([new(x - h * 0.08f, Ground - h - h * 0.1f), new(x + h * 0.2f, Ground - h * 1.35f), new(x + h * 0.48f, Ground - h - h * 0.1f)], Color.FromHex("#2b2340"));
    }

    /// <summary>A standing figure: the hero ninja (dark with a red scarf), an enemy (grey-purple) or a villager.</summary>
    public void Figure(float x, float h, string body, string accent, bool facingRight = true)
    {
        float y = Ground, head = h * 0.13f, dir = facingRight ? 1f : -1f;
        var b = Color.FromHex(body);
        _p.DrawLine(x - h * 0.07f, y, x - h * 0.03f, y - h * 0.42f, h * 0.08f, b);
        _p.DrawLine(x + h * 0.07f, y, x + h * 0.03f, y - h * 0.42f, h * 0.08f, b);
        _p.FillRoundedRect(x - h * 0.13f, y - h * 0.78f, h * 0.26f, h * 0.4f, h * 0.08f, b);
        _p.DrawLine(x + dir * h * 0.1f, y - h * 0.72f, x + dir * h * 0.24f, y - h * 0.5f, h * 0.07f, b);
        _p.DrawLine(x - dir * h * 0.1f, y - h * 0.72f, x - dir * h * 0.2f, y - h * 0.48f, h * 0.07f, b);
        _p.FillCircle(x, y - h * 0.78f - head * 0.9f, head, b);
        _p.FillRoundedRect(x - head * 0.9f, y - h * 0.78f - head * 1.1f, head * 1.8f, head * 0.45f, head * 0.2f, Color.FromHex(accent));
        _p.DrawLine(x - dir * head, y - h * 0.78f - head * 0.9f, x - dir * head * 2.4f, y - h * 0.78f - head * 0.3f, head * 0.35f, Color.FromHex(accent));
    }

    /// <summary>A sword held up at an angle.</summary>
    public void Katana(float x, float y, float length)
    {
        var blade = Color.FromHex("#e8ecf5");
        _p.DrawLine(x, y, x + length * 0.7f, y - length * 0.7f, length * 0.05f, blade);
        _p.DrawLine(x - length * 0.06f, y - length * 0.06f, x + length * 0.06f, y + length * 0.06f, length * 0.05f, Color.FromHex("#f4c14f"));
        _p.DrawLine(x, y, x - length * 0.2f, y + length * 0.2f, length * 0.07f, Color.FromHex("#3b2414"));
    }

    /// <summary>A spinning throwing star.</summary>
    public void Shuriken(float x, float y, float r) =>
        _p.FillPolygon(IconPainter.Star(x, y, r, r * 0.32f, 4, 20f), Color.FromHex("#c9d2e3"));

    /// <summary>A burning arrow flying left to right and down.</summary>
    public void FireArrow(float x, float y, float length)
    {
        _p.DrawLine(x, y, x + length, y + length * 0.25f, 2f, Color.FromHex("#d8c4a0"));
        _p.FillCircle(x + length, y + length * 0.25f, 4f, Color.FromHex("#ffb02e"));
        _p.FillCircle(x + length - 5, y + length * 0.25f - 2, 3f, Color.FromHex("#ff5a1f").WithAlpha(0.8f));
    }

    /// <summary>A red paper lantern.</summary>
    public void Lantern(float x, float y, float r)
    {
        _p.FillCircle(x, y, r * 2.2f, Color.FromHex("#ff5a3c").WithAlpha(0.15f));
        _p.FillRoundedRect(x - r, y - r * 1.2f, r * 2f, r * 2.4f, r * 0.8f, Color.FromHex("#e8452c"));
    }

    /// <summary>A dark vignette around the edges, to frame the page.</summary>
    public void Frame()
    {
        var shade = Color.Black.WithAlpha(0.28f);
        _p.FillRect(0, 0, Width, 10, shade);
        _p.FillRect(0, Height - 10, Width, 10, shade);
        _p.StrokeRoundedRect(4, 4, Width - 8, Height - 8, 12, 3, Color.FromHex("#f4c14f").WithAlpha(0.85f));
    }
}
