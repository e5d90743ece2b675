namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Two-dimensional gradient noise in [0, 1]: smooth, deterministic, and exactly 0.5 at every
/// integer lattice point. Used for flicker and wobble that should look natural, not jittery.
/// </summary>
public static class PerlinNoise
{
    const int TableSize = 256;
    const int TableMask = TableSize - 1;
    const int TableSeed = 0x4E_57_41_56;

    // Each lattice point hashes to one of eight gradients: the four axes and the four diagonals.
    static readonly float[] GradientX = [1f, -1f, 0f, 0f, 1f, -1f, 1f, -1f];
    static readonly float[] GradientY = [0f, 0f, 1f, -1f, 1f, 1f, -1f, -1f];

    // A fixed shuffle of 0..255, stored twice so a hash of a hash never needs wrapping.
    static readonly byte[] Permutation = BuildPermutation();

    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>), in [0, 1].</summary>
    public static float Noise(float x, float y)
    {
        float floorX = MathF.Floor(x);
        float floorY = MathF.Floor(y);
        int cellX = (int)((long)floorX & TableMask);
        int cellY = (int)((long)floorY & TableMask);
        float dx = x - floorX;
        float dy = y - floorY;

        float n00 = Corner(cellX, cellY, dx, dy);
        float n10 = Corner(cellX + 1, cellY, dx - 1f, dy);
        float n01 = Corner(cellX, cellY + 1, dx, dy - 1f);
        float n11 = Corner(cellX + 1, cellY + 1, dx - 1f, dy - 1f);

        float u = Fade(dx);
        float v = Fade(dy);
        float blended = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        // With these gradients the raw value lies in [-1, 1]; the clamp only guards rounding.
        return Math.Clamp((blended + 1f) * 0.5f, 0f, 1f);
    }

    static float Corner(int cellX, int cellY, float dx, float dy)
    {
        int gradient = Permutation[Permutation[cellX] + cellY] & 7;
        return GradientX[gradient] * dx + GradientY[gradient] * dy;
    }

    // 6t^5 - 15t^4 + 10t^3: zero first and second derivatives at the lattice, so no creases.
    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static byte[] BuildPermutation()
    {
        var random = new GameRandom(TableSeed);
        var table = new byte[TableSize * 2];
        for (int i = 0; i < TableSize; i++)
            table[i] = (byte)i;
        for (int i = TableSize - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        Array.Copy(table, 0, table, TableSize, TableSize);
        return table;
    }
}
