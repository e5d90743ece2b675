/*
 * Checks ImageDecoder.TryDecode from both sides: readable pictures must come back with the right
 * size and pixels, and bad bytes must come back as false, a null texture and a reason. PNG input
 * is built at run time with PngFile, while the JPEG and GIF are held as base64 constants. The
 * calls pass 1024 as the limit, and the refused sizes are chosen around that number.
 */
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.FeedServer;

namespace NinjaWaves.Engine.Tests.WebTests;

public sealed class ImageDecoderTests
{
    // A 16x8 JPEG of one blue (40, 80, 210), and a 4x4 GIF of one green (40, 170, 60), both made with ImageMagick.
    const string BlueJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAj/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAcJ/8QAFBEBAAAAAAAAAAAAAAAAAAAAAP/aAAwDAQACEQMRAD8AktpAgYD/2Q==";
    const string GreenGif = "R0lGODlhBAAEAPAAACiqPAAAACH5BAAAAAAALAAAAAAEAAQAAAIEhI8JBQA7";

    [Fact]
    public void A_png_decodes_to_its_pixels_with_the_top_row_first()
    {
        // The six pixels all differ, so swapped channels or flipped rows would show. The pixel
        // with alpha 0 still carries 40, 50, 60, which would be lost if colours were multiplied by
        // alpha on the way.
        byte[] rgba =
        [
            255, 0, 0, 255,   0, 255, 0, 255,   0, 0, 255, 128,
            10, 20, 30, 255,  40, 50, 60, 0,    70, 80, 90, 255,
        ];
        Assert.True(ImageDecoder.TryDecode(PngFile.Encode(3, 2, rgba), 1024, out var texture, out _));
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(rgba, texture.Pixels);
    }

    [Theory]
    [InlineData(BlueJpeg, 16, 8, 40, 80, 210)]
    [InlineData(GreenGif, 4, 4, 40, 170, 60)]
    public void Jpeg_and_gif_decode_to_their_size_and_colour(string base64, int width, int height, int r, int g, int b)
    {
        Assert.True(ImageDecoder.TryDecode(Convert.FromBase64String(base64), 1024, out var texture, out string? problem), problem);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        var (pr, pg, pb, pa) = texture.GetPixel(width / 2, height / 2).ToBytes();
        // JPEG is lossy: a few steps either way.
        Assert.InRange(pr, r - 6, r + 6);
        Assert.InRange(pg, g - 6, g + 6);
        Assert.InRange(pb, b - 6, b + 6);
        Assert.Equal(255, pa);
    }

    public static TheoryData<string, byte[], string> Refused()
    {
        var png = PngFile.Encode(64, 64, new byte[64 * 64 * 4]);
        var random = new byte[600];
        // A fixed seed gives the same 600 bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(random);
        // The third value is a fragment that must appear in the decoder's message, so rewording a
        // message there can fail a row here. The size rows expect the refused width and height to
        // be quoted.
        return new TheoryData<string, byte[], string>
        {
            { "nothing", [], "not a PNG" },
            { "text", "<html>Sign in to the network</html>"u8.ToArray(), "not a PNG" },
            { "random bytes", random, "not a PNG" },
            { "truncated png", png[..(png.Length / 2)], "does not decode" },
            { "png signature then noise", [.. png[..8], .. random], "header cannot be read" },
            { "100,000 x 100,000 header", PngFile.HeaderOnly(100_000, 100_000), "100000x100000" },
            { "one side past the cap", PngFile.HeaderOnly(1025, 16), "1025x16" },
            { "jpeg cut inside its header", Convert.FromBase64String(BlueJpeg)[..60], "JPEG" },
            { "gif signature only", "GIF89a"u8.ToArray(), "GIF" },
            { "bmp signature then noise", [(byte)'B', (byte)'M', .. random], "BMP" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Broken_unknown_and_oversized_pictures_are_refused_with_a_reason_and_never_throw(string what, byte[] data, string reason)
    {
        // The case label is passed as the assertion message, so a picture that is wrongly accepted
        // is named in the failure.
        Assert.False(ImageDecoder.TryDecode(data, 1024, out var texture, out string? problem), what);
        Assert.Null(texture);
        Assert.Contains(reason, problem);
    }
}
