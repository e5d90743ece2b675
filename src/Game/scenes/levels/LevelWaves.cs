using static NinjaWaves.Game.EnemyKind;

namespace NinjaWaves.Game;

/// <summary>
/// The waves of the ten levels and the kill targets they add up to. The level controller's
/// <c>levelEnemies</c> must be <see cref="EnemyTargets"/>, so the kill-target win and the wave spawner's
/// win table agree: every level's waves sum to its target, and their number is the table's wave count.
/// </summary>
public static class LevelWaves
{
    /// <summary>Kill target of each level (index level − 1): the sum of its waves.</summary>
    public static readonly int[] EnemyTargets = [4, 10, 16, 19, 22, 24, 16, 22, 25, 25];

    static readonly WavePlan[][] Plans =
    [
        [new([Brawler], 4, 0.5f)],
        [new([Brawler, Sword], 4, 0.6f), new([Brawler, Sword, Sword], 6, 0.6f)],
        [new([Sword, Archer], 4, 0.6f), new([Brawler, Archer], 5, 0.6f), new([Sword, Brawler, Archer], 7, 0.7f)],
        [new([Brawler, Gunner], 4, 0.6f), new([Sword, Gunner], 4, 0.6f), new([Brawler, Sword], 5, 0.7f), new([Gunner, Sword, Brawler], 6, 0.7f)],
        [new([Sword, Archer], 4, 0.6f), new([Crawler, Brawler], 5, 0.6f), new([Sword, Archer, Crawler], 6, 0.7f), new([Sword, Brawler, Archer, Crawler], 7, 0.7f)],
        [new([Brawler, Sword], 4, 0.6f), new([Gunner2, Brawler], 4, 0.6f), new([Sword, Archer], 5, 0.7f), new([Crawler, Gunner2], 5, 0.7f), new([Sword, Brawler, Gunner2, Archer], 6, 0.8f)],
        [new([Crawler, Brawler], 4, 0.6f), new([Crawler, Sword], 5, 0.7f), new([Crawler, Sword, Brawler], 7, 0.8f)],
        [new([Gunner, Archer], 4, 0.6f), new([Sword, Gunner], 5, 0.7f), new([Gunner, Gunner2, Archer], 6, 0.7f), new([Sword, Brawler, Gunner, Archer], 7, 0.8f)],
        [new([Brawler, Sword], 4, 0.6f), new([Archer, Crawler], 5, 0.7f), new([Gunner, Sword], 5, 0.7f), new([Gunner2, Brawler, Crawler], 5, 0.8f), new([Sword, Archer, Gunner, Gunner2], 6, 0.8f)],
        [new([Sword, Brawler], 4, 0.6f), new([Archer, Gunner], 5, 0.7f), new([Crawler, Sword, Gunner2], 5, 0.8f), new([Brawler, Gunner, Archer], 5, 0.8f), new([Sword, Sword, Archer, Gunner, Gunner2, Crawler], 6, 0.9f)],
    ];

    /// <summary>The waves of level <paramref name="level"/> (1 to 10), in order.</summary>
    public static IReadOnlyList<WavePlan> For(int level) => Plans[level - 1];
}
