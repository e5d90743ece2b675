/*
 * Sets up a headless world with its ads SDK for the ad tests and collects what the ads report. The
 * constructor swaps in a network status and a dispatcher that the tests control, and it must do so
 * before any ad is loaded, so that results wait for simulated time. Run moves both clocks; the
 * click and loading helpers are built on it, so each of them also uses up time. Event lines carry
 * no ad name, so tests with several ads rely on their order.
 */
using System.Numerics;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.Ads;

/// <summary>A world at 1280×720 whose ads stand-in calls back through a manual dispatcher that moves with the world's frames.</summary>
sealed class AdTestWorld
{
    public readonly FixedNetworkStatus Network = new();
    public readonly World World;
    public readonly AdsSdk Sdk;
    public readonly ManualAdDispatcher Dispatcher = new();
    public readonly List<string> Events = new();

    public AdTestWorld()
    {
        var platform = PlatformServices.Headless();
        // The other services are taken over from the headless set; the network is replaced so that
        // a test can change Reachability while it runs.
        World = new World(new PlatformServices
        {
            Log = platform.Log, Settings = platform.Settings, Network = Network, Links = platform.Links, App = platform.App, Random = platform.Random,
        });
        World.Input.ScreenSize = new Vector2(1280, 720);
        Sdk = World.GetService<AdsSdk>();
        Sdk.Dispatcher = Dispatcher;
    }

    /// <summary>Steps the world and the stand-in's clock together for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        // Rounded to whole frames: 0.1 s at 60 frames a second gives 6. Anything under half a
        // frame rounds to 0 and does nothing.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            World.Step(dt);
            // The dispatcher moves after the world, so what an ad callback changes is first
            // stepped in the next frame.
            Dispatcher.Advance(dt);
        }
    }

    public SceneObject Find(string name) => World.Objects.Find(name) ?? throw new InvalidOperationException($"no active {name}");

    /// <summary>Presses and releases the pointer over an object of the overlay.</summary>
    public void Click(SceneObject target)
    {
        // Goes through the real pointer path, so an object lying above the target would take the
        // click. Press and release each need a frame of their own.
        var p = target.Transform.Position;
        var pixel = Canvas.UIToScreen(new Vector2(p.X, p.Y), World.Input.ScreenSize);
        World.Input.SetPointer(pixel, true);
        Run(1f / 60f);
        World.Input.SetPointer(pixel, false);
        Run(1f / 60f);
    }

    /// <summary>
    /// The ad is returned whether or not it filled: one second outlasts the load delay, but the
    /// frequency cap can turn the load into a failure. Callers that care check IsLoaded.
    /// </summary>
    public InterstitialAd LoadedInterstitial()
    {
        var ad = new InterstitialAd(Sdk, "unit");
        Record(ad);
        ad.LoadAd(new AdRequestBuilder().Build());
        Run(1f);
        return ad;
    }

    public RewardedAd LoadedRewarded()
    {
        var ad = new RewardedAd(Sdk, "reward unit");
        Record(ad);
        ad.FailedToShow += (_, e) => Events.Add("failed to show: " + e.Message);
        ad.UserEarnedReward += (_, r) => Events.Add($"reward {r.Type} {r.Amount}");
        ad.LoadAd(new AdRequestBuilder().Build());
        Run(1f);
        return ad;
    }

    /// <summary>
    /// Call it once per ad and before loading: a second call would log each event twice, and an
    /// earlier result would be missed.
    /// </summary>
    public void Record(AdHandle ad)
    {
        ad.Loaded += (_, _) => Events.Add("loaded");
        ad.FailedToLoad += (_, e) => Events.Add("failed: " + e.Message);
        ad.Opening += (_, _) => Events.Add("opening");
        ad.Closed += (_, _) => Events.Add("closed");
    }
}
