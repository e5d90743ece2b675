namespace NinjaWaves.Engine.Platform;

/// <summary>The device's network state.</summary>
public interface INetworkStatus
{
    /// <summary>How the internet can be reached right now; cheap enough to read every frame.</summary>
    NetworkReachability Reachability { get; }
}
