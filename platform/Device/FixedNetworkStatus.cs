namespace LastPercent.Engine.Device;

/// <summary>Network status that tests set by hand.</summary>
public sealed class FixedNetworkStatus(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork)
    : INetworkStatus
{
    public NetworkReachability Reachability { get; set; } = reachability;
}
