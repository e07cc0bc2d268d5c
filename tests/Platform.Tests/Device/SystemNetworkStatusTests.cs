/*
 * Checks how SystemNetworkStatus classifies network interfaces and how long it keeps an answer.
 * The caching tests pass in their own probe and clock, count the probes, and move time by hand.
 * Without change notifications an answer expires after CACHE_MILLISECONDS; with them it holds
 * until the callback is called. The last test uses the default constructor on Linux and compares
 * its answer with the runtime's own interface list.
 */
using System.Net.NetworkInformation;
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Tests.Device;

public sealed class SystemNetworkStatusTests
{
    /// <summary>
    /// Loopback never makes the device reachable, even when up, and neither does an interface that
    /// is down. When carrier and wireless are both up, the local network wins.
    /// </summary>
    public static TheoryData<(NetworkInterfaceType, OperationalStatus)[], NetworkReachability> Cases => new()
    {
        { [], NetworkReachability.NotReachable },
        { [(NetworkInterfaceType.Loopback, OperationalStatus.Up)], NetworkReachability.NotReachable },
        { [(NetworkInterfaceType.Ethernet, OperationalStatus.Down), (NetworkInterfaceType.Loopback, OperationalStatus.Up)], NetworkReachability.NotReachable },
        { [(NetworkInterfaceType.Loopback, OperationalStatus.Up), (NetworkInterfaceType.Ethernet, OperationalStatus.Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [(NetworkInterfaceType.Wwanpp, OperationalStatus.Up)], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [(NetworkInterfaceType.Wwanpp, OperationalStatus.Up), (NetworkInterfaceType.Wireless80211, OperationalStatus.Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void InterfacesAreClassified((NetworkInterfaceType, OperationalStatus)[] interfaces, NetworkReachability expected) =>
        Assert.Equal(expected, SystemNetworkStatus.Classify(interfaces));

    [Fact]
    public void AnswerIsCachedBrieflyAndFailuresReadAsNotReachable()
    {
        long now = 0;
        int probes = 0;
        bool fail = false;
        var status = new SystemNetworkStatus(
            () =>
            {
                probes++;
                // Throwing from the probe stands for a failed system query. The flag lets one
                // status object see first a success and then a failure.
                return fail ? throw new NetworkInformationException() : NetworkReachability.ReachableViaLocalAreaNetwork;
            },
            () => now);

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, status.Reachability);
        // One millisecond short of expiry. The probe would now throw, so an unchanged answer and a
        // count of 1 show that it was not called.
        now += SystemNetworkStatus.CACHE_MILLISECONDS - 1;
        fail = true;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, status.Reachability);
        Assert.Equal(1, probes);

        // The answer's age is now exactly CACHE_MILLISECONDS, which already counts as expired. The
        // probe runs, throws, and the caller gets NotReachable instead of the exception.
        now += 1;
        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);
        Assert.Equal(2, probes);
    }

    [Fact]
    public void WithChangeNotificationsTheAnswerIsKeptUntilTheSystemReportsAChange()
    {
        long now = 0;
        int probes = 0;
        var reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Action? notify = null;
        var unsubscribed = false;
        // The third argument subscribes to changes: it receives the callback to call on a change
        // and returns the object that ends the subscription. The test keeps the callback so that
        // it can play the system's part.
        var status = new SystemNetworkStatus(
            () =>
            {
                probes++;
                return reachability;
            },
            () => now,
            changed =>
            {
                notify = changed;
                return new Unsubscribe(() => unsubscribed = true);
            });

        Assert.True(status.FollowsChanges);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, status.Reachability);
        // A hundred cache periods pass and the true state changes, but without a notification the
        // old answer must stand.
        now += SystemNetworkStatus.CACHE_MILLISECONDS * 100;
        reachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, status.Reachability);
        Assert.Equal(1, probes);

        // The notification makes the kept answer stale. The two reads after it share one new
        // probe, so the total is 2 and not 3.
        notify!();
        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);
        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);
        Assert.Equal(2, probes);

        status.Dispose();
        // Disposing the status must also dispose the subscription it was given.
        Assert.True(unsubscribed);
    }

    [Fact]
    public void OnLinuxTheSystemStatusReadsTheKernelsFilesOnATimer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // checked where the CI runs
        }

        using var status = new SystemNetworkStatus();
        // The default status on Linux has no change notifications, so it relies on the expiring
        // cache.
        Assert.False(status.FollowsChanges);
        var runtime = SystemNetworkStatus.Classify(
            NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
        Assert.Equal(runtime, status.Reachability);
    }

    private sealed class Unsubscribe(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}
