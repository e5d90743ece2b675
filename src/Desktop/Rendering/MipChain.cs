using System.Numerics;

namespace NinjaWaves.Desktop;

/// <summary>
/// A texture's mip levels, made on the CPU by averaging each 2×2 block of the level above: the
/// driver's own generation stalls for tens of milliseconds per texture under software GL.
/// </summary>
static class MipChain
{
    /// <summary>Levels down to 1×1 for a texture of this size: 1 + log2 of the longer side, as GL counts them.</summary>
    public static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>Bytes of every level of an RGBA8 texture of this size together.</summary>
    public static int TotalBytes(int width, int height)
    {
        int total = 0;
        for (int i = 0, levels = LevelCount(width, height), w = width, h = height; i < levels; i++, w = Half(w), h = Half(h)) total += w * h * 4;
        return total;
    }

    /// <summary>
    /// Writes every level of the RGBA8 <paramref name="pixels"/> into <paramref name="chain"/> (at least
    /// <see cref="TotalBytes"/> long), largest first, packed one after another as the upload wants them.
    /// </summary>
    public static void Build(byte[] pixels, int width, int height, byte[] chain)
    {
        Buffer.BlockCopy(pixels, 0, chain, 0, width * height * 4);
        int source = 0, sw = width, sh = height;
        for (int i = 1, levels = LevelCount(width, height); i < levels; i++)
        {
            int target = source + sw * sh * 4;
            Halve(chain, source, sw, sh, target, Half(sw), Half(sh));
            source = target;
            sw = Half(sw);
            sh = Half(sh);
        }
    }

    // GL's level sizes: halved and rounded down, never below one.
    static int Half(int side) => Math.Max(1, side / 2);

    static void Halve(byte[] c, int source, int sw, int sh, int target, int tw, int th)
    {
        for (int y = 0; y < th; y++)
        {
            // A side of one pixel (a tall or wide texture's last levels) averages the pixel with itself.
            int row0 = source + 2 * y * sw * 4, row1 = source + Math.Min(2 * y + 1, sh - 1) * sw * 4;
            for (int x = 0; x < tw; x++)
            {
                int col0 = 2 * x * 4, col1 = Math.Min(2 * x + 1, sw - 1) * 4;
                int o = target + (y * tw + x) * 4;
                for (int k = 0; k < 4; k++)
                    c[o + k] = (byte)((c[row0 + col0 + k] + c[row0 + col1 + k] + c[row1 + col0 + k] + c[row1 + col1 + k] + 2) >> 2);
            }
        }
    }
}
