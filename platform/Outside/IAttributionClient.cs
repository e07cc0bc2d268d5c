namespace LastPercent.Engine.Outside;

/// <summary>The attribution client: hands out a tracker for the app's key. Hosts add it as a runtime system.</summary>
public interface IAttributionClient
{
    /// <summary>The tracker of <paramref name="key"/>; the same key gives the same tracker.</summary>
    IAttributionTracker GetTracker(string key);
}
