using LastPercent.Engine.Outside;

namespace LastPercent.Bench.Sdk;

/// <summary>A game-analytics client that takes every event and keeps nothing, so that a measure counts only the SDK layer's bytes.</summary>
public sealed class SilentGameAnalyticsClient : IGameAnalyticsClient
{
    public event Action? RemoteConfigUpdated
    {
        add { }
        remove { }
    }

    /// <summary>Events taken; read so that the calls are not optimised away.</summary>
    public int Events { get; private set; }

    public void Initialize()
    {
    }

    public void NewDesignEvent(string eventId, IReadOnlyDictionary<string, object>? customFields, bool mergeFields) => Events++;

    public void NewProgressionEvent(
        GameAnalyticsProgressionStatus status,
        string progression01,
        string progression02,
        string progression03,
        IReadOnlyDictionary<string, object>? customFields,
        bool mergeFields) => Events++;

    public void NewAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement) => Events++;

    public string GetRemoteConfigValue(string key, string defaultValue) => defaultValue;

    public void RequestTrackingAuthorization(IGameAnalyticsTrackingListener listener)
    {
    }
}
