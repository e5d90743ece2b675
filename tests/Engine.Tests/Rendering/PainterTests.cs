/*
 * Checks Painter by drawing on small textures and reading single pixels back. Coordinates are in
 * pixels with y growing downward, and pixel (x, y) covers the square from x to x + 1 and y to y +
 * 1, which is why whole-number edges come out sharp and fractional ones soft. Most tests start
 * from a clear texture, so a pixel's alpha shows directly how much of it was covered. The blending
 * test also paints over a solid colour.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class PainterTests
{
    static byte Alpha(Texture2D t, int x, int y) => t.GetPixel(x, y).ToBytes().A;

    [Fact]
    public void A_pixel_aligned_rectangle_covers_exactly_its_pixels()
    {
        var t = new Texture2D(10, 10);
        // Starting at 2 with a width of 4, the fill covers columns 2 to 5; the far edge at 6 is
        // not included.
        new Painter(t).FillRect(2f, 3f, 4f, 2f, Color.Red);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
            {
                bool inside = x is >= 2 and < 6 && y is >= 3 and < 5;
                Assert.Equal(inside ? Color.Red : Color.Clear, t.GetPixel(x, y));
            }
    }

    [Fact]
    public void A_half_covered_pixel_gets_half_the_alpha()
    {
        var t = new Texture2D(4, 4);
        new Painter(t).FillRect(0f, 0f, 1.5f, 4f, Color.White);
        Assert.Equal(255, Alpha(t, 0, 2));
        // The edge at 1.5 covers half of column 1, or about 128 of 255; the range leaves room for
        // rounding.
        Assert.InRange(Alpha(t, 1, 2), 120, 136);
        Assert.Equal(0, Alpha(t, 2, 2));
    }

    [Fact]
    public void Circles_have_solid_middles_soft_rims_and_nothing_outside()
    {
        var t = new Texture2D(40, 40);
        new Painter(t).FillCircle(20f, 20f, 10f, Color.Green);
        Assert.Equal(Color.Green, t.GetPixel(20, 20));
        // This pixel's middle is about 11.5 from the centre, and that of (28, 28) about 12, both
        // well past the radius of 10.
        Assert.Equal(0, Alpha(t, 20, 31));
        Assert.Equal(0, Alpha(t, 28, 28));
        // Somewhere along the rim the coverage is partial: the edge is anti-aliased, not stair-stepped.
        int partial = 0;
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 40; x++)
                if (Alpha(t, x, y) is > 10 and < 245) partial++;
        Assert.True(partial > 20, $"{partial} partly covered pixels");
    }

    [Fact]
    public void Rounded_corners_leave_the_corner_pixel_empty_and_outlines_leave_the_middle_empty()
    {
        var fill = new Texture2D(20, 20);
        new Painter(fill).FillRoundedRect(0f, 0f, 20f, 20f, 6f, Color.White);
        // The corner arc is centred at (6, 6). The middle of pixel (0, 0) is about 7.8 from it,
        // beyond the radius of 6, whereas (10, 0) is on the straight part of the edge.
        Assert.Equal(0, Alpha(fill, 0, 0));
        Assert.Equal(255, Alpha(fill, 10, 0));
        Assert.Equal(255, Alpha(fill, 10, 10));

        var outline = new Texture2D(20, 20);
        new Painter(outline).StrokeRoundedRect(0f, 0f, 20f, 20f, 4f, 2f, Color.White);
        // A stroke 2 thick fills rows 0 and 1, so it is drawn inward from the rectangle's edge
        // rather than centred on it.
        Assert.Equal(255, Alpha(outline, 10, 0));
        Assert.Equal(255, Alpha(outline, 10, 1));
        Assert.Equal(0, Alpha(outline, 10, 3));
        Assert.Equal(0, Alpha(outline, 10, 10));
    }

    [Fact]
    public void Polygons_fill_inside_either_winding_and_leave_outside_alone()
    {
        // The long side runs along x + y = 20, so (5, 5) is inside and (15, 15) beyond it.
        // Reversing the points flips the winding, which must not change the result.
        Vector2[] triangle = [new(2f, 2f), new(18f, 2f), new(2f, 18f)];
        foreach (var points in new[] { triangle, triangle.Reverse().ToArray() })
        {
            var t = new Texture2D(20, 20);
            new Painter(t).FillPolygon(points, Color.Blue);
            Assert.Equal(Color.Blue, t.GetPixel(5, 5));
            Assert.Equal(0, Alpha(t, 15, 15));
            Assert.Equal(0, Alpha(t, 0, 0));
        }
        // Two points enclose no area, so they are refused instead of drawing nothing.
        Assert.Throws<ArgumentException>(() => new Painter(new Texture2D(4, 4)).FillPolygon([Vector2.Zero, Vector2.One], Color.Blue));
    }

    [Fact]
    public void Lines_cover_their_thickness_along_the_whole_length()
    {
        var t = new Texture2D(30, 10);
        new Painter(t).DrawLine(3f, 5f, 27f, 5f, 2f, Color.White);
        // A thickness of 2 around y = 5 covers y from 4 to 6, which is rows 4 and 5. The loop
        // starts one pixel after the line does, leaving the shape of its ends open.
        for (int x = 4; x < 27; x++)
        {
            Assert.Equal(255, Alpha(t, x, 4));
            Assert.Equal(255, Alpha(t, x, 5));
            Assert.Equal(0, Alpha(t, x, 7));
        }
    }

    [Fact]
    public void Translucent_paint_blends_over_what_is_there()
    {
        var t = Texture2D.Solid(4, 4, Color.Blue);
        new Painter(t).FillRect(0f, 0f, 4f, 4f, Color.Red.WithAlpha(0.5f));
        var (r, g, b, a) = t.GetPixel(1, 1).ToBytes();
        // Half red over solid blue leaves each at about 127.5, so either rounding is accepted,
        // while the result stays fully opaque.
        Assert.InRange(r, 126, 129);
        Assert.Equal(0, g);
        Assert.InRange(b, 126, 129);
        Assert.Equal(255, a);

        // Over a clear texture the colour keeps its own value and takes the paint's alpha.
        var clear = new Texture2D(2, 2);
        new Painter(clear).FillRect(0f, 0f, 2f, 2f, Color.Red.WithAlpha(0.5f));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), clear.GetPixel(0, 0).ToBytes());
    }

    [Fact]
    public void Gradient_fill_goes_from_top_colour_to_bottom_colour()
    {
        var t = new Texture2D(2, 10);
        new Painter(t).FillRect(0f, 0f, 2f, 10f, Color.White, Color.Black);
        // The first and last rows need not equal the end colours exactly, since a row's middle
        // lies slightly inside the rectangle; they must only come close.
        Assert.True(t.GetPixel(0, 0).R > 0.9f);
        Assert.True(t.GetPixel(0, 9).R < 0.1f);
        Assert.True(t.GetPixel(0, 3).R > t.GetPixel(0, 6).R);
    }
}
