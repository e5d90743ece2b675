using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;

namespace NinjaWaves.Engine;

/// <summary>The platform services a world reaches: log, settings, network, links, web requests, app control, random numbers.</summary>
public sealed class PlatformServices
{
    /// <summary>The engine log.</summary>
    public required ILog Log { get; init; }
    /// <summary>Persisted integer settings.</summary>
    public required ISettingsStore Settings { get; init; }
    /// <summary>Network reachability.</summary>
    public required INetworkStatus Network { get; init; }
    /// <summary>Opens store and web addresses.</summary>
    public required ILinkOpener Links { get; init; }
    /// <summary>Quit, vibration, orientation, frame rate.</summary>
    public required IAppControl App { get; init; }
    /// <summary>Random numbers.</summary>
    public required GameRandom Random { get; init; }
    /// <summary>HTTP GET of text and images; by default every request fails as unreachable.</summary>
    public IWebRequests Web { get; init; } = NoWebRequests.Instance;

    /// <summary>In-memory services with a fixed seed, for tests and headless runs.</summary>
    public static PlatformServices Headless(int seed = 1, NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork) => new()
    {
        Log = new MemoryLog(),
        Settings = new ScopedSettingsStore(new MemorySettingsStore()),
        Network = new FixedNetworkStatus { Reachability = network },
        Links = new RecordingLinkOpener(),
        App = new AppControl(),
        Random = new GameRandom(seed),
    };
}
