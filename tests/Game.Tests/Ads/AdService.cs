using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game.Tests.Frontend;

namespace NinjaWaves.Game.Tests.Ads;

/// <summary>The ad service on its own object in a fresh run, with three interstitial units, over the manual-dispatch stand-in.</summary>
sealed class AdService
{
    public static readonly string[] Units = ["unit-0", "unit-1", "unit-2"];

    public readonly FrontEndWorld Game;
    public readonly MobAdsNetwork Ads;

    public AdService(NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork, int consent = 1, string packageName = "com.ninjawaves.game")
    {
        Game = new FrontEndWorld(network);
        if (consent != 0) Game.Settings.SetInt(GameKeys.ConsentSet, consent);
        Ads = Game.World.Create("MobAdsNetwork").AddComponent<MobAdsNetwork>();
        Ads.Apply(new AdSettings { PackageName = packageName, InterstitialIds = Units });
        Game.Run(1f / 60f);
    }

    public AdsSdk Sdk => Game.Sdk;
    public World World => Game.World;

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>Starts the service online and runs until start-up is complete and the first ads have loaded.</summary>
    public AdService Started()
    {
        Ads.InitializeAds();
        Run(2f);
        Assert.True(Ads.initialized);
        return this;
    }

    /// <summary>The interstitial units loaded so far, in order.</summary>
    public IEnumerable<string> InterstitialLoads => Sdk.Loads.Where(l => l.Format == AdFormat.Interstitial).Select(l => l.UnitId);

    public int LoadsOf(AdFormat format) => Sdk.Loads.Count(l => l.Format == format);

    public void CloseFullScreenAd() => Game.Click(Game.Find(AdOverlay.CloseButtonName));

    public bool Logged(string line) => Game.Log.Contains(line);
}
