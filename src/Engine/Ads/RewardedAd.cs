namespace NinjaWaves.Engine.Ads;

/// <summary>
/// A full-screen ad with a countdown; watched to the end it grants its reward. Closing it earlier
/// grants nothing. Each load can be shown once.
/// </summary>
public sealed class RewardedAd : AdHandle
{
    /// <summary>The failure message of a show without a loaded ad.</summary>
    public const string NotLoadedMessage = "The ad has not loaded";
    /// <summary>The failure message of a show over another full-screen ad.</summary>
    public const string BusyMessage = "Another full-screen ad is showing";

    /// <summary>Makes a rewarded ad of <paramref name="unitId"/>.</summary>
    public RewardedAd(AdsSdk sdk, string unitId) : base(sdk, AdFormat.Rewarded, unitId) { }

    /// <summary>A show failed; the message says why.</summary>
    public event EventHandler<AdFailedEventArgs>? FailedToShow;
    /// <summary>The player watched to the end and earned the reward.</summary>
    public event EventHandler<Reward>? UserEarnedReward;

    /// <summary>Shows the loaded ad with its countdown, or reports <see cref="FailedToShow"/>.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            Report(() => FailedToShow?.Invoke(this, new AdFailedEventArgs(NotLoadedMessage)));
            return;
        }
        if (Sdk.FullScreenShowing)
        {
            Report(() => FailedToShow?.Invoke(this, new AdFailedEventArgs(BusyMessage)));
            return;
        }
        UseUp();
        Sdk.BeginShowing(this);
        ReportOpening();
    }

    /// <summary>The countdown ran out: the reward is earned.</summary>
    internal void Earned(Reward reward) => Report(() => UserEarnedReward?.Invoke(this, reward));

    /// <summary>The player closed the ad.</summary>
    internal void Dismissed() => ReportClosed();
}
