/*
 * Checks the ad service's start-up: the hand-over from the SDK to the frame loop, consent, offline
 * retries, the single instance and the store link. The tests move time either through the
 * dispatcher alone, which lets the SDK report completion, or through the world's frames, on which
 * the service acts. Keeping the two apart shows on which side a step happens.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Ads;

public sealed class StartUpTests
{
    [Fact]
    public void Start_up_completes_on_the_frame_loop_and_loads_every_format_with_unit_0_first()
    {
        var s = new AdService();
        s.Ads.InitializeAds();
        Assert.Equal(1, s.Sdk.InitializeRequests);
        Assert.True(s.Sdk.PauseAppWhileFullScreen);
        Assert.Equal(-1, s.Ads.interstitialCounter);

        // Advances only the dispatcher and steps no frame, so the SDK is ready while the service
        // has yet to hear of it.
        s.Game.Dispatcher.Advance(s.Sdk.InitializeDelay);    // the SDK's thread reports completion
        Assert.True(s.Sdk.IsInitialized);
        Assert.False(s.Ads.initialized);                     // handed to the frame loop, not run there and then
        Assert.Empty(s.Sdk.Loads);

        s.World.Step(1f / 60f);
        Assert.True(s.Ads.initialized);
        Assert.Equal([AdFormat.Interstitial, AdFormat.Banner, AdFormat.Rewarded], s.Sdk.Loads.Select(l => l.Format));
        Assert.Equal(["unit-0"], s.InterstitialLoads);
        Assert.Equal(0, s.Ads.interstitialCounter);

        s.Ads.InitializeAds();                               // once started, it does nothing
        Assert.Equal(1, s.Sdk.InitializeRequests);
    }

    /// <summary>
    /// Only 1 counts as consent here; 2 and the arbitrary 7 are both treated as refusal. A refusal
    /// adds npa=1 as the request's sole extra, while consent leaves the extras empty.
    /// </summary>
    [Theory]
    [InlineData(1, true, "1", false)]
    [InlineData(2, false, "0", true)]
    [InlineData(7, false, "0", true)]
    public void The_consent_answer_sets_the_four_adapters_and_the_personalisation_of_every_request(int consent, bool flags, string text, bool nonPersonalised)
    {
        var s = new AdService(consent: consent).Started();
        var c = s.Sdk.Consent;
        Assert.Equal([flags, flags, flags, flags], new[] { c.RestrictDataCollection, c.HasUserConsent, c.GdprConsent, c.GdprRequired });
        Assert.Equal(text, c.GdprConsentText);
        Assert.All(s.Sdk.Loads, l =>
        {
            Assert.Equal(["game"], l.Request.Keywords);
            Assert.Equal(nonPersonalised, l.Request.Extras.TryGetValue("npa", out var v) && v == "1");
            Assert.Equal(nonPersonalised ? 1 : 0, l.Request.Extras.Count);
        });
    }

    /// <summary>
    /// Unlike a refusal, a missing answer leaves the adapters' values null instead of false, yet
    /// the requests still carry npa=1.
    /// </summary>
    [Fact]
    public void Without_a_stored_answer_no_consent_is_set_and_requests_are_non_personalised()
    {
        var s = new AdService(consent: 0).Started();
        Assert.Null(s.Sdk.Consent.HasUserConsent);
        Assert.Null(s.Sdk.Consent.GdprConsentText);
        Assert.All(s.Sdk.Loads, l => Assert.Equal("1", l.Request.Extras["npa"]));
    }

    [Fact]
    public void Offline_calls_within_5_s_schedule_one_retry_in_real_time_and_it_retries_until_online()
    {
        var s = new AdService(NetworkReachability.NotReachable);
        s.World.Time.TimeScale = 0f;                         // real-time waits go on in a frozen game
        s.Ads.InitializeAds();
        Assert.True(s.Ads.initializedCalled);
        s.Run(2f);
        s.Ads.InitializeAds();
        s.Run(2.9f);
        Assert.Equal(0, s.Sdk.InitializeRequests);

        s.Run(0.2f);                                         // 5 s after the first call: the retry, still offline
        Assert.True(s.Ads.initializedCalled);
        s.Game.Network.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        // Reaches about 9.9 s. The retry at 5 s was offline and set the next for about 10 s. Had
        // the call at 2 s scheduled its own, it would have run at 7 s, already online, and the
        // count would be 1 here.
        s.Run(4.8f);
        Assert.Equal(0, s.Sdk.InitializeRequests);
        s.Run(0.2f);
        Assert.Equal(1, s.Sdk.InitializeRequests);           // one retry, not one per offline call
        s.Run(6f);
        Assert.Equal(1, s.Sdk.InitializeRequests);
        Assert.False(s.Ads.initializedCalled);
        Assert.True(s.Ads.initialized);
    }

    [Theory]
    [InlineData("", LogLevel.Error, "Enter a valid package name in inspector view!")]
    [InlineData("com.ninjawaves.game", LogLevel.Info, "Package Name IS :com.ninjawaves.game")]
    public void The_first_frame_reports_the_package_name(string packageName, LogLevel level, string line)
    {
        var s = new AdService(packageName: packageName);
        // No frame is stepped here, so the line must already be logged once AdService is built.
        // Level and text have to match together.
        Assert.Contains(new LogLine(level, line), s.Game.Log.Lines);
    }

    [Fact]
    public void A_later_copy_of_the_service_destroys_itself_and_the_first_lives_through_scene_loads()
    {
        var s = new AdService();
        var first = s.Ads;
        var copy = s.World.Create("MobAdsNetwork").AddComponent<MobAdsNetwork>();
        // The copy is gone as soon as it is added, without a frame in between, so two services
        // never run side by side.
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, MobAdsNetwork.instance);
        Assert.True(first.Owner.Persistent);
    }

    [Fact]
    public void Rate_us_opens_the_games_page_in_the_store_app()
    {
        var s = new AdService();
        s.Ads.RateUs();
        // The market scheme addresses the store app directly, with the package name as the id.
        Assert.Equal(["market://details?id=com.ninjawaves.game"], s.Game.Links.Opened);
    }
}
