/*
 * Checks what the ads put on screen and how the player gets rid of it: banner strips,
 * interstitials and rewarded ads with a countdown. The tests find overlay objects by name in the
 * world and drive them with simulated clicks and keys, then compare the recorded events with the
 * expected order. An object that is hidden or gone is not found by name, so a null result stands
 * for "not on screen". Stepping the world and the ads dispatcher together through Run lets loads
 * finish and the overlay update.
 */
using System.Numerics;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.Ads;

public sealed class AdOverlayTests
{
    [Theory]
    [InlineData(AdPosition.Top)]
    [InlineData(AdPosition.Bottom)]
    public void A_loaded_banner_is_a_strip_along_its_edge_until_hidden_or_destroyed(AdPosition position)
    {
        var t = new AdTestWorld();
        var banner = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, position);
        banner.LoadAd(new AdRequestBuilder().Build());
        t.Run(0.1f);
        Assert.Null(t.World.Objects.Find("AdBanner"));       // not before it has loaded

        t.Run(1f);
        var strip = t.Find("AdBanner");
        // The strip lies wholly inside the screen, so its centre is half its height in from the
        // edge. The origin is mid-screen, which makes the bottom position the same value negated.
        float edge = Canvas.VisibleHalfExtents(t.World.Input.ScreenSize).Y - AdSize.SmartBanner.Height * 0.5f;
        Assert.Equal(position == AdPosition.Top ? edge : -edge, strip.Transform.Position.Y, 4);
        Assert.Same(banner, t.Sdk.DisplayedBanner);

        banner.Hide();
        Assert.Null(t.World.Objects.Find("AdBanner"));
        banner.Show();
        Assert.NotNull(t.World.Objects.Find("AdBanner"));
        banner.Destroy();
        Assert.Null(t.World.Objects.Find("AdBanner"));
    }

    [Fact]
    public void The_overlay_draws_above_every_game_canvas_and_survives_scene_loads()
    {
        var t = new AdTestWorld();
        // Both scenes build the same covering canvas, so the banner still has something to beat
        // after the switch.
        t.World.Scenes.Table = new SceneTable().Add("a", Scene).Add("b", Scene);
        t.World.Scenes.LoadNow(0);
        var banner = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(new AdRequestBuilder().Build());
        t.Run(1f);
        t.World.Scenes.Load(1);
        t.Run(0.1f);

        var strip = t.Find("AdBanner");
        // The ray passes through the middle of the strip, where the game's cover image lies too.
        // Getting the strip back proves it sorts above a game canvas whose SortOrder is 100.
        var top = t.World.GetService<UISystem>().Raycast(Canvas.UIToScreen(new Vector2(0f, strip.Transform.Position.Y), t.World.Input.ScreenSize));
        Assert.Same(strip, top);

        static IEnumerable<float> Scene(World world)
        {
            var canvas = world.Create("GameCanvas").AddComponent<Canvas>();
            canvas.SortOrder = 100;
            world.Create("Cover", canvas.Owner).AddComponent<UIImage>().Size = new Vector2(20f, 20f);
            yield return 1f;
        }
    }

    [Fact]
    public void A_tap_on_the_banner_opens_it_and_leaves_the_game()
    {
        var t = new AdTestWorld();
        var banner = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, AdPosition.Top);
        t.Record(banner);
        banner.LeavingApplication += (_, _) => t.Events.Add("left");
        banner.LoadAd(new AdRequestBuilder().Build());
        t.Run(1f);

        t.Click(t.Find("AdBanner"));
        // One tap gives the whole sequence: the ad reports closed by itself after the application
        // is left, with no second click.
        Assert.Equal(["loaded", "opening", "left", "closed"], t.Events);
    }

    [Fact]
    public void An_interstitial_covers_the_screen_until_its_close_button_is_clicked()
    {
        var t = new AdTestWorld();
        var ad = t.LoadedInterstitial();
        ad.Show();
        Assert.Same(ad, t.Sdk.ShowingInterstitial);
        Assert.False(ad.IsLoaded());                 // used up by showing it
        var close = t.Find(AdOverlay.CloseButtonName);
        var screen = t.World.Input.ScreenSize;
        // The button's centre sits the same inset from the right and the top edge, because the
        // inset is taken off both half extents.
        var corner = Canvas.VisibleHalfExtents(screen) - new Vector2(AdOverlay.CloseInset);
        Assert.Equal(corner, new Vector2(close.Transform.Position.X, close.Transform.Position.Y));
        // The shade under the card takes clicks meant for the game.
        Assert.Equal("AdInterstitial", t.World.GetService<UISystem>().Raycast(new Vector2(20f, 700f))!.Name);

        t.Run(3f);
        Assert.Same(ad, t.Sdk.ShowingInterstitial);  // no time limit
        t.Click(close);
        Assert.Null(t.Sdk.ShowingInterstitial);
        Assert.Null(t.World.Objects.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening", "closed"], t.Events);

        // Showing consumed the loaded ad and nothing was loaded since, so this call is ignored
        // without throwing.
        ad.Show();                                   // nothing loaded: nothing shows
        Assert.Null(t.Sdk.ShowingInterstitial);
    }

    [Fact]
    public void An_interstitial_destroyed_while_on_screen_stays_until_closed_and_reports_nothing_more()
    {
        var t = new AdTestWorld();
        var ad = t.LoadedInterstitial();
        ad.Show();
        t.Run(0.1f);
        // Destroy cuts the ad off from its listeners but leaves the overlay up, so the player
        // still has to close it. That is why "closed" is missing from the list at the end.
        ad.Destroy();
        t.Run(0.1f);
        Assert.NotNull(t.World.Objects.Find("AdInterstitial"));

        t.Click(t.Find(AdOverlay.CloseButtonName));
        Assert.Null(t.World.Objects.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening"], t.Events);
    }

    [Fact]
    public void A_rewarded_ad_counts_down_in_real_time_grants_its_reward_and_then_closes()
    {
        var t = new AdTestWorld();
        var ad = t.LoadedRewarded();
        t.World.Time.TimeScale = 0f;                 // a frozen game does not stop the ad
        ad.Show();
        // With half a second left the label reads 1, so the remaining time is rounded up. The
        // countdown can only get here on unscaled time, since the game's time scale is zero.
        t.Run(t.Sdk.RewardedSeconds - 0.5f);
        Assert.Equal(AdOverlay.CountdownText(1), t.Find("AdRewardStatus").GetComponent<TextLabel>()!.Text);
        Assert.DoesNotContain(t.Events, e => e.StartsWith("reward"));

        // This ends 0.1 s past the countdown. The ad then stays up with a full bar until it is
        // clicked, so the reward is reported before "closed".
        t.Run(0.6f);
        Assert.Equal(AdOverlay.EarnedText, t.Find("AdRewardStatus").GetComponent<TextLabel>()!.Text);
        Assert.Equal(1f, t.Find("AdRewardFill").GetComponent<UIImage>()!.FillAmount);
        t.Click(t.Find(AdOverlay.CloseButtonName));
        Assert.Equal(["loaded", "opening", "reward coins 10", "closed"], t.Events);
        Assert.Null(t.World.Objects.Find("AdRewarded"));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_grants_nothing_and_one_that_cannot_show_says_why()
    {
        var t = new AdTestWorld();
        var ad = t.LoadedRewarded();
        ad.Show();
        t.Run(2f);
        t.Click(t.Find(AdOverlay.CloseButtonName));
        // Running past the moment the countdown would have ended shows that closing cancels the
        // reward instead of leaving it pending.
        t.Run(t.Sdk.RewardedSeconds);
        Assert.Equal(["loaded", "opening", "closed"], t.Events);

        t.Events.Clear();
        ad.Show();                                   // used up
        var busy = t.LoadedRewarded();
        var interstitial = t.LoadedInterstitial();
        interstitial.Show();
        busy.Show();                                 // another full-screen ad is up
        t.Run(0.1f);
        Assert.Contains("failed to show: " + RewardedAd.NotLoadedMessage, t.Events);
        Assert.Contains("failed to show: " + RewardedAd.BusyMessage, t.Events);
        // A refused Show does not use the ad up, so it can be shown later. The ad spent by its
        // earlier showing has to be loaded again first.
        Assert.True(busy.IsLoaded());
    }

    [Fact]
    public void Keys_close_an_interstitial_and_a_banner_alone_never_takes_the_focus()
    {
        var t = new AdTestWorld();
        var banner = new BannerView(t.Sdk, "banner", AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(new AdRequestBuilder().Build());
        // The second that this helper runs also finishes the banner's load. The banner is not
        // recorded, so the list at the end holds the interstitial's events alone.
        var ad = t.LoadedInterstitial();
        var ui = t.World.GetService<UISystem>();
        Assert.NotNull(t.World.Objects.Find("AdBanner"));
        Assert.Null(ui.FocusedGroup);

        ad.Show();
        t.Run(0.1f);
        Assert.Equal(AdOverlay.CloseButtonName, ui.FocusedButton!.Name);
        // The key is held for one frame and released in the next, so that the UI sees one full
        // press.
        t.World.Input.SetKey(Key.Escape, true);
        t.Run(1f / 60f);
        t.World.Input.SetKey(Key.Escape, false);
        t.Run(1f / 60f);
        Assert.Null(t.Sdk.ShowingInterstitial);
        Assert.Equal(["loaded", "opening", "closed"], t.Events);
    }
}
