using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Ads;

/// <summary>
/// The built-in stand-in for a mobile ads SDK: start-up with a completion callback, the mediation
/// consent settings, and banner, interstitial and rewarded ads that load after a short simulated
/// delay and fail to load when the device is offline. Like a real SDK it calls back on a thread of
/// its own (<see cref="Dispatcher"/>): a caller brings those callbacks onto the frame loop itself.
/// Shown ads are real UI on a canvas of its own above the game's (<see cref="AdOverlay"/>), so they
/// are drawn by the normal UI painter and closed by a click, headless as well.
/// Call its methods on the game thread.
/// </summary>
public sealed class AdsSdk : IWorldService<AdsSdk>
{
    readonly List<BannerView> _banners = new();
    readonly List<AdLoad> _loads = new();
    IAdDispatcher? _dispatcher;
    AdOverlay? _overlay;
    volatile bool _initialized;

    AdsSdk(World world) { World = world; }

    /// <summary>Makes the stand-in of a world.</summary>
    public static AdsSdk Create(World world) => new(world);

    /// <summary>The world it serves.</summary>
    public World World { get; }

    /// <summary>Where callbacks run: a background thread unless replaced (tests set a <see cref="ManualAdDispatcher"/> before first use).</summary>
    public IAdDispatcher Dispatcher
    {
        get => _dispatcher ??= new ThreadAdDispatcher(World.Log);
        set => _dispatcher = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds from the first start-up request to its completion.</summary>
    public double InitializeDelay { get; set; } = 0.4;
    /// <summary>Seconds an ad takes to load (or to fail).</summary>
    public double LoadDelay { get; set; } = 0.8;
    /// <summary>Seconds of real time a rewarded ad runs before it grants its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;
    /// <summary>The reward a rewarded ad grants.</summary>
    public Reward Reward { get; set; } = new("coins", 10);
    /// <summary>
    /// Frequency cap, in seconds of real time: an interstitial asked for this soon after the last one
    /// appeared fails to load with <see cref="AdHandle.NoFillMessage"/>, as a real network's cap does (0 turns it off).
    /// Rewarded ads are the player's own choice and neither count nor are capped.
    /// </summary>
    public float FullScreenCapSeconds { get; set; } = 60f;

    /// <summary>The mediation adapters' consent settings.</summary>
    public MediationConsent Consent { get; } = new();
    /// <summary>Whether the game asks to be paused while a full-screen ad is up (recorded; the stand-in's ads run in real time).</summary>
    public bool PauseAppWhileFullScreen { get; set; }
    /// <summary>How often start-up was asked for.</summary>
    public int InitializeRequests { get; private set; }
    /// <summary>True once start-up has completed.</summary>
    public bool IsInitialized => _initialized;
    /// <summary>How many of the latest loads <see cref="Loads"/> keeps; a long session asks for thousands.</summary>
    public const int KeptLoads = 64;

    /// <summary>The latest loads asked for (at most <see cref="KeptLoads"/>), oldest first.</summary>
    public IReadOnlyList<AdLoad> Loads => _loads;

    /// <summary>The banner on screen now, or null.</summary>
    public BannerView? DisplayedBanner
    {
        get
        {
            for (int i = 0; i < _banners.Count; i++)
                if (_banners[i].IsDisplayed) return _banners[i];
            return null;
        }
    }

    /// <summary>The interstitial on screen, or null.</summary>
    public InterstitialAd? ShowingInterstitial { get; private set; }
    /// <summary>The rewarded ad on screen, or null.</summary>
    public RewardedAd? ShowingRewarded { get; private set; }
    /// <summary>Seconds left before the rewarded ad on screen grants its reward (0 once granted).</summary>
    public float RewardSecondsLeft { get; internal set; }
    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool FullScreenShowing => ShowingInterstitial != null || ShowingRewarded != null;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs on the dispatcher's thread once start-up is complete (again for every call).</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        InitializeRequests++;
        double delay = _initialized ? 0.0 : InitializeDelay;
        Dispatcher.Deliver(delay, () =>
        {
            _initialized = true;
            onComplete(new InitializationStatus(MediationConsent.AdapterCount));
        });
    }

    /// <summary>Closes the full-screen ad on screen, as its close button does.</summary>
    public void CloseFullScreenAd()
    {
        if (ShowingInterstitial is { } interstitial)
        {
            ShowingInterstitial = null;
            interstitial.Dismissed(leftApplication: false);
        }
        else if (ShowingRewarded is { } rewarded)
        {
            ShowingRewarded = null;
            rewarded.Dismissed();
        }
        Refresh();
    }

    internal bool Online => World.Platform.Network.Reachability != NetworkReachability.NotReachable;

    // Real time the last interstitial appeared; NaN before the first.
    double _lastInterstitialAt = double.NaN;

    /// <summary>True while an interstitial asked for now would fall inside the frequency cap.</summary>
    internal bool InsideFrequencyCap => World.Time.ExactRealTime - _lastInterstitialAt < FullScreenCapSeconds;

    internal void RecordLoad(AdLoad load)
    {
        if (_loads.Count == KeptLoads) _loads.RemoveAt(0);
        _loads.Add(load);
    }

    internal void Register(BannerView banner) => _banners.Add(banner);

    internal void Unregister(BannerView banner) => _banners.Remove(banner);

    internal void BeginShowing(InterstitialAd ad)
    {
        ShowingInterstitial = ad;
        _lastInterstitialAt = World.Time.ExactRealTime;
        Refresh();
    }

    internal void BeginShowing(RewardedAd ad)
    {
        ShowingRewarded = ad;
        RewardSecondsLeft = RewardedSeconds;
        EnsureOverlay().RewardStarted();
        Refresh();
    }

    /// <summary>The interstitial on screen was tapped: the player leaves, and the ad closes.</summary>
    internal void InterstitialTapped()
    {
        if (ShowingInterstitial is not { } ad) return;
        ShowingInterstitial = null;
        ad.Dismissed(leftApplication: true);
        Refresh();
    }

    /// <summary>Brings the overlay up to date with what is on screen.</summary>
    internal void Refresh() => _overlay?.Refresh();

    internal AdOverlay EnsureOverlay()
    {
        if (_overlay == null || _overlay.IsDestroyed) _overlay = AdOverlayLayout.Build(this);
        return _overlay;
    }
}
