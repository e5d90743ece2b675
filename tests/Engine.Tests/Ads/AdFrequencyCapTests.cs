/*
 * Checks how the ads SDK spaces out full-screen ads, by showing one and then asking for others at
 * chosen moments. Time moves through Run, and also inside the helpers that load an ad: each runs
 * one second, which counts towards the cap. What the recorded ads report lands in one shared event
 * list, in order.
 */
using NinjaWaves.Engine.Ads;

namespace NinjaWaves.Engine.Tests.Ads;

public sealed class AdFrequencyCapTests
{
    [Fact]
    public void An_interstitial_asked_for_within_a_minute_of_the_last_full_screen_ad_fails_as_no_fill()
    {
        var t = new AdTestWorld();
        var first = t.LoadedInterstitial();
        first.Show();
        t.Run(5f);
        t.Sdk.CloseFullScreenAd();
        t.Run(0.1f);
        t.Events.Clear();

        // Asked for 5 s and 58 s after the first one appeared: no fill, through the usual event; banners are not capped.
        var again = t.LoadedInterstitial();
        Assert.False(again.IsLoaded());
        var banner = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, AdPosition.Top);
        t.Record(banner);
        banner.LoadAd(new AdRequestBuilder().Build());
        t.Run(52f);
        again.LoadAd(new AdRequestBuilder().Build());
        t.Run(1f);
        Assert.False(again.IsLoaded());
        Assert.Equal(["failed: " + AdHandle.NoFillMessage, "loaded", "failed: " + AdHandle.NoFillMessage], t.Events);

        // Past the minute it fills again.
        t.Run(2f);
        // About 61 s have passed since the first ad appeared but only 56 s since it closed, so
        // this fill shows that the minute runs from the showing, not from the close.
        again.LoadAd(new AdRequestBuilder().Build());
        t.Run(1f);
        Assert.True(again.IsLoaded());
    }

    [Fact]
    public void A_rewarded_ad_neither_starts_the_cap_nor_is_held_by_it_and_a_zero_cap_turns_it_off()
    {
        var t = new AdTestWorld();
        t.LoadedRewarded().Show();
        t.Run(1f);
        t.Sdk.CloseFullScreenAd();
        var interstitial = t.LoadedInterstitial();
        Assert.True(interstitial.IsLoaded());
        interstitial.Show();
        t.Run(1f);
        t.Sdk.CloseFullScreenAd();
        Assert.True(t.LoadedRewarded().IsLoaded());
        Assert.False(t.LoadedInterstitial().IsLoaded());

        // The interstitial appeared about three seconds ago, so under the previous cap this load
        // would still fail.
        t.Sdk.FullScreenCapSeconds = 0f;
        Assert.True(t.LoadedInterstitial().IsLoaded());
    }
}
