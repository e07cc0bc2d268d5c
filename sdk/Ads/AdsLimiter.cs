using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.Outside;

namespace Module.GeneralSDK;

/// <summary>
/// Frequency rules for interstitials: a cooldown after the last interstitial, one after the last rewarded
/// video, and a first level. The three numbers come from remote configuration when it has them; the
/// times of the last adverts are kept in the preferences store across runs.
/// </summary>
public class AdsLimiter
{
    public const string REMOTE_COOLDOWN_AFTER_INTERSTITIAL = "inters_cd";
    public const string REMOTE_COOLDOWN_AFTER_VIDEO = "inters_cd_rv";
    public const string REMOTE_START_LEVEL = "inters_level";

    private const string WATCH_TIME_KEY_PREFIX = "last_interstitial_watch_time_";

    // Built once: the interstitial gate reads both keys on every availability check.
    private static readonly string _interstitialKey = WATCH_TIME_KEY_PREFIX + nameof(AdType.Interstitial);
    private static readonly string _rewardedVideoKey = WATCH_TIME_KEY_PREFIX + nameof(AdType.RewardedVideo);

    private readonly Func<int> _getCurrentLevelIndex;
    private readonly Runtime? _runtime;
    private readonly HashSet<string> _warnedKeys = new(StringComparer.Ordinal);
    private IGameAnalyticsClient? _subscribedClient;

    /// <summary>Seconds after an interstitial before the next one.</summary>
    public int interstitialsCooldownAfterInterstitial = 30;

    /// <summary>Seconds after a rewarded video before the next interstitial.</summary>
    public int interstitialsCooldownAfterVideo = 30;

    /// <summary>The first level (one-based) at which interstitials may appear.</summary>
    public int interstitialsStartLevel = 2;

    /// <param name="getCurrentLevelIndex">The current level index, asked at each interstitial check.</param>
    /// <param name="runtime">Where the store, clock and clients are; by default the runtime the SDK is bound to, looked up when first needed.</param>
    public AdsLimiter(Func<int> getCurrentLevelIndex, Runtime? runtime = null)
    {
        _getCurrentLevelIndex = getCurrentLevelIndex ?? throw new ArgumentNullException(nameof(getCurrentLevelIndex));
        _runtime = runtime;
    }

    public virtual bool CanProposeAdsInGame => true;

    public virtual Func<int> GetCurrentLevelIndex => _getCurrentLevelIndex;

    private Runtime Host => _runtime ?? SdkBootstrap.RequireRuntime();

    /// <summary>Reads the remote values and follows their updates.</summary>
    public virtual void Initialize()
    {
        UpdateRemoteConfigs();
        Unsubscribe();
        _subscribedClient = Host.FindSystem<IGameAnalyticsClient>();
        if (_subscribedClient is not null)
        {
            _subscribedClient.RemoteConfigUpdated += UpdateRemoteConfigs;
        }
    }

    public virtual void Deinitialize() => Unsubscribe();

    public virtual bool IsAdProposeAvailable(AdType adType)
    {
        if (!IsMinSecondsBetweenAdsPassed(adType))
        {
            return false;
        }

        // In 64 bits: a remote start level of int.MinValue must not wrap round to "never".
        return adType != AdType.Interstitial || GetCurrentLevelIndex() >= (long)interstitialsStartLevel - 1;
    }

    /// <summary>Sets the three numbers from remote configuration, key by key; a value that is not a 32-bit integer leaves its field as it was.</summary>
    public virtual void UpdateRemoteConfigs()
    {
        var client = Host.FindSystem<IGameAnalyticsClient>();
        interstitialsCooldownAfterInterstitial = ReadRemote(client, REMOTE_COOLDOWN_AFTER_INTERSTITIAL, "1", interstitialsCooldownAfterInterstitial);
        interstitialsCooldownAfterVideo = ReadRemote(client, REMOTE_COOLDOWN_AFTER_VIDEO, "30", interstitialsCooldownAfterVideo);
        interstitialsStartLevel = ReadRemote(client, REMOTE_START_LEVEL, "2", interstitialsStartLevel);
    }

    /// <summary>Whether the cooldowns have run out. Only interstitials have any; both must be strictly exceeded.</summary>
    public bool IsMinSecondsBetweenAdsPassed(AdType adType)
    {
        switch (adType)
        {
            case AdType.RewardedVideo:
            case AdType.Banner:
                return true;
            case AdType.Interstitial:
                var now = Host.Clock.UtcNow;
                return (now - GetLastAdWatchTime(AdType.Interstitial)).TotalSeconds > interstitialsCooldownAfterInterstitial
                    && (now - GetLastAdWatchTime(AdType.RewardedVideo)).TotalSeconds > interstitialsCooldownAfterVideo;
            default:
                Host.Log.Info($"[PlumoGames] Not Implemented logic for adType={adType}");
                return true;
        }
    }

    public void UpdateLastAdWatchTime(AdType adType) => SetLastAdWatchTime(adType, Host.Clock.UtcNow);

    /// <summary>
    /// When the last advert of that type was shown or closed, in UTC; the earliest date-time when none is
    /// stored. A stored value that is not a valid date-time also reads as the earliest one (no cooldown),
    /// with one warning per key.
    /// </summary>
    public DateTime GetLastAdWatchTime(AdType adType)
    {
        var key = WatchTimeKey(adType);
        var text = Host.Preferences.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return DateTime.MinValue;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            && BinaryDateTime.TryFromBinary(binary, out var time))
        {
            return time;
        }

        if (_warnedKeys.Add(key))
        {
            Host.Log.Warning($"[PlumoGames] The stored advert time \"{key}\" = \"{text}\" is not a date-time; reading it as no cooldown.");
        }

        return DateTime.MinValue;
    }

    /// <summary>Stores the time under the type's key, in the binary UTC form as decimal text.</summary>
    public void SetLastAdWatchTime(AdType adType, DateTime time) =>
        Host.Preferences.SetString(WatchTimeKey(adType), BinaryDateTime.ToBinaryUtc(time).ToString(CultureInfo.InvariantCulture));

    private static string WatchTimeKey(AdType adType) => adType switch
    {
        AdType.Interstitial => _interstitialKey,
        AdType.RewardedVideo => _rewardedVideoKey,
        _ => WATCH_TIME_KEY_PREFIX + adType,
    };

    private static int ReadRemote(IGameAnalyticsClient? client, string key, string defaultValue, int current)
    {
        // Without a client there are no remote values: the defaults stand, as a client would answer.
        var text = client is null ? defaultValue : client.GetRemoteConfigValue(key, defaultValue);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : current;
    }

    private void Unsubscribe()
    {
        if (_subscribedClient is not null)
        {
            _subscribedClient.RemoteConfigUpdated -= UpdateRemoteConfigs;
            _subscribedClient = null;
        }
    }
}
