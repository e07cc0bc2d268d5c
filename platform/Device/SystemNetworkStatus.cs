using System.Net.NetworkInformation;

namespace LastPercent.Engine.Device;

/// <summary>
/// Reachability from the machine's network interfaces: any operational interface other than
/// loopback counts as a local-area link (a mobile-broadband one alone as carrier data). Listing
/// interfaces is a system call that allocates tens of kilobytes, and game code reads this every
/// frame, so the answer is kept until the system reports an address or availability change; only
/// where the system cannot report changes is it re-probed, at most every <see cref="CACHE_MILLISECONDS"/>.
/// It never throws; a failing probe reads as not reachable.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus, IDisposable
{
    /// <summary>How long an answer is reused where the system reports no changes.</summary>
    public const long CACHE_MILLISECONDS = 1500;

    private readonly Func<NetworkReachability> _probe;
    private readonly Func<long> _milliseconds;
    private readonly IDisposable? _changes;
    private NetworkReachability _cached;
    private long _probedAt;
    private bool _hasAnswer;

    // Set from the system's notification thread, read by the frame.
    private volatile bool _changed;

    public SystemNetworkStatus()
        : this(ProbeInterfaces, static () => Environment.TickCount64, SystemNetworkChanges.Subscribe)
    {
    }

    /// <param name="probe">Reads the interfaces now.</param>
    /// <param name="milliseconds">A monotonic clock.</param>
    /// <param name="subscribe">Subscribes a callback to the system's change notifications; null where there are none.</param>
    internal SystemNetworkStatus(Func<NetworkReachability> probe, Func<long> milliseconds, Func<Action, IDisposable?>? subscribe = null)
    {
        _probe = probe;
        _milliseconds = milliseconds;
        _changes = subscribe?.Invoke(() => _changed = true);
    }

    /// <summary>Whether the answer follows the system's change notifications rather than a timer.</summary>
    public bool FollowsChanges => _changes is not null;

    public NetworkReachability Reachability
    {
        get
        {
            long now = _milliseconds();
            bool expired = _changes is null && now - _probedAt >= CACHE_MILLISECONDS;
            if (!_hasAnswer || _changed || expired)
            {
                // Cleared before the probe: a change during it is probed again next time.
                _changed = false;
                _cached = SafeProbe();
                _probedAt = now;
                _hasAnswer = true;
            }

            return _cached;
        }
    }

    public void Dispose() => _changes?.Dispose();

    internal static NetworkReachability Classify(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        NetworkReachability best = NetworkReachability.NotReachable;
        foreach ((NetworkInterfaceType type, OperationalStatus status) in interfaces)
        {
            if (status != OperationalStatus.Up || type == NetworkInterfaceType.Loopback)
            {
                continue;
            }

            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            {
                best = NetworkReachability.ReachableViaCarrierDataNetwork;
                continue;
            }

            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        return best;
    }

    private static NetworkReachability ProbeInterfaces() =>
        Classify(NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));

    private NetworkReachability SafeProbe()
    {
        try
        {
            return _probe();
        }
        catch (Exception)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
