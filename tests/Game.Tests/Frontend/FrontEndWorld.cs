using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Frontend;

/// <summary>
/// A fresh run (statics reset) in a headless world at 1280×720: in-memory settings (or those of an
/// earlier run, for a restart), a network that tests switch, and an ads stand-in whose callbacks run
/// from a manual dispatcher that moves with the frames. Stepping drains what the ad service posted.
/// </summary>
sealed class FrontEndWorld
{
    public readonly FixedNetworkStatus Network;
    public readonly World World;
    public readonly AdsSdk Sdk;
    public readonly ManualAdDispatcher Dispatcher = new();
    public readonly MemoryLog Log;
    public readonly RecordingLinkOpener Links;

    public FrontEndWorld(NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork, ISettingsStore? settings = null, SceneTable? scenes = null, IWebRequests? web = null)
    {
        GameRun.Reset();
        var headless = PlatformServices.Headless();
        Network = new FixedNetworkStatus(network);
        Log = (MemoryLog)headless.Log;
        Links = (RecordingLinkOpener)headless.Links;
        World = new World(new PlatformServices
        {
            Log = Log, Settings = settings ?? headless.Settings, Network = Network, Links = Links, App = headless.App, Random = headless.Random,
            Web = web ?? headless.Web,
        });
        World.Input.ScreenSize = new Vector2(1280, 720);
        Sdk = World.GetService<AdsSdk>();
        Sdk.Dispatcher = Dispatcher;
        World.Scenes.Table = scenes ?? GameScenes.Table();
    }

    /// <summary>A returning player: policy accepted and the given consent answer (0 for none).</summary>
    public static FrontEndWorld Returning(int consent = 1, NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork, SceneTable? scenes = null, IWebRequests? web = null)
    {
        var game = new FrontEndWorld(network, scenes: scenes, web: web);
        game.Settings.SetInt(GameKeys.privacy, 2);
        if (consent != 0) game.Settings.SetInt(GameKeys.ConsentSet, consent);
        return game;
    }

    public ISettingsStore Settings => World.Settings;

    /// <summary>Builds a scene now and runs its first frame (the set-up).</summary>
    public void Open(int scene)
    {
        World.Scenes.LoadNow(scene);
        Run(1f / 60f);
    }

    /// <summary>Steps the world and the stand-in's clock together for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / dt));
        for (int i = 0; i < frames; i++)
        {
            World.Step(dt);
            Dispatcher.Advance(dt);
        }
    }

    public SceneObject Find(string name) => World.Objects.Find(name) ?? throw new InvalidOperationException($"no active {name}");

    public SceneObject? FindAny(string name) => World.Objects.FindIncludingInactive(name);

    public MainMenuEffects Menu => Find("MainMenu").GetComponent<MainMenuEffects>()!;

    public LevelsEffects Levels => Find("Levels").GetComponent<LevelsEffects>()!;

    public MobAdsNetwork Ads => MobAdsNetwork.instance ?? throw new InvalidOperationException("no ad service");

    /// <summary>Presses and releases the pointer over an object's position.</summary>
    public void Click(SceneObject target)
    {
        var p = target.Transform.Position;
        var pixel = Canvas.UIToScreen(new Vector2(p.X, p.Y), World.Input.ScreenSize);
        World.Input.SetPointer(pixel, true);
        Run(1f / 60f);
        World.Input.SetPointer(pixel, false);
        Run(1f / 60f);
    }

    /// <summary>Holds the back key down for <paramref name="seconds"/>, then lets it go.</summary>
    public void HoldEscape(float seconds)
    {
        World.Input.SetKey(Key.Escape, true);
        Run(seconds);
        World.Input.SetKey(Key.Escape, false);
        Run(1f / 60f);
    }

    public static float Shown(SceneObject bar) => bar.GetComponent<ClippedSprite>()!.ClipRect.Width;

    /// <summary>A scene table whose level selection (1) and gameplay (2) build in <paramref name="steps"/> frames, yielding even progress.</summary>
    public static SceneTable SlowScenes(int steps) => new SceneTable()
        .Add("MainMenu", MainMenuScene.Build)
        .Add("LevelSelection", world => Slow(world, "LevelSelectStub", steps))
        .Add("Gameplay", world => Slow(world, "GameplayStub", steps));

    /// <summary>The real menu and level selection, with a gameplay stub that builds in <paramref name="steps"/> frames.</summary>
    public static SceneTable SlowGameplay(int steps) => new SceneTable()
        .Add("MainMenu", MainMenuScene.Build)
        .Add("LevelSelection", LevelSelectScene.Build)
        .Add("Gameplay", world => Slow(world, "GameplayStub", steps));

    static IEnumerable<float> Slow(World world, string name, int steps)
    {
        world.Create(name);
        for (int i = 1; i < steps; i++) yield return i / (float)steps;
    }
}
