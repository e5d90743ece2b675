namespace NinjaWaves.Game;

/// <summary>
/// The persisted integer keys, read and written through the world's settings. An absent key reads 0;
/// the game never deletes a key.
/// </summary>
public static class GameKeys
{
    /// <summary>1-based level being played or chosen (1 to 10; 11 after the last level was won).</summary>
    public const string levelCondiotions = "levelCondiotions";
    /// <summary>Highest unlocked level, 1 to 10.</summary>
    public const string Level = "Level";
    /// <summary>Privacy policy: 0 never asked, 1 asked but not accepted, 2 accepted.</summary>
    public const string privacy = "privacy";
    /// <summary>Ad personalisation: absent or 0 not asked, 1 accepted, 2 declined.</summary>
    public const string ConsentSet = "ConsentSet";
    /// <summary>Number of unlocked vehicles, 1 to 3.</summary>
    public const string busSelection = "busSelection";
    /// <summary>1-based chosen vehicle, 1 to 3.</summary>
    public const string busConditions = "busConditions";
}
