namespace LastPercent.Engine.Device;

/// <summary>Current network reachability. Cheap to read every frame.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
