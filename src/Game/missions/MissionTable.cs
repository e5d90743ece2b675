namespace NinjaWaves.Game;

/// <summary>
/// The mission frame's fixed facts: ten missions on the board, of which those up to <see cref="Built"/>
/// can be played (any others show as coming soon), and the garage's unlock rule: vehicle 2 is
/// unlocked by winning mission 3, vehicle 3 by winning mission 6.
/// </summary>
public static class MissionTable
{
    /// <summary>Missions on the board.</summary>
    public const int Count = 10;
    /// <summary>The highest mission that can be played.</summary>
    public const int Built = 10;

    /// <summary>True for a mission that can be played.</summary>
    public static bool IsPlayable(int mission) => mission >= 1 && mission <= Built;

    /// <summary>The highest mission that can be played up to <paramref name="mission"/> (1 when none below it can).</summary>
    public static int LastPlayable(int mission)
    {
        for (int m = Math.Min(mission, Built); m > 1; m--)
            if (IsPlayable(m)) return m;
        return 1;
    }

    /// <summary>The vehicles unlocked once the highest unlocked mission is <paramref name="highest"/> ("Level" of the mission frame).</summary>
    public static int VehiclesUnlocked(int highest) => highest > 6 ? 3 : highest > 3 ? 2 : 1;

    /// <summary>The mission whose win unlocks vehicle <paramref name="vehicle"/> (2 or 3), or 0.</summary>
    public static int UnlockedBy(int vehicle) => vehicle switch { 2 => 3, 3 => 6, _ => 0 };
}
