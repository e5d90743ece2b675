using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>The ad test panel: buttons that drive the ad service, and counters of rewarded successes and failures.</summary>
public sealed class AdsCallingScript : Component
{
    /// <summary>Rewards earned through the panel.</summary>
    public int success;
    /// <summary>Rewarded shows that failed through the panel.</summary>
    public int fails;
    /// <summary>Shows <see cref="success"/>.</summary>
    public TextLabel? successCount;
    /// <summary>Shows <see cref="fails"/>.</summary>
    public TextLabel? failCOunt;

    /// <summary>Starts the ad service and sets both labels to "0".</summary>
    public void InitializeAds()
    {
        MobAdsNetwork.instance?.InitializeAds();
        if (successCount != null) successCount.Text = "0";
        if (failCOunt != null) failCOunt.Text = "0";
    }

    /// <summary>Asks for an interstitial.</summary>
    public void ShowIntersitial() => MobAdsNetwork.instance?.ShowInterstitial();

    /// <summary>Wishes the banner shown.</summary>
    public void ShowBanner() => MobAdsNetwork.instance?.showBanner();

    /// <summary>Wishes the banner hidden.</summary>
    public void HideBanner() => MobAdsNetwork.instance?.HideBanner();

    /// <summary>Asks for the rewarded ad, counting the outcome.</summary>
    public void ShowRewardedAd() => MobAdsNetwork.instance?.ShowRewardedAd(RewardSuccessfull, RewardFailed);

    /// <summary>Counts an earned reward.</summary>
    public void RewardSuccessfull()
    {
        success++;
        successCount?.SetNumber(success);
    }

    /// <summary>Counts a failed rewarded show.</summary>
    public void RewardFailed()
    {
        fails++;
        failCOunt?.SetNumber(fails);
    }
}
