using System.Net.NetworkInformation;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Device;

/// <summary>
/// Reachability from the machine's network interfaces: any operational interface other than loopback counts as a
/// local-area link (a mobile-broadband one alone as carrier data). Game code reads this every frame. On Linux the
/// kernel's interface files are read directly (<see cref="LinuxNetworkInterfaces"/>), which allocates nothing and
/// keeps the runtime's networking libraries and its change listener out of the process, and the answer is re-probed
/// at most every <see cref="CACHE_MILLISECONDS"/>. Elsewhere the runtime's interface list is asked, a system call
/// that allocates tens of kilobytes, so its answer is kept until the system reports an address or availability
/// change; where the system cannot report changes it is re-probed on the same timer.
/// It never throws; a failing probe reads as not reachable.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus, IDisposable
{
    /// <summary>How long an answer is reused where no system change notifications follow it.</summary>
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
    {
        _milliseconds = static () => Environment.TickCount64;
        LinuxNetworkInterfaces? linux = LinuxNetworkInterfaces.OpenSystem();
        if (linux is not null)
        {
            _probe = linux.Probe;
        }
        else
        {
            (_probe, _changes) = FollowRuntimeInterfaces();
        }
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
            if (status != OperationalStatus.Up)
            {
                continue;
            }

            best = WithUpLink(best, KindOf(type));
            if (best == NetworkReachability.ReachableViaLocalAreaNetwork)
            {
                return best;
            }
        }

        return best;
    }

    /// <summary>The best reachability once an operational link of <paramref name="kind"/> joins <paramref name="best"/>.</summary>
    internal static NetworkReachability WithUpLink(NetworkReachability best, NetworkLinkKind kind) => kind switch
    {
        NetworkLinkKind.Loopback => best,
        NetworkLinkKind.MobileBroadband when best == NetworkReachability.NotReachable => NetworkReachability.ReachableViaCarrierDataNetwork,
        NetworkLinkKind.MobileBroadband => best,
        _ => NetworkReachability.ReachableViaLocalAreaNetwork,
    };

    private static NetworkLinkKind KindOf(NetworkInterfaceType type) => type switch
    {
        NetworkInterfaceType.Loopback => NetworkLinkKind.Loopback,
        NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 => NetworkLinkKind.MobileBroadband,
        _ => NetworkLinkKind.LocalArea,
    };

    private static NetworkReachability ProbeInterfaces() =>
        Classify(NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));

    // Kept out of the constructor's body so that where the kernel's files are read, the runtime's networking
    // libraries are neither loaded nor compiled.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (Func<NetworkReachability> Probe, IDisposable? Changes) FollowRuntimeInterfaces() =>
        (ProbeInterfaces, SystemNetworkChanges.Subscribe(() => _changed = true));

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
