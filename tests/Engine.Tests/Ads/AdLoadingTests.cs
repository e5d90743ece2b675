/*
 * Checks what happens between asking the ads SDK for something and hearing back: loads,
 * overlapping loads, destroyed ads, the load history, request building and start-up. Results
 * arrive through the manual dispatcher, so nothing is reported until a test advances it. Most
 * tests advance the dispatcher alone, without stepping the world, which allows checks just before
 * and just after a delay ends.
 */
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Ads;

public sealed class AdLoadingTests
{
    [Fact]
    public void An_ad_loads_after_the_simulated_delay_on_the_dispatcher_and_fails_when_asked_offline()
    {
        var t = new AdTestWorld();
        var ad = new InterstitialAd(t.Sdk, "unit");
        t.Record(ad);
        ad.LoadAd(new AdRequestBuilder().AddKeyword("game").Build());
        t.Dispatcher.Advance(t.Sdk.LoadDelay - 0.01);
        Assert.False(ad.IsLoaded());
        t.Dispatcher.Advance(0.02);
        Assert.True(ad.IsLoaded());
        Assert.Equal(["loaded"], t.Events);

        t.Network.Reachability = NetworkReachability.NotReachable;
        var offline = new InterstitialAd(t.Sdk, "other");
        t.Record(offline);
        offline.LoadAd(new AdRequestBuilder().Build());
        t.Network.Reachability = NetworkReachability.ViaCarrierDataNetwork;   // the network state at the request decides
        // RunAll delivers whatever is still queued, however long its delay, so the failure arrives
        // here even though the network is back.
        t.Dispatcher.RunAll();
        Assert.False(offline.IsLoaded());
        Assert.Equal(["loaded", "failed: " + AdHandle.OfflineMessage], t.Events);
    }

    [Fact]
    public void A_newer_load_or_a_destroy_silences_the_earlier_result()
    {
        var t = new AdTestWorld();
        var ad = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, AdPosition.Top);
        t.Record(ad);
        ad.LoadAd(new AdRequestBuilder().Build());
        t.Dispatcher.Advance(0.5);
        // These half-second steps need a LoadDelay above 0.5 s and at most 1 s. At 1.0 s the first
        // load is a full second old and this one half a second, so an empty list means the first
        // result was dropped and the second is still pending.
        ad.LoadAd(new AdRequestBuilder().AddKeyword("second").Build());
        t.Dispatcher.Advance(0.5);
        Assert.Empty(t.Events);                       // the first load's result was dropped
        t.Dispatcher.Advance(0.5);
        Assert.Equal(["loaded"], t.Events);
        Assert.Equal(["second"], ad.LastRequest!.Keywords);

        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Destroy();
        // The load was pending when the ad was destroyed. Draining the queue shows that its result
        // is swallowed, not merely late.
        t.Dispatcher.RunAll();
        Assert.Equal(["loaded"], t.Events);
        Assert.Throws<InvalidOperationException>(() => ad.LoadAd(new AdRequestBuilder().Build()));
    }

    [Fact]
    public void Only_the_latest_loads_are_kept_however_long_the_session()
    {
        var t = new AdTestWorld();
        var ad = new InterstitialAd(t.Sdk, "unit");
        // The expected names below fix KeptLoads at 64: 64 * 3 + 5 = 197 loads, numbered 0 to 196,
        // of which the last 64 start at 196 - 63 = 133. Changing the constant means changing both
        // names.
        for (int i = 0; i < AdsSdk.KeptLoads * 3 + 5; i++)
        {
            ad.LoadAd(new AdRequestBuilder().AddKeyword($"load {i}").Build());
            t.Dispatcher.RunAll();
        }

        Assert.Equal(AdsSdk.KeptLoads, t.Sdk.Loads.Count);
        Assert.Equal(["load 196"], t.Sdk.Loads[^1].Request.Keywords);
        Assert.Equal(["load 133"], t.Sdk.Loads[0].Request.Keywords);
    }

    [Fact]
    public void A_request_keeps_what_was_added_before_it_was_built()
    {
        var builder = new AdRequestBuilder().AddKeyword("game").AddExtra("npa", "1");
        var request = builder.Build();
        // Build has to copy the keywords and extras. If the request shared the builder's
        // collections, it would now hold two keywords and the value "0".
        builder.AddKeyword("later").AddExtra("npa", "0");

        Assert.Equal(["game"], request.Keywords);
        Assert.Equal("1", request.Extras["npa"]);
        Assert.Single(request.Extras);
    }

    [Fact]
    public void Start_up_completes_after_its_delay_for_every_request_and_records_the_consent_settings()
    {
        var t = new AdTestWorld();
        int completions = 0;
        t.Sdk.Consent.SetGdprRequired(true, "1");
        t.Sdk.Initialize(_ => completions++);
        t.Sdk.Initialize(_ => completions++);
        // 0.9 of the delay must not be enough, and the further 0.2 brings the total to 1.1 delays,
        // which completes both waiting callbacks together.
        t.Dispatcher.Advance(t.Sdk.InitializeDelay * 0.9);
        Assert.Equal((0, false), (completions, t.Sdk.IsInitialized));
        t.Dispatcher.Advance(t.Sdk.InitializeDelay * 0.2);
        Assert.Equal((2, true), (completions, t.Sdk.IsInitialized));

        t.Sdk.Initialize(_ => completions++);        // once started, it answers at once
        // Advancing by zero still runs what is already due, so the late callback goes through the
        // dispatcher but waits for no delay.
        t.Dispatcher.Advance(0);
        Assert.Equal(3, completions);
        Assert.Equal(3, t.Sdk.InitializeRequests);
        Assert.Equal((true, "1"), (t.Sdk.Consent.GdprRequired, t.Sdk.Consent.GdprConsentText));
        // Consent that was not set stays null, which keeps "not asked" apart from a refusal.
        Assert.Null(t.Sdk.Consent.HasUserConsent);
    }
}
