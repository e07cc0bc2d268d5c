using LastPercent.Engine;
using LastPercent.Engine.Device;

namespace Module.GeneralSDK;

/// <summary>
/// Tells the ads manager when the network goes away and when it comes back, so that widgets greyed for it light up
/// again and the adverts that could not load are loaded. Reading the network can cost the device a probe, so it is
/// not read every frame: the ads manager's gate hands over each reading it takes, a change is announced at the
/// next late frame, and only while the network is away is it read here, every <see cref="RETRY_SECONDS"/> of real
/// time, until it is back.
/// </summary>
public sealed class AdsNetworkWatch : IRuntimeSystem<AdsNetworkWatch>, ILateFrameSystem
{
    /// <summary>Seconds of real time between readings while the network is away.</summary>
    public const float RETRY_SECONDS = 2f;

    private readonly Runtime _runtime;

    // What listeners were last told, and what the latest reading said; a start with the network is not announced.
    private bool _announcedReachable = true;
    private bool _observedReachable = true;
    private float _sinceReading;

    private AdsNetworkWatch(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The network came back (true) or went away (false), as last announced.</summary>
    public event Action<bool>? ReachabilityChanged;

    /// <summary>Whether the network was there at the last announcement.</summary>
    public bool IsReachable => _announcedReachable;

    public static AdsNetworkWatch Create(Runtime runtime) => new(runtime ?? throw new ArgumentNullException(nameof(runtime)));

    /// <summary>Takes a reading made elsewhere; a change is announced at the next late frame.</summary>
    public void Observe(NetworkReachability reachability) => _observedReachable = reachability != NetworkReachability.NotReachable;

    public void OnLateFrame()
    {
        // With no one to tell (the ads manager deinitialised), the network is not read at all.
        if (ReachabilityChanged is null)
        {
            return;
        }

        if (!_announcedReachable)
        {
            _sinceReading += _runtime.Time.UnscaledDeltaTime;
            if (_sinceReading >= RETRY_SECONDS)
            {
                _sinceReading = 0f;
                Observe(_runtime.Network.Reachability);
            }
        }

        if (_observedReachable == _announcedReachable)
        {
            return;
        }

        _announcedReachable = _observedReachable;
        _sinceReading = 0f;
        ReachabilityChanged?.Invoke(_announcedReachable);
    }
}
