/*
 * Builds the pixels of procedural textures: flat colour, checkerboard, vertical gradient, soft
 * disc and tileable noise. Each generator creates its own texture and returns it, and the class
 * keeps no state between calls. Except for the flat fill, the generators work out a colour per
 * texel, hand it to one shared byte writer and mark the texture as changed once after the last
 * write. Noise takes two passes, because its values can only be mapped to colours once their
 * overall range is known.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine;

/// <summary>The procedural texture generators behind the factory methods of <see cref="Texture2D"/>.</summary>
internal static class TexturePatterns
{
    /// <summary>
    /// Each octave doubles the frequency and halves the weight: 1, 0.5, 0.25, 0.125.
    /// </summary>
    const int NoiseOctaves = 4;

    public static Texture2D Solid(int width, int height, Color color)
    {
        var t = new Texture2D(width, height, "Solid");
        t.Fill(color);
        return t;
    }

    public static Texture2D Checker(int width, int height, int cells, Color a, Color b)
    {
        if (cells <= 0) throw new ArgumentOutOfRangeException(nameof(cells), cells, "a checkerboard needs at least one cell");
        var t = new Texture2D(width, height, "Checker") { FilterMode = FilterMode.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Integer division spreads uneven sizes over the cells: with width 10 and 4 cells
                // the columns are 3, 2, 3 and 2 pixels wide.
                int cx = x * cells / width, cy = y * cells / height;
                Put(t, x, y, ((cx + cy) & 1) == 0 ? a : b);
            }
        t.MarkChanged();
        return t;
    }

    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom)
    {
        var t = new Texture2D(width, height, "Gradient");
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 lets the last row reach the bottom colour exactly; a single
            // row takes the top colour, avoiding 0 / 0.
            var c = Color.Lerp(top, bottom, height == 1 ? 0f : y / (float)(height - 1));
            for (int x = 0; x < width; x++) Put(t, x, y, c);
        }
        t.MarkChanged();
        return t;
    }

    public static Texture2D Circle(int size, Color color, float softEdge)
    {
        softEdge = Math.Clamp(softEdge, 0f, 1f);
        var t = new Texture2D(size, size, "Circle");
        float radius = size * 0.5f;
        // The fade spans at least one pixel so a hard disc still gets a smooth rim.
        float fade = MathF.Max(softEdge * radius, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distances run from pixel centres, which keeps the disc symmetric. At size 4 with
                // a fade of 1, pixel (1, 0) lies about 0.42 inside the rim and gets about 0.38 of
                // the alpha, while corner (0, 0) lies outside and gets none.
                float dx = x + 0.5f - radius, dy = y + 0.5f - radius;
                float inside = radius - MathF.Sqrt(dx * dx + dy * dy);
                float k = SmoothStep(Math.Clamp(inside / fade, 0f, 1f));
                Put(t, x, y, color.WithAlpha(color.A * k));
            }
        t.MarkChanged();
        return t;
    }

    public static Texture2D Noise(int width, int height, int seed, Color a, Color b, float scale)
    {
        // Written as a negated test so that NaN is rejected too.
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "noise scale must be positive");
        var t = new Texture2D(width, height, "Noise");
        var random = new GameRandom(seed);
        // Drawn before the parallel loop, so the workers only read the offsets and never share the
        // generator.
        float offsetX = random.Range(0f, 200f), offsetY = random.Range(0f, 200f);
        var values = new float[width * height];
        var rowMin = new float[height];
        var rowMax = new float[height];
        // Sixteen noise lookups a texel: the rows are worked out side by side (each texel depends on its place only).
        Parallel.For(0, height, y =>
        {
            float low = float.MaxValue, high = float.MinValue;
            for (int x = 0; x < width; x++)
            {
                float v = TiledFractal(x / (float)width, y / (float)height, scale, offsetX, offsetY);
                values[y * width + x] = v;
                low = MathF.Min(low, v);
                high = MathF.Max(high, v);
            }
            // Each row writes its own slot, so the workers need no lock; the slots are merged
            // afterwards.
            rowMin[y] = low;
            rowMax[y] = high;
        });
        float min = float.MaxValue, max = float.MinValue;
        for (int y = 0; y < height; y++)
        {
            min = MathF.Min(min, rowMin[y]);
            max = MathF.Max(max, rowMax[y]);
        }
        // Blending the tiles flattens the contrast; stretch the result back to the full a..b range.
        float span = max - min > 1e-6f ? max - min : 1f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Put(t, x, y, Color.Lerp(a, b, (values[y * width + x] - min) / span));
        t.MarkChanged();
        return t;
    }

    // Layered noise over the unit square that joins up at the edges: four shifted copies of the
    // plain noise are blended by how close the point is to each edge.
    static float TiledFractal(float u, float v, float scale, float ox, float oy)
    {
        float sum = 0f, amplitude = 1f, frequency = scale;
        for (int o = 0; o < NoiseOctaves; o++)
        {
            float x = u * frequency, y = v * frequency;
            float n00 = PerlinNoise.Noise(ox + x, oy + y);
            float n10 = PerlinNoise.Noise(ox + x - frequency, oy + y);
            float n01 = PerlinNoise.Noise(ox + x, oy + y - frequency);
            float n11 = PerlinNoise.Noise(ox + x - frequency, oy + y - frequency);
            // The weights add up to 1. At u = 1 only the copies shifted by the frequency count,
            // and they sample the same spots as the unshifted ones at u = 0, so the edges meet at
            // any scale.
            float tiled = n00 * (1 - u) * (1 - v) + n10 * u * (1 - v) + n01 * (1 - u) * v + n11 * u * v;
            sum += tiled * amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
            ox += 17.31f;
            oy += 41.77f;
        }
        return sum;
    }

    /// <summary>
    /// Expects t in 0..1, where it eases in and out: 0.25 gives about 0.16. Outside that range it
    /// overshoots.
    /// </summary>
    static float SmoothStep(float t) => t * t * (3f - 2f * t);

    static void Put(Texture2D t, int x, int y, Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        // Four bytes per texel, row by row: at width 8, texel (3, 2) starts at byte 76.
        int i = (y * t.Width + x) * 4;
        var p = t.Pixels;
        p[i] = r;
        p[i + 1] = g;
        p[i + 2] = b;
        p[i + 3] = a;
    }
}
