namespace NinjaWaves.Game;

/// <summary>The enemy templates a wave can copy.</summary>
public enum EnemyKind
{
    /// <summary>The fist fighter.</summary>
    Brawler,
    /// <summary>The ninja with the sword.</summary>
    Sword,
    /// <summary>The ninja with the bow.</summary>
    Archer,
    /// <summary>The creeper on all fours.</summary>
    Crawler,
    /// <summary>The rifleman.</summary>
    Gunner,
    /// <summary>The musketeer.</summary>
    Gunner2,
}
