/*
 * Checks that a rewarded ad reports its outcome through the right callback and is replaced when it
 * should be. Each test drives a new AdService through simulated time and compares callback counts,
 * log lines and the number of rewarded loads. Start-up makes the first load, so a count of 2 means
 * one replacement was requested.
 */
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Ads;

public sealed class RewardedTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so both counts start at zero.
    /// </summary>
    int _successes, _failures;

    void Show(AdService s) => s.Ads.ShowRewardedAd(() => _successes++, () => _failures++);

    [Fact]
    public void Watched_to_the_end_the_success_callback_runs_and_a_fresh_ad_loads_after_the_close()
    {
        var s = new AdService().Started();
        Show(s);
        Assert.NotNull(s.Sdk.ShowingRewarded);
        // Runs just past the ad's full length: the reward arrives while the ad is still up, before
        // the close.
        s.Run(s.Sdk.RewardedSeconds + 0.2f);
        Assert.Equal((1, 0), (_successes, _failures));
        s.CloseFullScreenAd();
        s.Run(0.1f);

        Assert.True(s.Logged("RewardedAdOpening event received"));
        Assert.True(s.Logged("RewardedAdClosed event received"));
        Assert.Equal(2, s.LoadsOf(AdFormat.Rewarded));
        Assert.Equal((1, 0), (_successes, _failures));
    }

    [Fact]
    public void Closed_before_the_end_neither_callback_runs()
    {
        var s = new AdService().Started();
        Show(s);
        s.Run(1f);
        s.CloseFullScreenAd();
        // Waits a whole ad length after the close, so a reward that was merely late would be
        // caught.
        s.Run(s.Sdk.RewardedSeconds);
        Assert.Equal((0, 0), (_successes, _failures));
        Assert.Equal(2, s.LoadsOf(AdFormat.Rewarded));
    }

    [Fact]
    public void With_nothing_ready_fail_runs_at_once_and_online_a_new_ad_loads()
    {
        var s = new AdService();
        Show(s);                                             // no handle at all
        Assert.Equal((0, 1), (_successes, _failures));
        Assert.False(s.Logged("Rewarded ad is not ready yet"));
        Assert.Equal(0, s.LoadsOf(AdFormat.Rewarded));

        // Keeps the ad requested by start-up pending, so the next show meets a handle that is not
        // ready. That show replaces it, taking the loads from 1 to 2.
        s.Sdk.LoadDelay = 30;
        s.Started();
        Show(s);                                             // a handle that has not loaded yet
        Assert.Equal((0, 2), (_successes, _failures));
        Assert.True(s.Logged("Rewarded ad is not ready yet"));
        Assert.Equal(2, s.LoadsOf(AdFormat.Rewarded));

        s.Game.Network.Reachability = NetworkReachability.NotReachable;
        Show(s);
        Assert.Equal(3, _failures);
        Assert.Equal(2, s.LoadsOf(AdFormat.Rewarded));       // offline: no reload
    }

    [Fact]
    public void A_show_that_fails_runs_fail_logs_the_reason_and_loads_a_new_ad()
    {
        var s = new AdService().Started();
        // The interstitial occupies the screen, so the rewarded ad is loaded but cannot open.
        s.Ads.ShowInterstitial();                            // a full-screen ad is already up
        Show(s);
        s.Run(0.1f);

        Assert.Equal((0, 1), (_successes, _failures));
        Assert.True(s.Logged("RewardedAdFailedToShow event received with message: " + RewardedAd.BusyMessage));
        Assert.Equal(2, s.LoadsOf(AdFormat.Rewarded));
    }

    [Fact]
    public void A_failed_load_is_logged_and_nothing_reloads()
    {
        var s = new AdService();
        s.Game.Network.Reachability = NetworkReachability.NotReachable;
        s.Ads.CreateAndLoadRewardedAd();
        s.Run(1f);
        Assert.True(s.Logged("RewardedAdFailedToLoad event received with message: " + AdHandle.OfflineMessage));
        // The failed request itself counts as the one load; a retry within the second would make
        // it 2.
        Assert.Equal(1, s.LoadsOf(AdFormat.Rewarded));
    }
}
