using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// The run's single ad service: SDK start-up with the player's consent answer, the top banner with a
/// remembered wish to show or hide it, a rotation of interstitial units, the rewarded ad, and the
/// rate-us link. Every SDK event is written to the engine log.
///
/// The SDK calls back on a thread of its own; every handler here only hands its work to the frame
/// loop (<see cref="World.Post"/>), so all of the service's state, and the callers' success and
/// failure callbacks, are touched on the game thread only. An event from an ad that is no longer the
/// current one is logged but changes nothing.
/// </summary>
public sealed partial class MobAdsNetwork : Component
{
    /// <summary>The game's last wish for the banner.</summary>
    public enum BannerStatus
    {
        /// <summary>Banner shown.</summary>
        Show = 0,
        /// <summary>Banner hidden.</summary>
        Hide = 1,
    }

    const string GameKeyword = "game";
    const string NonPersonalisedKey = "npa";
    const string StorePagePrefix = "market://details?id=";
    const float RetrySeconds = 5f;
    static readonly AdSettings Defaults = new();

    /// <summary>The last wish of the game: banner shown or hidden; applied again whenever a banner finishes loading.</summary>
    public BannerStatus statusOfBanner = BannerStatus.Show;
    /// <summary>Ad unit of the banner.</summary>
    public string BannerID = Defaults.BannerID;
    /// <summary>Ad unit of the rewarded ad.</summary>
    public string RewardedVideoId = Defaults.RewardedVideoId;
    /// <summary>Store identifier of the game, used by the rate-us link.</summary>
    public string PackageName = Defaults.PackageName;
    /// <summary>Interstitial ad units, used in rotation.</summary>
    public string[] InterstitialIds = [.. Defaults.InterstitialIds];
    /// <summary>Index in <see cref="InterstitialIds"/> of the interstitial unit in use; -1 until start-up completes.</summary>
    public int interstitialCounter = -1;
    /// <summary>The current banner.</summary>
    public static BannerView? bannerView;
    /// <summary>The current interstitial.</summary>
    public static InterstitialAd? interstitial;
    /// <summary>The current rewarded ad.</summary>
    public static RewardedAd? rewardedAd;
    /// <summary>The SDK has reported that its start-up is complete.</summary>
    public bool initialized;
    /// <summary>A delayed start-up retry is pending.</summary>
    public bool initializedCalled;
    /// <summary>Load a banner as soon as start-up completes.</summary>
    public bool bannerUsed = true;
    /// <summary>Load an interstitial as soon as start-up completes.</summary>
    public bool intersitialUsed = true;
    /// <summary>Load a rewarded ad at start-up, and again when a show finds nothing ready.</summary>
    public bool rewardedAdUsed = true;
    /// <summary>The live service.</summary>
    public static MobAdsNetwork? instance;
    /// <summary>Success callback of the pending rewarded show.</summary>
    public Action? successAction;
    /// <summary>Failure callback of the pending rewarded show.</summary>
    public Action? failAction;

    // Captured on creation: the SDK's thread posts through it.
    World _world = null!;
    AdsSdk _sdk = null!;

    /// <summary>Takes the ad units and package name from <paramref name="settings"/>.</summary>
    public void Apply(AdSettings settings)
    {
        BannerID = settings.BannerID;
        RewardedVideoId = settings.RewardedVideoId;
        PackageName = settings.PackageName;
        InterstitialIds = [.. settings.InterstitialIds];
    }

    /// <summary>Forgets the run's service and its ad handles (a new run, or a test).</summary>
    public static void ResetRun()
    {
        instance = null;
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (instance != null)
        {
            World.DestroyImmediate(Owner);
            return;
        }
        Owner.KeepAcrossScenes();
        instance = this;
        _world = World;
        _sdk = World.GetService<AdsSdk>();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (instance is { initialized: true }) return;
        if (string.IsNullOrEmpty(PackageName)) World.Log.Error("Enter a valid package name in inspector view!");
        else World.Log.Info("Package Name IS :" + PackageName);
    }

    bool Online => World.Platform.Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>Starts the SDK once, with the consent answer in "ConsentSet"; offline, it retries every 5 s of real time.</summary>
    public void InitializeAds()
    {
        if (initialized) return;
        if (!Online)
        {
            StartSequence(InitializeWithTimeDelay());
            return;
        }
        var settings = World.Settings;
        if (settings.HasKey(GameKeys.ConsentSet))
        {
            bool given = settings.GetInt(GameKeys.ConsentSet) == 1;
            _sdk.Consent.SetRestrictDataCollection(given);
            _sdk.Consent.SetHasUserConsent(given);
            _sdk.Consent.SetGdprConsent(given);
            _sdk.Consent.SetGdprRequired(given, given ? "1" : "0");
        }
        _sdk.Initialize(HandleInitializationComplete);
        _sdk.PauseAppWhileFullScreen = true;
    }

    /// <summary>The SDK's start-up completion, on its thread.</summary>
    public void HandleInitializationComplete(InitializationStatus status) => _world.Post(OnInitialized);

    void OnInitialized()
    {
        initialized = true;
        if (intersitialUsed) LoadInterstitial(0);
        if (bannerUsed) loadBanner();
        if (rewardedAdUsed) CreateAndLoadRewardedAd();
        interstitialCounter = 0;
    }

    /// <summary>Waits 5 s of real time and tries the start-up again; at most one retry is pending.</summary>
    public IEnumerator<Wait> InitializeWithTimeDelay()
    {
        if (initializedCalled) yield break;
        initializedCalled = true;
        yield return Wait.ForReal(RetrySeconds);
        initializedCalled = false;
        InitializeAds();
    }

    /// <summary>A request with the keyword "game", asking for non-personalised ads unless consent was given.</summary>
    public AdRequest CreateAdRequest()
    {
        var builder = new AdRequestBuilder().AddKeyword(GameKeyword);
        if (World.Settings.GetInt(GameKeys.ConsentSet) != 1) builder.AddExtra(NonPersonalisedKey, "1");
        return builder.Build();
    }

    /// <summary>Opens the game's page in the store app.</summary>
    public void RateUs() => World.Platform.Links.Open(StorePagePrefix + Uri.EscapeDataString(PackageName));
}
