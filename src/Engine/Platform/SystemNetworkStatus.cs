using System.Diagnostics;
using System.Net.NetworkInformation;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The operating system's network state. A desktop is either on a local network or offline.
/// Asking the OS walks every interface, so the answer is kept for about a second.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    readonly Func<NetworkReachability> _probe;
    readonly Func<long> _now;
    readonly long _cacheTicks;
    readonly Lock _gate = new();
    NetworkReachability _cached;
    long _checkedAt;
    bool _checkedOnce;

    /// <summary>Reads the state from the operating system.</summary>
    public SystemNetworkStatus()
        : this(AskSystem, Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    internal SystemNetworkStatus(Func<NetworkReachability> probe, Func<long> now, long cacheTicks)
    {
        _probe = probe;
        _now = now;
        _cacheTicks = cacheTicks;
    }

    /// <inheritdoc />
    public NetworkReachability Reachability
    {
        get
        {
            lock (_gate)
            {
                long now = _now();
                if (!_checkedOnce || now - _checkedAt >= _cacheTicks)
                {
                    _cached = ProbeSafely();
                    _checkedAt = now;
                    _checkedOnce = true;
                }
                return _cached;
            }
        }
    }

    NetworkReachability ProbeSafely()
    {
        try
        {
            return _probe();
        }
        catch (Exception)
        {
            // Some sandboxes deny interface queries; the game treats that as offline.
            return NetworkReachability.NotReachable;
        }
    }

    static NetworkReachability AskSystem()
    {
        if (!NetworkInterface.GetIsNetworkAvailable())
            return NetworkReachability.NotReachable;
        foreach (var networkInterface in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (networkInterface.OperationalStatus == OperationalStatus.Up
                && networkInterface.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                return NetworkReachability.ViaLocalAreaNetwork;
        }
        return NetworkReachability.NotReachable;
    }
}
