using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Ads;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Level;

/// <summary>
/// The whole gameplay scene as the game builds it (with whatever hero and levels exist), loaded for one
/// level and stepped in exact 0.02 s frames. Optional: a music keeper on "bgSound" and a ready ad service.
/// </summary>
sealed class GameplayFixture
{
    public const float Frame = 0.02f;

    /// <summary>A fresh run, the keys set, the scene loaded and its first frame stepped.</summary>
    public GameplayFixture(int level, int highest = 10, bool storySeen = true, bool withMusic = false, bool withAds = false, bool debug = false)
    {
        GameRun.Reset();
        World = new World(PlatformServices.Headless());
        World.GetService<GameOptions>().Debug = debug;
        World.Scenes.Table = GameScenes.Table();
        World.Settings.SetInt(GameKeys.levelCondiotions, level);
        World.Settings.SetInt(GameKeys.Level, highest);
        GameManager.Instance.startAnim = storySeen;
        if (withMusic) Music = MakeMusic(World);
        if (withAds) Ads = AdsProbe.Ready(World);
        LoadLevel();
    }

    public World World { get; }
    public AudioSource? Music { get; }
    public AdsProbe? Ads { get; }
    public trackGameObjects Track { get; private set; } = null!;
    public collisionDetector Win { get; private set; } = null!;
    public MemoryLog Log => (MemoryLog)World.Log;
    public GameManager Record => GameManager.Instance;
    public AudioSystem Audio => World.GetService<AudioSystem>();
    public int L => World.Settings.GetInt(GameKeys.levelCondiotions);
    public int Highest => World.Settings.GetInt(GameKeys.Level);
    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Loads the gameplay scene again (the next level of the same run) and steps its first frame.</summary>
    public void LoadLevel()
    {
        World.Scenes.LoadNow(GameScenes.Gameplay);
        Track = World.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        Win = World.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;
        KeepHeroSafe();
        Step();
    }

    public void Step(int frames = 1) => World.Step(frames, Frame);

    /// <summary>Presses a key for one frame and lets it go for one.</summary>
    public void Tap(Key key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="limit"/> seconds; returns the real seconds it took.</summary>
    public float RunUntil(Func<bool> done, float limit)
    {
        float waited = 0f;
        while (!done())
        {
            Assert.True(waited < limit, $"condition not met within {limit} s");
            Step();
            waited += Frame;
        }
        return waited;
    }

    /// <summary>An object found by name, active or not.</summary>
    public SceneObject Named(string name) => World.Objects.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no {name} in the scene");

    /// <summary>Local height of a box or HUD part (20 is off screen, 0 is in view).</summary>
    public float Y(string name) => Named(name).Transform.LocalPosition.Y;

    public bool ControlsShown => Track.Controlls[0].GetComponent<Canvas>()!.Enabled;

    /// <summary>Reaches the level's kill target and waits for the win box to arrive.</summary>
    public void WinLevel()
    {
        Record.levelTargets = Track.levelEnemies[L - 1];
        RunUntil(() => Win.gameWin, 2.5f);
    }

    /// <summary>The hero crashes into a hazard: what every loss path does.</summary>
    public void Crash()
    {
        Track.crashed = true;
        Track.GameOver();
    }

    // These tests watch the level frame, not the fight: the hero stands on a floor of its own (whatever the
    // levels hold) and takes no damage, so a long run is never ended by a fall or by enemies.
    void KeepHeroSafe()
    {
        var floor = World.Create("testFloor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var health = Track.gamePlayers[0].GetComponent<Health>();
        if (health != null) health.Invincible = true;
    }

    static AudioSource MakeMusic(World world)
    {
        var music = world.Create("bgSound");
        var source = music.AddComponent<AudioSource>();
        source.Clip = Tone("menu");
        source.Play();
        music.AddComponent<BgSoundController>().gameSounds = [source.Clip, Tone("battle")];
        return source;
    }

    static AudioClip Tone(string name) => AudioClip.FromSamples(name, new float[4410], 44100, 1);
}

/// <summary>The ad service started with consent and an interstitial loaded, so each show request can be seen.</summary>
sealed class AdsProbe
{
    readonly AdsSdk _sdk;
    readonly ManualAdDispatcher _dispatcher;

    AdsProbe(AdsSdk sdk, ManualAdDispatcher dispatcher)
    {
        _sdk = sdk;
        _dispatcher = dispatcher;
    }

    public static AdsProbe Ready(World world)
    {
        var sdk = world.GetService<AdsSdk>();
        var dispatcher = new ManualAdDispatcher();
        sdk.Dispatcher = dispatcher;
        world.Settings.SetInt(GameKeys.ConsentSet, 1);
        var ads = world.Create("ads").AddComponent<MobAdsNetwork>();
        ads.Apply(AdSettings.Game);
        ads.InitializeAds();
        var probe = new AdsProbe(sdk, dispatcher);
        probe.Settle(world);
        Assert.True(MobAdsNetwork.interstitial?.IsLoaded(), "the interstitial did not load");
        return probe;
    }

    /// <summary>Lets the SDK's pending callbacks run and the service handle them.</summary>
    public void Settle(World world)
    {
        for (int i = 0; i < 5; i++)
        {
            _dispatcher.RunAll();
            world.Step(0f);
        }
    }

    /// <summary>True while an interstitial is on screen.</summary>
    public bool Showing => _sdk.ShowingInterstitial != null;

    /// <summary>Closes the interstitial on screen.</summary>
    public void Close() => _sdk.CloseFullScreenAd();
}
