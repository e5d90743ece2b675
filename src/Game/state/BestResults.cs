using System.Globalization;

namespace NinjaWaves.Game;

/// <summary>
/// The best win of each level, kept in the <see cref="DesktopRecord"/>: the stars earned (one for the win,
/// one for winning with at least half the hero's health, one for winning with at least half the level's
/// clock left), the most health left (percent) and the most time left (whole seconds). Each is the best
/// ever reached on its own; a worse win changes nothing.
/// </summary>
public static class BestResults
{
    /// <summary>The legend of the stars, as the level selection shows it.</summary>
    public const string Legend = "★ a win    ★ half your health left    ★ half the clock left";

    static readonly string[] StarKeys = Keys("Stars"), HealthKeys = Keys("Health"), TimeKeys = Keys("TimeLeft");

    /// <summary>Stars of a win with <paramref name="healthLeft"/> (0 to 1) and <paramref name="timeLeft"/> of <paramref name="budget"/> seconds.</summary>
    public static int StarsFor(float healthLeft, float timeLeft, float budget) =>
        1 + (healthLeft >= 0.5f ? 1 : 0) + (budget > 0f && timeLeft >= budget * 0.5f ? 1 : 0);

    /// <summary>Best stars of <paramref name="level"/> (0 when never won, or for a level outside 1 to 10).</summary>
    public static int Stars(DesktopRecord record, int level) => LevelTable.IsLevel(level) ? Math.Clamp(record.Get(StarKeys[level - 1], 0), 0, 3) : 0;

    /// <summary>Most health left in a win of <paramref name="level"/>, in percent (0 when never won).</summary>
    public static int HealthPercent(DesktopRecord record, int level) => LevelTable.IsLevel(level) ? record.Get(HealthKeys[level - 1], 0) : 0;

    /// <summary>Most time left in a win of <paramref name="level"/>, in seconds (0 when never won).</summary>
    public static int SecondsLeft(DesktopRecord record, int level) => LevelTable.IsLevel(level) ? record.Get(TimeKeys[level - 1], 0) : 0;

    /// <summary>Keeps a win of <paramref name="level"/>; returns the stars of this win.</summary>
    public static int RecordWin(DesktopRecord record, int level, float healthLeft, float timeLeft)
    {
        if (!LevelTable.IsLevel(level)) return 0;
        healthLeft = Math.Clamp(healthLeft, 0f, 1f);
        timeLeft = MathF.Max(0f, timeLeft);
        int stars = StarsFor(healthLeft, timeLeft, LevelTable.TimeBudget(level));
        int i = level - 1;
        Raise(record, StarKeys[i], stars);
        Raise(record, HealthKeys[i], (int)MathF.Round(healthLeft * 100f));
        Raise(record, TimeKeys[i], (int)MathF.Floor(timeLeft));
        return stars;
    }

    static void Raise(DesktopRecord record, string key, int value)
    {
        if (value > record.Get(key, 0)) record.Set(key, value);
    }

    static string[] Keys(string what)
    {
        var keys = new string[LevelTable.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = "best" + what + (i + 1).ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
