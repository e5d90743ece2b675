/*
 * Checks how Color parses hex text, converts its float channels to bytes and blends. Parsing is
 * judged through ToBytes, so the first test depends on both conversions agreeing.
 */
namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("336699", 51, 102, 153, 255)]
    [InlineData("#10203040", 16, 32, 48, 64)]
    public void Hex_strings_read_back_as_the_same_bytes(string hex, int r, int g, int b, int a) =>
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex).ToBytes());

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#gg0000")]
    public void Malformed_hex_strings_are_refused(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Bytes_clamp_out_of_range_channels()
    {
        // Half of 255 is 127.5, which must become 128, not 127.
        Assert.Equal(((byte)255, (byte)0, (byte)128, (byte)255), new Color(2f, -1f, 0.5f).ToBytes());
    }

    [Fact]
    public void Lerp_blends_every_channel_and_clamps_t()
    {
        var a = new Color(0f, 0.2f, 1f, 0f);
        var b = new Color(1f, 0.4f, 0f, 1f);
        Assert.Equal(new Color(0.5f, 0.3f, 0.5f, 0.5f), Color.Lerp(a, b, 0.5f));
        // A t of 7 counts as 1 and a t of -1 as 0, so the ends come back exactly.
        Assert.Equal(b, Color.Lerp(a, b, 7f));
        Assert.Equal(a, Color.Lerp(a, b, -1f));
        Assert.Equal(0.25f, Color.Red.WithAlpha(0.25f).A);
    }
}
