/*
 * Checks which ad unit the service asks for next, and when an interstitial is shown, replaced or
 * left out. Each test builds its own AdService, in most cases started so that unit-0 is already
 * loaded, then calls ShowInterstitial or LoadInterstitial and moves simulated time on with Run.
 * Loads finish as that time passes, so the runs between the calls matter. Results are read from
 * the units requested, the ad on screen and the log.
 */
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void Each_close_moves_the_rotation_on_0_1_2_0()
    {
        // Start-up requests unit-0, and each of the three closes requests one more, so the list
        // ends with four entries and wraps from unit-2 to unit-0.
        var s = new AdService().Started();
        s.Sdk.FullScreenCapSeconds = 0f;                     // the rotation alone, without the network's cap
        for (int i = 0; i < 3; i++)
        {
            s.Ads.ShowInterstitial();
            Assert.NotNull(s.Sdk.ShowingInterstitial);
            s.Run(0.1f);
            s.CloseFullScreenAd();
            // Gives the load begun by the close time to finish; without it the next pass would
            // find no ad to show.
            s.Run(1f);
        }
        Assert.Equal(["unit-0", "unit-1", "unit-2", "unit-0"], s.InterstitialLoads);
        Assert.True(s.Logged("HandleInterstitialOpened event received"));
        Assert.True(s.Logged("HandleInterstitialClosed event received"));
        Assert.True(s.Logged("HandleInterstitialLoaded event received"));
    }

    /// <summary>
    /// The rotation has units 0 to 2, so 3 is the first number past its end and -1 the first below
    /// it. Start-up left the counter at 0, hence unit-1 follows in all three cases.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_unit_number_outside_the_list_moves_to_the_next_unit_in_the_rotation(int id)
    {
        var s = new AdService().Started();
        s.Ads.LoadInterstitial(id);
        Assert.Equal(["unit-0", "unit-1"], s.InterstitialLoads);
        Assert.Equal(1, s.Ads.interstitialCounter);
    }

    [Fact]
    public void Offline_with_nothing_loaded_a_show_does_nothing_online_it_asks_for_the_next_unit()
    {
        var s = new AdService();
        // Must be set before Started, so that the load of unit-0 is still pending at both shows.
        s.Sdk.LoadDelay = 30;
        s.Started();
        s.Game.Network.Reachability = NetworkReachability.NotReachable;
        s.Ads.ShowInterstitial();
        Assert.Equal(["unit-0"], s.InterstitialLoads);
        Assert.Equal(0, s.Ads.interstitialCounter);
        Assert.Null(s.Sdk.ShowingInterstitial);

        s.Game.Network.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        s.Ads.ShowInterstitial();
        Assert.Equal(["unit-0", "unit-1"], s.InterstitialLoads);
        Assert.Null(s.Sdk.ShowingInterstitial);
    }

    [Fact]
    public void A_failed_load_is_logged_and_the_next_show_asks_for_the_next_unit()
    {
        var s = new AdService();
        s.Game.Network.Reachability = NetworkReachability.NotReachable;
        s.Ads.initialized = true;                            // started earlier, now offline
        // An explicit unit number leaves the counter alone, which is why it is still at -1 for the
        // show below.
        s.Ads.LoadInterstitial(0);
        s.Run(1f);
        Assert.True(s.Logged("HandleInterstitialFailedToLoad event received with message: No network connection"));

        s.Game.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        // This show only requests an ad; the second one, a second later, puts it on screen.
        s.Ads.ShowInterstitial();
        Assert.Equal(["unit-0", "unit-0"], s.InterstitialLoads);   // the counter was still -1: the next unit is 0
        s.Run(1f);
        s.Ads.ShowInterstitial();
        Assert.NotNull(s.Sdk.ShowingInterstitial);
    }

    [Fact]
    public void Reloading_over_an_interstitial_on_screen_leaves_the_rotation_to_the_new_one()
    {
        var s = new AdService().Started();
        s.Sdk.FullScreenCapSeconds = 0f;
        s.Ads.ShowInterstitial();
        s.Ads.LoadInterstitial();                            // as the gameplay's menu shortcut does
        s.Run(0.1f);
        s.CloseFullScreenAd();
        s.Run(1f);

        // Closing the old ad added no load, since unit-1 had already taken its place. Only the
        // close of unit-1 itself brings in unit-2.
        Assert.Equal(["unit-0", "unit-1"], s.InterstitialLoads);
        Assert.True(MobAdsNetwork.interstitial!.IsLoaded());
        s.Ads.ShowInterstitial();
        s.Run(0.1f);
        s.CloseFullScreenAd();
        s.Run(0.1f);
        Assert.Equal(["unit-0", "unit-1", "unit-2"], s.InterstitialLoads);
    }

    [Fact]
    public void Inside_the_networks_minute_cap_the_calls_show_nothing_and_the_no_fill_is_logged()
    {
        var s = new AdService().Started();
        int shown = 0;
        // The game's calls every 10 s for three minutes: one ad a minute at most.
        for (int i = 0; i < 18; i++)
        {
            s.Ads.ShowInterstitial();
            if (s.Sdk.ShowingInterstitial != null)
            {
                shown++;
                s.Run(0.1f);
                s.CloseFullScreenAd();
            }
            s.Run(10f);
        }
        // 18 calls 10 s apart cover about 180 s, so one ad a minute gives 3 at most. The lower
        // bound of 2 proves that ads come back after a capped spell.
        Assert.InRange(shown, 2, 3);
        Assert.True(s.Logged("HandleInterstitialFailedToLoad event received with message: " + AdHandle.NoFillMessage));
    }
}
