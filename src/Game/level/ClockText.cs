using System.Globalization;

namespace NinjaWaves.Game;

/// <summary>The level clock's "mm:ss" texts, each made once and then reused, so the clock allocates nothing per frame.</summary>
public static class ClockText
{
    // 99:59 is the longest the clock shows; longer budgets are clamped to it.
    const int Longest = 99 * 60 + 59;

    static readonly string?[] Cache = new string?[Longest + 1];

    /// <summary>Makes every text from 00:00 up to <paramref name="seconds"/> now, so the running clock only looks them up.</summary>
    public static void WarmUpTo(int seconds)
    {
        seconds = Math.Clamp(seconds, 0, Longest);
        for (int s = 0; s <= seconds; s++) Format(s);
    }

    /// <summary>Whole <paramref name="seconds"/> as "mm:ss" (clamped to 00:00 .. 99:59).</summary>
    public static string Format(int seconds)
    {
        seconds = Math.Clamp(seconds, 0, Longest);
        return Cache[seconds] ??= string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
    }
}
