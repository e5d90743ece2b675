namespace NinjaWaves.FeedServer;

/// <summary>The feed's icons, painted here: a square of one colour with a pale diamond in the middle.</summary>
public static class FeedIcons
{
    /// <summary>Side of every icon, in pixels.</summary>
    public const int Size = 128;

    /// <summary>The colours of the demo feed's icons, in record order (red, green, blue, gold, purple, teal).</summary>
    public static readonly (byte R, byte G, byte B)[] Colors =
    [
        (200, 40, 40), (40, 170, 60), (40, 80, 210), (230, 180, 30), (140, 50, 180), (30, 160, 160),
    ];

    /// <summary>The RGBA pixels of an icon of one colour.</summary>
    public static byte[] Paint((byte R, byte G, byte B) color)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int i = (y * Size + x) * 4;
                // A diamond over the middle third, so the icon reads as a picture, not a plain tile.
                bool mark = Math.Abs(x - Size / 2) + Math.Abs(y - Size / 2) < Size / 5;
                rgba[i] = mark ? (byte)245 : color.R;
                rgba[i + 1] = mark ? (byte)240 : color.G;
                rgba[i + 2] = mark ? (byte)225 : color.B;
                rgba[i + 3] = 255;
            }
        }
        return rgba;
    }

    /// <summary>The icon as a PNG file.</summary>
    public static byte[] Png((byte R, byte G, byte B) color) => PngFile.Encode(Size, Size, Paint(color));
}
