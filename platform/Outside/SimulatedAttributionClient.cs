namespace LastPercent.Engine.Outside;

/// <summary>Our stand-in for the attribution client: each connection is recorded in the log (without the key).</summary>
public sealed class SimulatedAttributionClient(Runtime runtime) : IAttributionClient
{
    private readonly Runtime _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    private readonly Dictionary<string, SimulatedAttributionTracker> _trackers = new(StringComparer.Ordinal);

    /// <summary>Connections made so far, over all trackers.</summary>
    public int ConnectionCount { get; private set; }

    public IAttributionTracker GetTracker(string key)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        if (!_trackers.TryGetValue(key, out var tracker))
        {
            tracker = new SimulatedAttributionTracker(this);
            _trackers.Add(key, tracker);
        }

        return tracker;
    }

    internal void RecordConnection()
    {
        ConnectionCount++;
        _runtime.Log.Info($"[Attribution] Tracker connected (connection {ConnectionCount}).");
    }
}
