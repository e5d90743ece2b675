namespace NinjaWaves.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    // width, height -> levels down to 1x1, bytes of all levels
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 4)]
    [InlineData(3, 5, 3, (15 + 2 + 1) * 4)]
    [InlineData(460, 128, 9, (58880 + 14720 + 3680 + 912 + 224 + 56 + 14 + 3 + 1) * 4)]
    public void LevelsGoDownToOnePixelHalvingAndRoundingDown(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.TotalBytes(width, height));
    }

    [Fact]
    public void EachLevelAveragesTwoByTwoBlocksOfTheOneAbove()
    {
        // A 4x2 texture: a red block and a half-transparent blue one, each 2x2.
        byte[] red = [200, 0, 0, 255], blue = [0, 0, 100, 127];
        byte[] pixels = [.. red, .. red, .. blue, .. blue, .. red, .. red, .. blue, .. blue];
        var chain = new byte[MipChain.TotalBytes(4, 2) + 4];
        chain[^1] = 77;
        MipChain.Build(pixels, 4, 2, chain);

        Assert.Equal(pixels, chain[..32]);
        Assert.Equal([.. red, .. blue], chain[32..40]);
        // The last level averages the two blocks, rounding to nearest.
        Assert.Equal(new byte[] { 100, 0, 50, 191 }, chain[40..44]);
        Assert.Equal(77, chain[^1]);
    }
}
