/*
 * Checks that the banner on screen follows the last show or hide request, whether that came before
 * start-up, during a load or after it. The request is kept in statusOfBanner, apart from the
 * banner itself, and is applied when a banner finishes loading. Each test makes its own AdService,
 * calls the service, runs game time for the load, then compares the static
 * MobAdsNetwork.bannerView with what the SDK displays.
 */
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void Show_before_start_up_makes_and_loads_a_banner_at_once_and_it_shows_once_loaded_after_start_up()
    {
        var s = new AdService();
        s.Ads.showBanner();
        Assert.NotNull(MobAdsNetwork.bannerView);
        Assert.Equal(1, s.LoadsOf(AdFormat.Banner));

        s.Ads.InitializeAds();
        s.Run(2f);
        Assert.NotNull(s.Sdk.DisplayedBanner);
        // The static view is read again here, so this proves that the current banner is the
        // displayed one, not that start-up kept the first.
        Assert.Same(MobAdsNetwork.bannerView, s.Sdk.DisplayedBanner);
        Assert.True(s.Logged("HandleAdLoaded event received"));
    }

    [Fact]
    public void Hide_before_any_banner_and_before_start_up_only_changes_the_wish_and_the_wish_holds_at_start_up()
    {
        var s = new AdService();
        s.Ads.HideBanner();
        Assert.Equal(MobAdsNetwork.BannerStatus.Hide, s.Ads.statusOfBanner);
        Assert.Null(MobAdsNetwork.bannerView);
        // Hiding must not create a banner just to hide it.
        Assert.Empty(s.Sdk.Loads);

        s.Started();
        Assert.NotNull(MobAdsNetwork.bannerView);
        Assert.True(MobAdsNetwork.bannerView!.IsLoaded());
        Assert.Null(s.Sdk.DisplayedBanner);                  // loaded, and hidden by the loaded handler
    }

    [Fact]
    public void Hide_while_the_banner_is_loading_hides_it_when_it_arrives_and_every_new_banner_obeys_the_wish()
    {
        var s = new AdService();
        s.Ads.InitializeAds();
        s.Run(0.6f);                                         // started; the banner is still loading
        Assert.True(s.Ads.initialized);
        // This pins the moment: the hide below has to land between the start of the load and its
        // end.
        Assert.False(MobAdsNetwork.bannerView!.IsLoaded());
        s.Ads.HideBanner();
        s.Run(1f);
        Assert.True(MobAdsNetwork.bannerView.IsLoaded());
        Assert.Null(s.Sdk.DisplayedBanner);

        s.Ads.loadBanner();                                  // a new banner: the old one goes, the wish stays
        s.Run(1f);
        // One load came from start-up and one from the explicit loadBanner call.
        Assert.Equal(2, s.LoadsOf(AdFormat.Banner));
        Assert.Null(s.Sdk.DisplayedBanner);
        s.Ads.showBanner();
        Assert.Same(MobAdsNetwork.bannerView, s.Sdk.DisplayedBanner);
    }

    [Fact]
    public void A_banner_that_fails_is_logged_not_retried_and_its_taps_are_logged()
    {
        var s = new AdService().Started();
        s.Game.Click(s.Game.Find("AdBanner"));
        s.Run(0.1f);
        Assert.True(s.Logged("HandleAdOpened event received"));
        Assert.True(s.Logged("HandleAdLeftApplication event received"));
        Assert.True(s.Logged("HandleAdClosed event received"));

        s.Game.Network.Reachability = NetworkReachability.NotReachable;
        s.Ads.loadBanner();
        // Three seconds give a retry time to appear. The count stays at 2: the start-up load and
        // the one that failed offline.
        s.Run(3f);
        Assert.True(s.Logged("HandleFailedToReceiveAd event received with message: " + AdHandle.OfflineMessage));
        Assert.Equal(2, s.LoadsOf(AdFormat.Banner));
        Assert.Null(s.Sdk.DisplayedBanner);
    }
}
