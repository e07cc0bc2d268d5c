namespace LastPercent.Engine.Outside;

/// <summary>
/// The game-analytics client: the outside service that receives the game's progression, design and advert
/// events and serves its remote configuration. Hosts add their client as a runtime system
/// (<c>runtime.AddSystem&lt;IGameAnalyticsClient&gt;(client)</c>); callbacks arrive on the main thread.
/// </summary>
public interface IGameAnalyticsClient
{
    /// <summary>Raised whenever a fresh remote configuration has arrived.</summary>
    event Action? RemoteConfigUpdated;

    /// <summary>Starts the client with the keys of its own settings. Events sent before it are the client's concern.</summary>
    void Initialize();

    /// <summary>A free event; <paramref name="customFields"/> go along in their own order.</summary>
    void NewDesignEvent(string eventId, IReadOnlyDictionary<string, object>? customFields, bool mergeFields);

    /// <summary>A level event with up to three progression texts (world, level, phase).</summary>
    void NewProgressionEvent(
        GameAnalyticsProgressionStatus status,
        string progression01,
        string progression02,
        string progression03,
        IReadOnlyDictionary<string, object>? customFields,
        bool mergeFields);

    void NewAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement);

    /// <summary>The remote-configuration value of <paramref name="key"/> as text, or <paramref name="defaultValue"/> when it has none.</summary>
    string GetRemoteConfigValue(string key, string defaultValue);

    /// <summary>Asks for the user's tracking authorisation; the answer reaches <paramref name="listener"/> on the main thread.</summary>
    void RequestTrackingAuthorization(IGameAnalyticsTrackingListener listener);
}
