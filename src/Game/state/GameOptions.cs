using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Start-up choices from the command line that the game's scenes read.</summary>
public sealed class GameOptions : IWorldService<GameOptions>
{
    /// <summary>Debug helpers are on (for example a key that adds kills).</summary>
    public bool Debug;
    /// <summary>A level (1 to 10) the command line asked to start in, until it opens (after the privacy question); 0 for none.</summary>
    public int StartLevel;
    /// <summary>Host of the store's web pages (store page of the game, other apps, the maker's page).</summary>
    public string StoreWebBase = "https://store.ninjawaves.example";
    /// <summary>Host of the maker's privacy-policy page.</summary>
    public string PrivacyWebBase = "https://ninjawaves.example";
    /// <summary>Address of the more-games list; the default host is a reserved example name that never reaches a real server.</summary>
    public string IconFeedUrl = "https://feed.ninjawaves.example/more-games.json";

    /// <summary>Default options for a world.</summary>
    public static GameOptions Create(World world) => new();
}
