using NinjaWaves.Engine.Ads;

namespace NinjaWaves.Game;

// The banner: one handle at a time, and the wish to show or hide it, applied on every load.
public sealed partial class MobAdsNetwork
{
    /// <summary>Replaces the banner with a new one at the top of the screen and loads it.</summary>
    public void loadBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(_sdk, BannerID, AdSize.SmartBanner, AdPosition.Top);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.LeavingApplication += HandleAdLeftApplication;
        bannerView.LoadAd(CreateAdRequest());
    }

    /// <summary>The wish becomes: shown. Makes and loads a banner if there is none; shows it now once start-up is complete.</summary>
    public void showBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (bannerView == null) loadBanner();
        else if (initialized) bannerView.Show();
    }

    /// <summary>The wish becomes: hidden. Hides the banner now once start-up is complete.</summary>
    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        if (initialized && bannerView != null) bannerView.Hide();
    }

    /// <summary>Banner loaded.</summary>
    public void HandleAdLoaded(object? sender, EventArgs args) => _world.Post(() =>
    {
        World.Log.Info("HandleAdLoaded event received");
        if (statusOfBanner == BannerStatus.Hide) HideBanner();
        else showBanner();
    });

    /// <summary>Banner failed to load; not retried.</summary>
    public void HandleAdFailedToLoad(object? sender, AdFailedEventArgs args) =>
        _world.Post(() => World.Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message));

    /// <summary>Banner opened.</summary>
    public void HandleAdOpened(object? sender, EventArgs args) => _world.Post(() => World.Log.Info("HandleAdOpened event received"));

    /// <summary>Banner closed.</summary>
    public void HandleAdClosed(object? sender, EventArgs args) => _world.Post(() => World.Log.Info("HandleAdClosed event received"));

    /// <summary>Banner took the player out of the game.</summary>
    public void HandleAdLeftApplication(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("HandleAdLeftApplication event received"));
}
