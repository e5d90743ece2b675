namespace NinjaWaves.Engine.Platform;

/// <summary>Whether, and how, the internet can be reached.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable = 0,

    /// <summary>Reachable through a mobile carrier's data network.</summary>
    ViaCarrierDataNetwork = 1,

    /// <summary>Reachable through a local network (cable or wireless).</summary>
    ViaLocalAreaNetwork = 2,
}
