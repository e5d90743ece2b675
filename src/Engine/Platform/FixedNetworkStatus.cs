namespace NinjaWaves.Engine.Platform;

/// <summary>A network state set by hand: for tests, and for the --offline switch.</summary>
/// <param name="reachability">The state to report at first; a local network unless given.</param>
public sealed class FixedNetworkStatus(NetworkReachability reachability = NetworkReachability.ViaLocalAreaNetwork) : INetworkStatus
{
    /// <summary>The state reported until it is changed.</summary>
    public NetworkReachability Reachability { get; set; } = reachability;
}
