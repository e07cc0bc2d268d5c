namespace LastPercent.Platform.Outside;

/// <summary>
/// The game-analytics client: the outside service that receives the game's analytics and serves its
/// remote configuration. Hosts add their client as a runtime system
/// (<c>runtime.AddSystem&lt;IGameAnalyticsClient&gt;(client)</c>); callbacks arrive on the main thread.
/// </summary>
public interface IGameAnalyticsClient
{
    /// <summary>Raised whenever a fresh remote configuration has arrived.</summary>
    event Action? RemoteConfigUpdated;

    /// <summary>The remote-configuration value of <paramref name="key"/> as text, or <paramref name="defaultValue"/> when it has none.</summary>
    string GetRemoteConfigValue(string key, string defaultValue);
}
