namespace NinjaWaves.Game;

/// <summary>What set-up writes for each level: its log line, its time budget and whether shurikens are weakened.</summary>
public static class LevelTable
{
    /// <summary>Number of levels in the gameplay scene.</summary>
    public const int Count = 10;

    /// <summary>Shuriken damage in the levels that weaken it; the others keep the run's value.</summary>
    public const float ReducedShurikenDamage = 5.0f;

    // Levels 8 to 10 share one line; the spelling is what the log readers expect.
    static readonly string[] LogLines =
    [
        "FirstLevel", "SecondLevel", "thirdLevel", "forthLevel", "fifthLevel",
        "SixthLevel", "SeventhLevel", "EigthLevel", "EigthLevel", "EigthLevel",
    ];

    static readonly float[] Budgets = [140f, 210f, 300f, 350f, 300f, 300f, 300f, 340f, 340f, 340f];

    /// <summary>True for the levels 1 to 10 the scene holds.</summary>
    public static bool IsLevel(int level) => level >= 1 && level <= Count;

    /// <summary>The engine log line of a level (1 to 10).</summary>
    public static string LogLine(int level) => LogLines[level - 1];

    /// <summary>The time budget of a level (1 to 10), in seconds.</summary>
    public static float TimeBudget(int level) => Budgets[level - 1];

    /// <summary>Levels 2, 3, 4 and 10 set the shuriken damage to 5.</summary>
    public static bool ReducesShurikenDamage(int level) => level is 2 or 3 or 4 or 10;

    /// <summary>True when <paramref name="level"/> has an entry in a per-level array of <paramref name="length"/> entries.</summary>
    public static bool HasEntry(int level, int length) => level >= 1 && level <= length;
}
