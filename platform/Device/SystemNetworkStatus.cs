using System.Net.NetworkInformation;

namespace LastPercent.Engine.Device;

/// <summary>
/// Reachability from the machine's network interfaces: any operational interface other than
/// loopback counts as a local-area link (a mobile-broadband one alone as carrier data). The
/// answer is cached briefly because listing interfaces is a system call that allocates, and
/// game code reads this every frame. It never throws; a failing probe reads as not reachable.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    /// <summary>How long an answer is reused.</summary>
    public const long CACHE_MILLISECONDS = 1500;

    private readonly Func<NetworkReachability> _probe;
    private readonly Func<long> _milliseconds;
    private NetworkReachability _cached;
    private long _probedAt;
    private bool _hasAnswer;

    public SystemNetworkStatus()
        : this(ProbeInterfaces, static () => Environment.TickCount64)
    {
    }

    internal SystemNetworkStatus(Func<NetworkReachability> probe, Func<long> milliseconds)
    {
        _probe = probe;
        _milliseconds = milliseconds;
    }

    public NetworkReachability Reachability
    {
        get
        {
            long now = _milliseconds();
            if (!_hasAnswer || now - _probedAt >= CACHE_MILLISECONDS)
            {
                _cached = SafeProbe();
                _probedAt = now;
                _hasAnswer = true;
            }

            return _cached;
        }
    }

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
