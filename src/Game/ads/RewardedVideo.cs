using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;

namespace NinjaWaves.Game;

/// <summary>
/// A self-contained rewarded-ad loader: once per run, 1 s after it first starts, it loads one rewarded
/// ad with a plain request (keyword "game", no consent extra). Its handlers only log; nothing reloads.
/// Like the ad service, it hands every SDK callback to the frame loop before touching anything.
/// </summary>
public sealed class RewardedVideo : Component
{
    /// <summary>The scene the loader sits in, named in its success log line.</summary>
    public enum ActiveScene
    {
        /// <summary>The main menu.</summary>
        MainMenu = 0,
        /// <summary>Level selection.</summary>
        Selection = 1,
        /// <summary>A level's screen.</summary>
        Level = 2,
        /// <summary>Gameplay.</summary>
        Gameplay = 3,
    }

    const string DefaultUnit = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>The rewarded ad unit the loader uses.</summary>
    public static string PrimaryRewardedVideoID = DefaultUnit;
    /// <summary>The loader's rewarded ad.</summary>
    public static RewardedAd? rewardedAd;
    /// <summary>Set when the first loader of the run has started; later ones load nothing.</summary>
    public static bool FirstTimeFlag;
    static string RewardedInterstitialFinal = "";
    static string adUnitId = "";

    /// <summary>The scene this loader sits in.</summary>
    public ActiveScene activeScene;

    World _world = null!;

    /// <summary>Forgets the run's loader state (a new run, or a test).</summary>
    public static void ResetRun()
    {
        PrimaryRewardedVideoID = DefaultUnit;
        rewardedAd = null;
        FirstTimeFlag = false;
        RewardedInterstitialFinal = "";
        adUnitId = "";
    }

    /// <inheritdoc />
    protected override void OnCreate() => _world = World;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (FirstTimeFlag) return;
        FirstTimeFlag = true;
        RewardedInterstitialFinal = PrimaryRewardedVideoID;
        Schedule(nameof(CreateAndLoadRewardedAd), 1.0f);
    }

    /// <summary>Makes the rewarded ad and loads it with a request carrying only the keyword "game".</summary>
    public void CreateAndLoadRewardedAd()
    {
        adUnitId = RewardedInterstitialFinal;
        rewardedAd = new RewardedAd(World.GetService<AdsSdk>(), adUnitId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += OnSuccess;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(new AdRequestBuilder().AddKeyword("game").Build());
    }

    /// <summary>Shows the ad if it is loaded; otherwise logs that it is not ready.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else World.Log.Info("Rewarded ad is not ready yet");
    }

    /// <summary>Rewarded ad loaded.</summary>
    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log("RewardedAdLoaded event received");

    /// <summary>Rewarded ad failed to load.</summary>
    public void HandleRewardedAdFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log("RewardedAdFailedToLoad event received with message: " + args.Message);

    /// <summary>Rewarded ad on screen.</summary>
    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log("RewardedAdOpening event received");

    /// <summary>Rewarded ad failed to show.</summary>
    public void HandleRewardedAdFailedToShow(object? sender, AdFailedEventArgs args) =>
        Log("RewardedAdFailedToShow event received with message: " + args.Message);

    /// <summary>Rewarded ad closed; nothing reloads.</summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args) => Log("RewardedAdClosed event received");

    /// <summary>The reward was earned: logs which scene the loader sits in.</summary>
    public void OnSuccess(object? sender, Reward reward) => Log(activeScene switch
    {
        ActiveScene.MainMenu => "onSuccess: MM",
        ActiveScene.Selection => "onSuccess: SS",
        ActiveScene.Level => "onSuccess: LS",
        _ => "onSuccess: GP",
    });

    void Log(string line) => _world.Post(() => _world.Log.Info(line));
}
