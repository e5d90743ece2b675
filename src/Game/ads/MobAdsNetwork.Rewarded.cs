using NinjaWaves.Engine.Ads;

namespace NinjaWaves.Game;

// The rewarded ad and the caller's success and failure callbacks.
public sealed partial class MobAdsNetwork
{
    /// <summary>Makes a new rewarded ad (the previous handle is dropped) and loads it.</summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = new RewardedAd(_sdk, RewardedVideoId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += OnSuccess;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    /// <summary>Detaches the six rewarded-ad handlers from the current rewarded ad.</summary>
    public void RemoveRewardedEvents()
    {
        if (rewardedAd == null) return;
        rewardedAd.Loaded -= HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad -= HandleRewardedAdFailedToLoad;
        rewardedAd.Opening -= HandleRewardedAdOpening;
        rewardedAd.FailedToShow -= HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward -= OnSuccess;
        rewardedAd.Closed -= HandleRewardedAdClosed;
    }

    /// <summary>
    /// Shows the rewarded ad: <paramref name="success"/> runs when the reward is earned, <paramref name="fail"/>
    /// at once when nothing is ready or later when the show fails; closing the ad early runs neither.
    /// </summary>
    public void ShowRewardedAd(Action? success, Action? fail)
    {
        successAction = success;
        failAction = fail;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        bool existed = rewardedAd != null;
        if (Online && initialized && rewardedAdUsed) CreateAndLoadRewardedAd();
        failAction?.Invoke();
        if (existed) World.Log.Info("Rewarded ad is not ready yet");
    }

    /// <summary>Rewarded ad loaded.</summary>
    public void HandleRewardedAdLoaded(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("RewardedAdLoaded event received"));

    /// <summary>Rewarded ad failed to load; not reloaded.</summary>
    public void HandleRewardedAdFailedToLoad(object? sender, AdFailedEventArgs args) => _world.Post(() =>
    {
        if (sender == rewardedAd) RemoveRewardedEvents();
        World.Log.Info("RewardedAdFailedToLoad event received with message: " + args.Message);
    });

    /// <summary>Rewarded ad on screen.</summary>
    public void HandleRewardedAdOpening(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("RewardedAdOpening event received"));

    /// <summary>Rewarded ad failed to show: the failure callback runs and a new ad loads.</summary>
    public void HandleRewardedAdFailedToShow(object? sender, AdFailedEventArgs args) => _world.Post(() =>
    {
        if (sender == rewardedAd)
        {
            RemoveRewardedEvents();
            failAction?.Invoke();
            CreateAndLoadRewardedAd();
        }
        World.Log.Info("RewardedAdFailedToShow event received with message: " + args.Message);
    });

    /// <summary>The player earned the reward: the success callback runs (type and amount are ignored).</summary>
    public void OnSuccess(object? sender, Reward reward) => _world.Post(() => successAction?.Invoke());

    /// <summary>Rewarded ad closed: a new one loads.</summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args) => _world.Post(() =>
    {
        if (sender == rewardedAd)
        {
            RemoveRewardedEvents();
            CreateAndLoadRewardedAd();
        }
        World.Log.Info("RewardedAdClosed event received");
    });
}
