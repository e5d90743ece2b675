namespace NinjaWaves.Game;

/// <summary>
/// The wave spawner's fixed per-level win rows: the waves completed and the kill count at which the
/// spawner declares the level won. Rows 11 to 15 only apply when the saved level holds such a value.
/// </summary>
public static class WaveWinTable
{
    // Index level − 1: (waves completed, kill count).
    static readonly (int Waves, int Kills)[] Rows =
    [
        (1, 4), (2, 10), (3, 16), (4, 19), (4, 22),
        (5, 24), (3, 16), (4, 22), (5, 25), (5, 25),
        (5, 27), (5, 28), (6, 30), (7, 32), (7, 36),
    ];

    /// <summary>The row of <paramref name="level"/> (1-based); false when the level has none.</summary>
    public static bool TryGetRow(int level, out int waves, out int kills)
    {
        if (level < 1 || level > Rows.Length)
        {
            waves = kills = 0;
            return false;
        }
        (waves, kills) = Rows[level - 1];
        return true;
    }
}
