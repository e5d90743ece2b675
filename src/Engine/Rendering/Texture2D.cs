namespace NinjaWaves.Engine;

/// <summary>
/// An RGBA image with 8 bits per channel, stored row-major from the top row (4 bytes per pixel),
/// the layout the renderer uploads as is. Procedural art is made with the generators here and
/// with <see cref="Painter"/>.
/// After editing <see cref="Pixels"/> directly call <see cref="MarkChanged"/> so the renderer re-uploads.
/// </summary>
public sealed class Texture2D
{
    /// <summary>A transparent texture of the given size.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Name, for log lines and debugging.</summary>
    public string Name { get; set; }
    /// <summary>RGBA bytes, row-major from the top row.</summary>
    public byte[] Pixels { get; }
    /// <summary>Bumped on every change, so the renderer knows to upload the texture again.</summary>
    public int Version { get; private set; }
    /// <summary>Sampling between pixels (bilinear unless set).</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    /// <summary>Behaviour outside 0..1 texture coordinates (repeat unless set).</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Repeat;

    /// <summary>Tells the renderer the pixels were edited.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Sets one pixel; (0, 0) is the top-left. Throws outside the texture.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        int i = IndexOf(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
        Version++;
    }

    /// <summary>Reads one pixel; (0, 0) is the top-left. Throws outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
        Version++;
    }

    /// <summary>A copy with its own pixels (same size, modes and name).</summary>
    public Texture2D Clone()
    {
        var copy = new Texture2D(Width, Height, Name) { FilterMode = FilterMode, WrapMode = WrapMode };
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {Name} of {Width}x{Height}");
        return (y * Width + x) * 4;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color) => TexturePatterns.Solid(width, height, color);

    /// <summary>A checkerboard of <paramref name="cells"/> × <paramref name="cells"/> squares, starting with <paramref name="a"/> at the top-left.</summary>
    public static Texture2D Checker(int width, int height, int cells, Color a, Color b) => TexturePatterns.Checker(width, height, cells, a, b);

    /// <summary>
    /// Smooth gradient noise blended from <paramref name="a"/> to <paramref name="b"/>, with about
    /// <paramref name="scale"/> noise features across the texture; it tiles seamlessly.
    /// </summary>
    public static Texture2D Noise(int width, int height, int seed, Color a, Color b, float scale = 8f) => TexturePatterns.Noise(width, height, seed, a, b, scale);

    /// <summary>A blend from <paramref name="top"/> on the top row to <paramref name="bottom"/> on the bottom row.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom) => TexturePatterns.VerticalGradient(width, height, top, bottom);

    /// <summary>
    /// A disc filling a square texture, transparent outside; <paramref name="softEdge"/> (0..1) is the
    /// fraction of the radius over which it fades out (0 gives a crisp but anti-aliased rim). Particles use it.
    /// </summary>
    public static Texture2D Circle(int size, Color color, float softEdge = 0.5f) => TexturePatterns.Circle(size, color, softEdge);
}
