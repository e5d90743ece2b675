namespace NinjaWaves.Game;

/// <summary>
/// The ad service's designer-set units and store identifier. The defaults are the test units the
/// service starts with (no package name, no interstitial units); <see cref="Game"/> holds this game's own.
/// </summary>
public sealed record AdSettings
{
    /// <summary>Ad unit of the banner.</summary>
    public string BannerID { get; init; } = "ca-app-pub-3940256099942544/6300978111";
    /// <summary>Ad unit of the rewarded ad.</summary>
    public string RewardedVideoId { get; init; } = "ca-app-pub-3940256099942544/5224354917";
    /// <summary>Store identifier of the game, used by the rate-us link.</summary>
    public string PackageName { get; init; } = "";
    /// <summary>Interstitial ad units, used in rotation.</summary>
    public IReadOnlyList<string> InterstitialIds { get; init; } = [];

    /// <summary>The values the main menu scene gives the service: the game's store identifier and three interstitial units.</summary>
    public static AdSettings Game { get; } = new()
    {
        PackageName = "com.ninjawaves.game",
        InterstitialIds = ["ninjawaves-interstitial-menu", "ninjawaves-interstitial-level", "ninjawaves-interstitial-result"],
    };
}
