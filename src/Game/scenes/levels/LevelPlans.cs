/*
 * Holds one LevelPlan per level in a fixed table, which For reads with a one-based level number.
 * The table is built once and places no props by doing so: each entry carries a lambda that calls
 * its dressing class only when Dress is invoked with a dresser and a theme. Unlike
 * LevelThemes.For, the lookup does not clamp, so a level outside 1 to 10 throws an index error.
 */
using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>The layouts of the ten levels. The hero starts in the south facing north; the waves come from the north and the flanks.</summary>
public static class LevelPlans
{
    /// <summary>
    /// Must stay above Plans: static initialisers run in textual order, so declared below it this
    /// would still be null when the entries take the reference.
    /// </summary>
    static readonly (Vector3, float)[] NoInnocents = [];

    /// <summary>
    /// An entry's index is its level less one and has to match the order in LevelThemes and
    /// LevelWaves. Levels 1 and 7 share VillageDressing; the Night flag of the theme passed in is
    /// what adds the explosive groups in level 7. Only level 1 has an innocent.
    /// </summary>
    static readonly LevelPlan[] Plans =
    [
        new(new(0f, 0f, -14f), 0f, [new(-7f, 0f, 9f), new(7f, 0f, 10f)], [new(-10f, 0f, -5f), new(11f, 0f, -3f)],
            [(new(3f, 0f, -7f), 90f)], (d, t) => VillageDressing.Dress(d, t)),
        new(new(0f, 0f, -16f), 0f, [new(-8f, 0f, 10f), new(8f, 0f, 11f), new(0f, 0f, 16f)], [new(-12f, 0f, -6f), new(12f, 0f, 4f)],
            NoInnocents, (d, t) => BambooDressing.Dress(d, t)),
        new(new(0f, 0f, -17f), 0f, [new(-10f, 0f, 8f), new(9f, 0f, 12f), new(-2f, 0f, 18f)], [new(-13f, 0f, -8f), new(13f, 0f, -6f), new(0f, 0f, 4f)],
            NoInnocents, (d, t) => SnowDressing.Dress(d, t)),
        new(new(0f, 0f, -16f), 0f, [new(-11f, 0f, 9f), new(10f, 0f, 9f), new(0f, 0f, 17f)], [new(-14f, 0f, -9f), new(14f, 0f, 2f)],
            NoInnocents, (d, t) => HarbourDressing.Dress(d, t)),
        new(new(0f, 0f, -18f), 0f, [new(-10f, 0f, 10f), new(10f, 0f, 10f), new(0f, 0f, 19f), new(-15f, 0f, -3f)], [new(-8f, 0f, -10f), new(8f, 0f, -10f), new(0f, 0f, 6f)],
            NoInnocents, (d, t) => TempleDressing.Dress(d, t)),
        new(new(0f, 0f, -16f), 0f, [new(-9f, 0f, 11f), new(9f, 0f, 11f), new(14f, 0f, -2f), new(-14f, 0f, 0f)], [new(-6f, 0f, -8f), new(7f, 0f, 3f), new(-12f, 0f, 8f)],
            NoInnocents, (d, t) => GardenDressing.Dress(d, t)),
        new(new(0f, 0f, -14f), 0f, [new(-8f, 0f, 9f), new(8f, 0f, 10f), new(0f, 0f, 17f)], [new(-10f, 0f, -5f), new(11f, 0f, -3f), new(0f, 0f, 5f)],
            NoInnocents, (d, t) => VillageDressing.Dress(d, t)),
        new(new(0f, 0f, -18f), 0f, [new(-11f, 0f, 10f), new(11f, 0f, 10f), new(0f, 0f, 19f), new(15f, 0f, -4f)], [new(-9f, 0f, -10f), new(9f, 0f, -8f), new(0f, 0f, 7f)],
            NoInnocents, (d, t) => FortressDressing.Dress(d, t)),
        new(new(0f, 0f, -17f), 0f, [new(-10f, 0f, 10f), new(10f, 0f, 11f), new(0f, 0f, 18f), new(-15f, 0f, 0f)], [new(-12f, 0f, -8f), new(12f, 0f, -4f), new(2f, 0f, 6f)],
            NoInnocents, (d, t) => ForestDressing.Dress(d, t)),
        new(new(0f, 0f, -18f), 0f, [new(-11f, 0f, 9f), new(11f, 0f, 9f), new(-5f, 0f, 18f), new(5f, 0f, 18f)], [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(0f, 0f, 4f)],
            NoInnocents, (d, t) => CastleDressing.Dress(d, t)),
    ];

    /// <summary>The layout of level <paramref name="level"/> (1 to 10).</summary>
    public static LevelPlan For(int level) => Plans[level - 1];
}
