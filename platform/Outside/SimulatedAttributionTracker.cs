namespace LastPercent.Engine.Outside;

/// <summary>A tracker of the simulated attribution client.</summary>
internal sealed class SimulatedAttributionTracker(SimulatedAttributionClient client) : IAttributionTracker
{
    public void Connect() => client.RecordConnection();
}
