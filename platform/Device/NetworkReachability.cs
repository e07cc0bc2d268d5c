namespace LastPercent.Engine.Device;

/// <summary>How the device reaches the internet. Values match the engine the game's code was written for.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
