/*
 * Checks how SystemNetworkStatus caches its answer, using a clock and a probe that the tests
 * control. Changing _actual alters what the next probe reports, moving _now decides whether one is
 * due, and _probes counts those made. One test uses the real system instead.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class SystemNetworkStatusTests
{
    const long Second = 1000;

    long _now;
    int _probes;
    NetworkReachability _actual = NetworkReachability.ViaLocalAreaNetwork;

    [Fact]
    public void The_system_is_asked_at_most_once_per_second()
    {
        var status = new SystemNetworkStatus(Probe, () => _now, Second);

        Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, status.Reachability);
        _actual = NetworkReachability.NotReachable;
        // At 999 the old answer must stand although the network has changed; at 1000 the interval
        // is over and the probe runs again.
        _now = Second - 1;
        Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, status.Reachability);
        Assert.Equal(1, _probes);

        _now = Second;
        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);
        Assert.Equal(2, _probes);
    }

    [Fact]
    public void A_system_that_refuses_to_answer_reads_as_offline()
    {
        // The exception must not reach the caller, which just reads the property.
        var status = new SystemNetworkStatus(() => throw new PlatformNotSupportedException(), () => _now, Second);

        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);
    }

    [Fact]
    public void The_real_system_gives_one_of_the_desktop_answers()
    {
        var reachability = new SystemNetworkStatus().Reachability;

        // Either answer passes, since the machine running the test may be offline.
        Assert.Contains(reachability, new[] { NetworkReachability.NotReachable, NetworkReachability.ViaLocalAreaNetwork });
    }

    NetworkReachability Probe()
    {
        _probes++;
        return _actual;
    }
}
