namespace LastPercent.Engine.Outside;

/// <summary>The attribution tracker of one key.</summary>
public interface IAttributionTracker
{
    /// <summary>Reports the app's start or return to the attribution service.</summary>
    void Connect();
}
