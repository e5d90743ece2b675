using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Tests.Frontend;

namespace NinjaWaves.Game.Tests.Ads;

public sealed class AdPanelTests
{
    [Fact]
    public void The_test_panel_counts_rewards_and_failures_and_its_start_button_resets_the_labels()
    {
        var s = new AdService();
        var panel = s.World.Create("panel").AddComponent<AdsCallingScript>();
        panel.successCount = s.World.Create("ok").AddComponent<TextLabel>();
        panel.failCOunt = s.World.Create("ko").AddComponent<TextLabel>();

        // Start-up has not been asked for, so no rewarded ad can be ready: both calls count as
        // failures and the label follows at once.
        panel.ShowRewardedAd();
        panel.ShowRewardedAd();
        Assert.Equal((0, 2, "2"), (panel.success, panel.fails, panel.failCOunt.Text));
        panel.InitializeAds();
        Assert.Equal(("0", "0"), (panel.successCount.Text, panel.failCOunt.Text));
        // Two seconds cover start-up and the first load. The reward then comes only after
        // RewardedSeconds of showing, with 0.2 s spare for its event to arrive.
        s.Run(2f);
        panel.ShowRewardedAd();
        s.Run(s.Sdk.RewardedSeconds + 0.2f);
        Assert.Equal((1, "1"), (panel.success, panel.successCount.Text));

        panel.ShowBanner();
        Assert.Equal(MobAdsNetwork.BannerStatus.Show, s.Ads.statusOfBanner);
        panel.HideBanner();
        Assert.Equal(MobAdsNetwork.BannerStatus.Hide, s.Ads.statusOfBanner);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_has_the_hidden_test_panel_only_with_debug_on(bool debug)
    {
        var game = FrontEndWorld.Returning();
        game.World.GetService<GameOptions>().Debug = debug;
        game.Open(GameScenes.MainMenu);
        var toggle = game.World.Objects.Find("AdTestToggle");
        Assert.Equal(debug, toggle != null);
        // With debug off, the missing toggle is the whole check.
        if (toggle == null) return;

        // The panel cannot be found until the toggle is clicked. The two seconds before the click
        // also let an interstitial load, which test1 needs to show one.
        Assert.Null(game.World.Objects.Find("AdTestPanel"));
        game.Run(2f);
        game.Click(toggle);
        Assert.NotNull(game.World.Objects.Find("AdTestPanel"));
        game.Click(game.Find("test1"));
        Assert.NotNull(game.Sdk.ShowingInterstitial);
    }

    [Fact]
    public void The_loader_loads_one_plain_rewarded_ad_per_run_a_second_after_it_starts()
    {
        var s = new AdService();
        s.World.Create("loader").AddComponent<RewardedVideo>();
        // A second loader in the same run must not add a load, which Assert.Single checks below.
        s.World.Create("another").AddComponent<RewardedVideo>();
        // 0.9 s and then 1.1 s bracket the one-second delay from both sides.
        s.Run(0.9f);
        Assert.Equal(0, s.LoadsOf(AdFormat.Rewarded));
        s.Run(0.2f);
        var load = Assert.Single(s.Sdk.Loads, l => l.Format == AdFormat.Rewarded);
        Assert.Equal(RewardedVideo.PrimaryRewardedVideoID, load.UnitId);
        Assert.Equal(["game"], load.Request.Keywords);
        Assert.Empty(load.Request.Extras);
        s.Run(1f);
        Assert.True(s.Logged("RewardedAdLoaded event received"));
    }

    [Theory]
    [InlineData(RewardedVideo.ActiveScene.MainMenu, "onSuccess: MM")]
    [InlineData(RewardedVideo.ActiveScene.Selection, "onSuccess: SS")]
    [InlineData(RewardedVideo.ActiveScene.Level, "onSuccess: LS")]
    [InlineData(RewardedVideo.ActiveScene.Gameplay, "onSuccess: GP")]
    public void The_loaders_reward_is_logged_with_its_scene(RewardedVideo.ActiveScene scene, string line)
    {
        var s = new AdService();
        var loader = s.World.Create("loader").AddComponent<RewardedVideo>();
        loader.activeScene = scene;
        // The load starts at 1 s, which leaves about 1.5 s for the ad to arrive before it is
        // shown.
        s.Run(2.5f);
        loader.ShowRewardedAd();
        s.Run(s.Sdk.RewardedSeconds + 0.2f);
        Assert.True(s.Logged(line));
        s.CloseFullScreenAd();
        s.Run(0.1f);
        Assert.True(s.Logged("RewardedAdClosed event received"));
        // The one loaded ad is used up and nothing has replaced it, so a second show only logs.
        loader.ShowRewardedAd();
        Assert.True(s.Logged("Rewarded ad is not ready yet"));
    }
}
