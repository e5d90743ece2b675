using System.Globalization;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The highest unlocked level as the menus repair it: at least 1, so level 1 always opens.</summary>
static class UnlockedLevel
{
    /// <summary>Stores 1 when "Level" was never set or holds less (a hand edit), noting a value below 0 in the log.</summary>
    public static void Repair(World world)
    {
        int stored = world.Settings.GetInt(GameKeys.Level);
        if (stored >= 1) return;
        if (stored < 0)
            world.Log.Warning($"Settings key 'Level' held {stored.ToString(CultureInfo.InvariantCulture)}, below the first level; set it to 1.");
        world.Settings.SetInt(GameKeys.Level, 1);
    }
}
