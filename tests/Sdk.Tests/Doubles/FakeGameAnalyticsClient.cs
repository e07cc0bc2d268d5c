/*
 * Answers remote configuration reads from a dictionary and notes each read, while the event and
 * tracking calls do nothing. A test fills Values and then calls RaiseUpdated, since changing the
 * dictionary alone notifies nobody.
 */
using LastPercent.Engine.Outside;

namespace LastPercent.Sdk.Tests;

/// <summary>A game-analytics client with a hand-filled remote configuration.</summary>
internal sealed class FakeGameAnalyticsClient : IGameAnalyticsClient
{
    private Action? _updated;

    /// <summary>
    /// Written-out accessors allow subscriptions to be counted, so a test can tell whether a
    /// listener has detached. The count follows calls to add and remove, not the delegate's
    /// contents.
    /// </summary>
    public event Action? RemoteConfigUpdated
    {
        add
        {
            _updated += value;
            Subscribers++;
        }

        remove
        {
            _updated -= value;
            Subscribers--;
        }
    }

    public Dictionary<string, string> Values { get; } = [];

    public List<(string Key, string Default)> Reads { get; } = [];

    public int Subscribers { get; private set; }

    public string GetRemoteConfigValue(string key, string defaultValue)
    {
        // The read is noted before the lookup, so a key with no value is recorded too, along with
        // the default that is returned for it.
        Reads.Add((key, defaultValue));
        return Values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void RaiseUpdated() => _updated?.Invoke();

    // The limiter only reads remote values; the event calls are not used by its tests.
    public void Initialize()
    {
    }

    public void NewDesignEvent(string eventId, IReadOnlyDictionary<string, object>? customFields, bool mergeFields)
    {
    }

    public void NewProgressionEvent(
        GameAnalyticsProgressionStatus status,
        string progression01,
        string progression02,
        string progression03,
        IReadOnlyDictionary<string, object>? customFields,
        bool mergeFields)
    {
    }

    public void NewAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement)
    {
    }

    public void RequestTrackingAuthorization(IGameAnalyticsTrackingListener listener)
    {
    }
}
