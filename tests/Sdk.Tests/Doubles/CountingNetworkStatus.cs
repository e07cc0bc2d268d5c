using LastPercent.Engine.Device;

namespace LastPercent.Sdk.Tests;

/// <summary>A network status set by hand that counts how often it is read, as a device probe would be paid for.</summary>
internal sealed class CountingNetworkStatus : INetworkStatus
{
    private NetworkReachability _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    public int Reads { get; private set; }

    public NetworkReachability Reachability
    {
        get
        {
            Reads++;
            return _reachability;
        }

        set => _reachability = value;
    }
}
