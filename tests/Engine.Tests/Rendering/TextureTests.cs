/*
 * Checks the pixel layout of Texture2D and the pictures it can generate: checker, gradient, circle
 * and noise. The tests make small textures and read single pixels or the raw byte array, four
 * bytes per pixel, row by row from the top. Expected bytes depend on that layout, so a change to
 * it breaks the index arithmetic here as well.
 */
namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Pixels_are_stored_from_the_top_row_four_bytes_each()
    {
        var t = new Texture2D(3, 2);
        int version = t.Version;
        t.SetPixel(2, 1, Color.FromBytes(10, 20, 30, 40));
        // Pixel (2, 1) in a texture 3 wide starts at byte (1 × 3 + 2) × 4 = 20.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, t.Pixels[20..24]);
        Assert.Equal(Color.FromBytes(10, 20, 30, 40), t.GetPixel(2, 1));
        Assert.True(t.Version > version);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(0, -1, Color.White));
    }

    [Fact]
    public void Checker_alternates_cells_starting_with_the_first_colour()
    {
        // The third number is the count of cells along a side: 8 pixels in 4 cells makes cells of
        // 2 pixels. Pixel (7, 7) lies in cell (3, 3), whose even sum gives the first colour.
        var t = Texture2D.Checker(8, 8, 4, Color.Black, Color.White);
        Assert.Equal(Color.Black, t.GetPixel(0, 0));
        Assert.Equal(Color.Black, t.GetPixel(1, 1));
        Assert.Equal(Color.White, t.GetPixel(2, 0));
        Assert.Equal(Color.White, t.GetPixel(0, 2));
        Assert.Equal(Color.Black, t.GetPixel(7, 7));
    }

    [Fact]
    public void Gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var t = Texture2D.VerticalGradient(2, 5, Color.Red, Color.Blue);
        Assert.Equal(Color.Red, t.GetPixel(1, 0));
        Assert.Equal(Color.Blue, t.GetPixel(0, 4));
        // Row 2 of 0 to 4 is exactly half way; 127.5 is rounded up to 128.
        Assert.Equal((128, 0, 128), Rgb(t.GetPixel(0, 2)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Circle_is_opaque_in_the_middle_and_clear_in_the_corners(float softEdge)
    {
        var t = Texture2D.Circle(32, Color.White, softEdge);
        // With 32 pixels the centre lies between pixels 15 and 16, so a wide soft edge may already
        // dim this pixel a little.
        Assert.True(t.GetPixel(16, 16).ToBytes().A >= 250);
        Assert.Equal(0, t.GetPixel(0, 0).ToBytes().A);
        Assert.Equal(0, t.GetPixel(31, 31).ToBytes().A);
        // Alpha never rises on the way out from the centre.
        for (int x = 17; x < 32; x++)
            Assert.True(t.GetPixel(x, 16).A <= t.GetPixel(x - 1, 16).A);
    }

    [Fact]
    public void Noise_is_fixed_by_its_seed_spans_both_colours_and_tiles()
    {
        var a = Texture2D.Noise(64, 64, 7, Color.Black, Color.White, 4f);
        var b = Texture2D.Noise(64, 64, 7, Color.Black, Color.White, 4f);
        var c = Texture2D.Noise(64, 64, 8, Color.Black, Color.White, 4f);
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        byte min = 255, max = 0;
        // Stepping by four reads one channel, which is enough because black to white is grey.
        // Reaching both 0 and 255 shows that the noise is stretched over the full range.
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            min = Math.Min(min, a.Pixels[i]);
            max = Math.Max(max, a.Pixels[i]);
        }
        Assert.Equal(0, min);
        Assert.Equal(255, max);
        // Across the wrap the step is no bigger than between neighbours inside.
        int seam = 0, inside = 0;
        for (int y = 0; y < 64; y++)
        {
            seam = Math.Max(seam, Math.Abs(a.Pixels[(y * 64 + 63) * 4] - a.Pixels[(y * 64) * 4]));
            inside = Math.Max(inside, Math.Abs(a.Pixels[(y * 64 + 31) * 4] - a.Pixels[(y * 64 + 32) * 4]));
        }
        // The floor of 12 keeps the limit at 24 or more, so the test does not fail merely because
        // columns 31 and 32 happen to be nearly equal.
        Assert.True(seam <= Math.Max(inside, 12) * 2, $"seam step {seam}, inner step {inside}");
    }

    static (int, int, int) Rgb(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return (r, g, b);
    }
}
