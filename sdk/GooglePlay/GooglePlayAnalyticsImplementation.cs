/*
 * Forwards level, design and advert events to the game-analytics client and starts the attribution
 * and app-platform clients beside it. Initialize tries the three connections one after another and
 * listens for the app's pause changes; Connect separately attaches the handlers for the ads
 * manager's static events. Level events arrive through the base class, whose three hooks all end
 * in one progression call named by the stored level position. Deinitialize detaches every handler,
 * which matters because the static events would otherwise keep this instance alive and reporting.
 */
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Outside;

namespace Module.GeneralSDK;

/// <summary>
/// The analytics service of the Google Play stack. It connects the game-analytics client (level progressions,
/// design events, advert events, remote configuration), the attribution client (again at every return from the
/// background) and the app-platform bootstrap, with the keys of <see cref="GooglePlaySDKSettings"/>. A missing
/// key skips only its own client, with an error line. The secret key is never logged.
/// </summary>
public sealed class GooglePlayAnalyticsImplementation : BaseAnalyticsImplementation, IGameAnalyticsTrackingListener
{
    /// <summary>The advert-SDK name sent with every advert event.</summary>
    public const string AD_SDK_NAME = "mediation";

    private const string LOG_TAG = "[PlumoGames][Analytics] ";
    /// <summary>
    /// Fixed outer parts of each progression event; the level position between them is the only one
    /// of the three that changes, for example World, 4, Phase.
    /// </summary>
    private const string WORLD = "World";
    private const string PHASE = "Phase";

    private readonly IGameAnalyticsClient _analyticsClient;
    private readonly IAttributionClient _attributionClient;
    private readonly IAppPlatformBootstrap _appPlatform;
    /// <summary>
    /// Null until OnDependenciesChecked reports Available, so a caller of App has to allow for null
    /// even after Initialize has returned.
    /// </summary>
    private IAppPlatformApp? _app;
    private bool _connected;

    // The position's text, kept while the position stays: a level's start and end, and every retry, share it.
    private string? _positionText;
    /// <summary>
    /// Position that _positionText was made from. The counter is stored in the preferences and
    /// changed by the base class, so PositionText compares it at each use.
    /// </summary>
    private int _positionTextValue;

    public GooglePlayAnalyticsImplementation(
        Runtime runtime, IGameAnalyticsClient analyticsClient, IAttributionClient attributionClient, IAppPlatformBootstrap appPlatform)
        : base(runtime)
    {
        _analyticsClient = analyticsClient ?? throw new ArgumentNullException(nameof(analyticsClient));
        _attributionClient = attributionClient ?? throw new ArgumentNullException(nameof(attributionClient));
        _appPlatform = appPlatform ?? throw new ArgumentNullException(nameof(appPlatform));
    }

    public override SDKAdsType SDKAdsType => SDKAdsType.GooglePlayStack;

    /// <summary>The app platform's default app, once its dependency check has succeeded.</summary>
    public IAppPlatformApp? App => _app;

    public override void Initialize(PlumoSDK.InitialData initialData)
    {
        base.Initialize(initialData);
        // Removing first keeps one subscription when Initialize runs twice; removing a handler
        // that is not attached does nothing. Two subscriptions would connect the attribution
        // client twice per return.
        ApplicationUtil.OnApplicationPauseEvent -= OnApplicationPauseEvent;
        ApplicationUtil.OnApplicationPauseEvent += OnApplicationPauseEvent;
        // The first two attempts log an error and return, without throwing, when the asset or a
        // key is missing, so the next client still gets its turn.
        AnalyticsClientConnect();
        AttributionConnect();
        AppPlatformConnect();
    }

    public override void Deinitialize()
    {
        // Works whether or not Connect ran, as removing an absent handler does nothing. Keep this
        // list matched with the additions in Initialize and Connect.
        ApplicationUtil.OnApplicationPauseEvent -= OnApplicationPauseEvent;
        AdsManager.OnAdShowed -= OnAdShowed;
        AdsManager.OnAdFailedShow -= OnAdFailedShow;
        AdsManager.OnShouldGiveReward -= OnShouldGiveReward;
        AdsManager.OnAdClicked -= OnAdClicked;
        _connected = false;
        base.Deinitialize();
    }

    /// <summary>Starts reporting the ads manager's shown, failed, rewarded and clicked adverts.</summary>
    public override void Connect()
    {
        // A second set of handlers would send each advert event twice.
        if (_connected)
        {
            return;
        }

        _connected = true;
        AdsManager.OnAdShowed += OnAdShowed;
        AdsManager.OnAdFailedShow += OnAdFailedShow;
        AdsManager.OnShouldGiveReward += OnShouldGiveReward;
        AdsManager.OnAdClicked += OnAdClicked;
    }

    public override void SendDesignEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams)
    {
        // Logs here itself, as the base version does nothing else and is not called. Null
        // parameters pass to both calls unchanged.
        DebugLogEvent(eventName, eventParams);
        _analyticsClient.NewDesignEvent(eventName, eventParams, mergeFields: false);
    }

    public override void ShowRateUs() => Runtime.Log.Info($"[PlumoGames][RateUs] ShowRateUs isn't implemented in {this}");

    /// <summary>Initialises the game-analytics client when both of its keys are set (and not on an iPhone, where the tracking answer does it).</summary>
    public void AnalyticsClientConnect()
    {
        var settings = RequireSettings("game-analytics");
        if (settings is null)
        {
            return;
        }

        // Collects the names before logging, so one line reports all that is missing: one empty
        // key gives "androidAnalyticsSecretKey is empty", two are joined with "and" and take
        // "are". Only field names enter the line, not values.
        var empty = new List<string>(2);
        if (string.IsNullOrEmpty(settings.androidAnalyticsGameKey))
        {
            empty.Add(nameof(GooglePlaySDKSettings.androidAnalyticsGameKey));
        }

        if (string.IsNullOrEmpty(settings.androidAnalyticsSecretKey))
        {
            empty.Add(nameof(GooglePlaySDKSettings.androidAnalyticsSecretKey));
        }

        if (empty.Count > 0)
        {
            Runtime.Log.Error(LOG_TAG + $"The game-analytics client cannot be connected: {string.Join(" and ", empty)} "
                + $"{(empty.Count == 1 ? "is" : "are")} empty. Check the initial data in {GooglePlaySDKSettings.AssetPath}.");
            return;
        }

        // Comes after the key check, so empty keys are reported on an iPhone too. There the
        // OnTracking methods below initialise the client.
        if (Runtime.Application.Platform == RuntimePlatform.IPhonePlayer)
        {
            return;
        }

        _analyticsClient.Initialize();
        Runtime.Log.Info(LOG_TAG + $"The game-analytics client is initialising with the game key {settings.androidAnalyticsGameKey}.");
    }

    /// <summary>Connects the attribution client with its key; runs at initialisation and at every return from the background.</summary>
    public void AttributionConnect()
    {
        var settings = RequireSettings("attribution");
        if (settings is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(settings.attributionKey))
        {
            Runtime.Log.Error(LOG_TAG + $"The attribution client cannot be connected: attributionKey is empty. "
                + $"Check the initial data in {GooglePlaySDKSettings.AssetPath}.");
            return;
        }

        _attributionClient.GetTracker(settings.attributionKey).Connect();
    }

    /// <summary>Starts the app platform's dependency check; its completion keeps the default app or logs why it is missing.</summary>
    public void AppPlatformConnect() => _appPlatform.CheckAndFixDependencies(OnDependenciesChecked);

    /// <summary>A return from the background connects the attribution client again.</summary>
    public void OnApplicationPauseEvent(bool isPause)
    {
        if (!isPause)
        {
            AttributionConnect();
        }
    }

    /// <summary>The game-analytics client's advert kind of <paramref name="adType"/>; undefined, with a log line, for other types.</summary>
    public GameAnalyticsAdType ToAnalyticsAdType(AdType adType)
    {
        switch (adType)
        {
            case AdType.Interstitial:
                return GameAnalyticsAdType.Interstitial;
            case AdType.RewardedVideo:
                return GameAnalyticsAdType.RewardedVideo;
            case AdType.Banner:
                return GameAnalyticsAdType.Banner;
            // Reached by AdType.None and by numbers outside the enum. The advert event is still
            // sent, with the kind Undefined, instead of being dropped.
            default:
                Runtime.Log.Info(LOG_TAG + $"ToAnalyticsAdType has no game-analytics advert kind for AdType {adType}; sending Undefined.");
                return GameAnalyticsAdType.Undefined;
        }
    }

    /// <summary>
    /// All four tracking answers start the client alike: the answer settles when it starts, not
    /// whether.
    /// </summary>
    public void OnTrackingNotDetermined() => _analyticsClient.Initialize();

    public void OnTrackingRestricted() => _analyticsClient.Initialize();

    public void OnTrackingDenied() => _analyticsClient.Initialize();

    public void OnTrackingAuthorized() => _analyticsClient.Initialize();

    /// <summary>
    /// The three hooks use only their status and the parameters. Level number and type reach the
    /// client inside eventParams, while the event itself is keyed by the stored position, not by
    /// level or levelId.
    /// </summary>
    protected override void SendLevelStartEventImplementation(
        int level, string levelId, AnalyticKeys.LevelType levelType, IReadOnlyDictionary<string, object> eventParams) =>
        SendProgression(GameAnalyticsProgressionStatus.Start, eventParams);

    protected override void SendLevelCompleteEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams) =>
        SendProgression(GameAnalyticsProgressionStatus.Complete, eventParams);

    protected override void SendLevelFailedEventImplementation(
        int level,
        string levelId,
        AnalyticKeys.LevelType levelType,
        AnalyticKeys.LevelResult levelResult,
        int levelProgress,
        IReadOnlyDictionary<string, object> eventParams) =>
        SendProgression(GameAnalyticsProgressionStatus.Fail, eventParams);

    private static OrderedDictionary<string, object> AdParameters(AdType adType, string placement) => new(3)
    {
        ["adType"] = adType,
        ["placement"] = placement,
        ["ad_SDK_name"] = AD_SDK_NAME,
    };

    /// <summary>
    /// The client name only fills the error text. A null result has been logged already, so callers
    /// just return.
    /// </summary>
    private GooglePlaySDKSettings? RequireSettings(string client)
    {
        var settings = GooglePlaySDKSettings.asset.Value;
        if (settings is null)
        {
            Runtime.Log.Error(LOG_TAG + $"The {client} client cannot be connected: the settings asset {GooglePlaySDKSettings.AssetPath} "
                + "is missing from the app's resources.");
        }

        return settings;
    }

    /// <summary>
    /// The base class raises the counter after the complete hook has run, so the start, any fails
    /// and the completion of one level carry the same position text and can be matched up.
    /// </summary>
    private void SendProgression(GameAnalyticsProgressionStatus status, IReadOnlyDictionary<string, object> eventParams) =>
        _analyticsClient.NewProgressionEvent(status, WORLD, PositionText(), PHASE, eventParams, mergeFields: false);

    private string PositionText()
    {
        // The preferences are read each time and only the text is reused: positions 4, 4, 5 make
        // two strings. The null test covers the first call, when _positionTextValue is still 0 and
        // could equal a stored 0.
        var position = CurrentLevelPosition;
        if (_positionText is null || position != _positionTextValue)
        {
            _positionText = position.ToString(CultureInfo.InvariantCulture);
            _positionTextValue = position;
        }

        return _positionText;
    }

    private void OnDependenciesChecked(AppDependencyStatus status)
    {
        if (status == AppDependencyStatus.Available)
        {
            _app = _appPlatform.DefaultInstance;
            Runtime.Log.Info(LOG_TAG + "The app-platform bootstrap initialised successfully.");
        }
        else
        {
            Runtime.Log.Error(LOG_TAG + $"The app-platform bootstrap could not resolve all its dependencies: {status}.");
        }
    }

    private void OnAdShowed(object? handler, AdType adType, string? placement)
    {
        // The placement may be null in the event, while AdParameters needs a string, so null
        // becomes empty text for both the client and the log.
        var text = placement ?? string.Empty;
        _analyticsClient.NewAdEvent(GameAnalyticsAdAction.Show, ToAnalyticsAdType(adType), AD_SDK_NAME, text);
        DebugLogEvent("Show", AdParameters(adType, text));
    }

    private void OnAdFailedShow(object? handler, AdType adType, string? placement)
    {
        var text = placement ?? string.Empty;
        _analyticsClient.NewAdEvent(GameAnalyticsAdAction.FailedShow, ToAnalyticsAdType(adType), AD_SDK_NAME, text);
        DebugLogEvent("FailedShow", AdParameters(adType, text));
    }

    private void OnShouldGiveReward(object? handler, string? placement)
    {
        var text = placement ?? string.Empty;
        // The reward event carries no advert kind, so RewardedVideo is fixed here, and the log
        // parameters leave adType out.
        _analyticsClient.NewAdEvent(GameAnalyticsAdAction.RewardReceived, GameAnalyticsAdType.RewardedVideo, AD_SDK_NAME, text);
        DebugLogEvent("RewardReceived", new OrderedDictionary<string, object>(2) { ["placement"] = text, ["ad_SDK_name"] = AD_SDK_NAME });
    }

    private void OnAdClicked(object? handler, AdType adType, string? placement)
    {
        var text = placement ?? string.Empty;
        _analyticsClient.NewAdEvent(GameAnalyticsAdAction.Clicked, ToAnalyticsAdType(adType), AD_SDK_NAME, text);
        DebugLogEvent("Clicked", AdParameters(adType, text));
    }
}
