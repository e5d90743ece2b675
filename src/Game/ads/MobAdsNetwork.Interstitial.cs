using NinjaWaves.Engine.Ads;

namespace NinjaWaves.Game;

// The interstitial rotation over the units in InterstitialIds.
public sealed partial class MobAdsNetwork
{
    /// <summary>Loads the interstitial unit <paramref name="id"/>, or the next unit in the rotation when there is no such unit.</summary>
    public void LoadInterstitial(int id)
    {
        if (InterstitialIds.Length == 0) return;
        // A negative index is no unit either: it moves on in the rotation, as one past the end does.
        if (id >= InterstitialIds.Length || id < 0)
        {
            LoadInterstitial();
            return;
        }
        interstitial?.Destroy();
        interstitial = new InterstitialAd(_sdk, InterstitialIds[id]);
        AttachInterstitialHandlers(interstitial);
        interstitial.LoadAd(CreateAdRequest());
    }

    /// <summary>Destroys the current interstitial (even one on screen) and loads the next unit in the rotation.</summary>
    public void LoadInterstitial()
    {
        interstitialCounter++;
        if (interstitialCounter >= InterstitialIds.Length || interstitialCounter < 0) interstitialCounter = 0;
        LoadInterstitial(interstitialCounter);
    }

    /// <summary>Shows the current interstitial if it is loaded; otherwise, online and started, loads the next unit.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }
        if (Online && initialized) LoadInterstitial();
    }

    void AttachInterstitialHandlers(InterstitialAd ad)
    {
        ad.Loaded += HandleInterstitialLoaded;
        ad.FailedToLoad += HandleInterstitialFailedToLoad;
        ad.Opening += HandleInterstitialOpened;
        ad.Closed += HandleInterstitialClosed;
        ad.LeavingApplication += HandleInterstitialLeftApplication;
    }

    void DetachInterstitialHandlers(InterstitialAd? ad)
    {
        if (ad == null) return;
        ad.Loaded -= HandleInterstitialLoaded;
        ad.FailedToLoad -= HandleInterstitialFailedToLoad;
        ad.Opening -= HandleInterstitialOpened;
        ad.Closed -= HandleInterstitialClosed;
        ad.LeavingApplication -= HandleInterstitialLeftApplication;
    }

    /// <summary>Interstitial loaded.</summary>
    public void HandleInterstitialLoaded(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("HandleInterstitialLoaded event received"));

    /// <summary>Interstitial failed to load: its handlers are detached; the next show asks for the next unit.</summary>
    public void HandleInterstitialFailedToLoad(object? sender, AdFailedEventArgs args) => _world.Post(() =>
    {
        World.Log.Info("HandleInterstitialFailedToLoad event received with message: " + args.Message);
        if (sender == interstitial) DetachInterstitialHandlers(interstitial);
    });

    /// <summary>Interstitial on screen.</summary>
    public void HandleInterstitialOpened(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("HandleInterstitialOpened event received"));

    /// <summary>Interstitial closed: the rotation moves on to the next unit.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args) => _world.Post(() =>
    {
        World.Log.Info("HandleInterstitialClosed event received");
        if (sender != interstitial) return;
        DetachInterstitialHandlers(interstitial);
        LoadInterstitial();
    });

    /// <summary>Interstitial took the player out of the game.</summary>
    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        _world.Post(() => World.Log.Info("HandleInterstitialLeftApplication event received"));
}
