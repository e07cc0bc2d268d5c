using LastPercent.Engine;
using LastPercent.Engine.Device;

namespace Module.GeneralSDK;

/// <summary>
/// The game's one entry point for adverts. It gates each request (limiter, service, network, SDK and
/// subscription state), remembers who asked and for which placement, asks the ads service to show the
/// advert, and relays the service's events to the whole game as static events carrying the requester
/// and placement. It pauses the game around full-screen adverts, routes rewards to the requester's
/// callback, and keeps the banner up except while the subscription offer is on screen.
/// </summary>
public sealed class AdsManager
{
    private const string BANNER_PLACEMENT = "banner";

    private readonly Runtime _runtime;
    private readonly AdsNetworkWatch _networkWatch;
    private readonly Action<bool> _onReachabilityChanged;

    // Pending reward callbacks, in order of request.
    private readonly List<(object? Handler, Action? Callback)> _callbacks = [];

    private PlumoSDK.InitialData? _initialData;
    private IAdsImplementation? _adsImplementation;
    private object? _requestedInterstitialHandler;
    private object? _requestedRewardedVideoHandler;
    private object? _requestedBannerHandler;
    private string? _requestedInterstitialPlacement;
    private string? _requestedRewardedVideoPlacement;
    private string? _requestedBannerPlacement;

    // The interstitial or rewarded video between its shown and hidden events: the game's pause is its own.
    private AdType? _fullScreenOnScreen;

    public AdsManager(Runtime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _networkWatch = runtime.GetSystem<AdsNetworkWatch>();
        _onReachabilityChanged = OnReachabilityChanged;
    }

    /// <summary>An advert became visible: (requester, type, placement).</summary>
    public static event Action<object?, AdType, string?>? OnAdShowed;

    /// <summary>An advert closed or was hidden: (requester, type, placement).</summary>
    public static event Action<object?, AdType, string?>? OnAdHided;

    /// <summary>An advert could not be shown: (requester, type, placement).</summary>
    public static event Action<object?, AdType, string?>? OnAdFailedShow;

    public static event Action<object?, AdType, string?>? OnAdClicked;

    public static event Action? OnAdAvailabilityChanged;

    /// <summary>A rewarded video earned its reward: (requester, placement).</summary>
    public static event Action<object?, string?>? OnShouldGiveReward;

    /// <summary>The number of rewarded-video requests still waiting for their reward.</summary>
    public int PendingRewardCount => _callbacks.Count;

    private PlumoSDK.InitialData Data => _initialData ?? throw NotSetUp();

    private IAdsImplementation Implementation => _adsImplementation ?? throw NotSetUp();

    private AdsLimiter Limiter => Data.adsLimiter
        ?? throw new InvalidOperationException("PlumoSDK.InitialData.adsLimiter is empty; the ads manager needs a limiter.");

    public void SetData(PlumoSDK.InitialData initialData, IAdsImplementation adsImplementation)
    {
        _initialData = initialData ?? throw new ArgumentNullException(nameof(initialData));
        _adsImplementation = adsImplementation ?? throw new ArgumentNullException(nameof(adsImplementation));
    }

    public void Initialize()
    {
        var implementation = Implementation;
        Limiter.Initialize();
        Data.adsInitializeCallback += OnAdsReady;
        implementation.Initialize(Data);
        implementation.OnAdShowedEvent += OnImplementationAdShowed;
        implementation.OnAdHidedEvent += OnImplementationAdHided;
        implementation.OnAdClickedEvent += OnImplementationAdClicked;
        implementation.OnAdShowFailedEvent += OnImplementationAdShowFailed;
        implementation.OnAdAvailabilityChangedEvent += OnImplementationAdAvailabilityChanged;
        implementation.OnShouldGiveRewardEvent += OnImplementationShouldGiveReward;
        IAPsManager.OnSubscriptionShowed += OnSubscriptionShowed;
        IAPsManager.OnSubscriptionHided += OnSubscriptionHided;
        _networkWatch.ReachabilityChanged += _onReachabilityChanged;
    }

    /// <summary>
    /// Called once the SDK is initialised: announces the change of availability that brings (widgets read no
    /// manager before it), then requests the banner.
    /// </summary>
    public void Connect()
    {
        OnAdAvailabilityChanged?.Invoke();
        AttemptShowAd(AdType.Banner, this, BANNER_PLACEMENT);
    }

    public void Deinitialize()
    {
        var implementation = Implementation;
        Limiter.Deinitialize();
        implementation.OnAdShowedEvent -= OnImplementationAdShowed;
        implementation.OnAdHidedEvent -= OnImplementationAdHided;
        implementation.OnAdClickedEvent -= OnImplementationAdClicked;
        implementation.OnAdShowFailedEvent -= OnImplementationAdShowFailed;
        implementation.OnAdAvailabilityChangedEvent -= OnImplementationAdAvailabilityChanged;
        implementation.OnShouldGiveRewardEvent -= OnImplementationShouldGiveReward;
        implementation.Deinitialize();
        IAPsManager.OnSubscriptionShowed -= OnSubscriptionShowed;
        IAPsManager.OnSubscriptionHided -= OnSubscriptionHided;
        _networkWatch.ReachabilityChanged -= _onReachabilityChanged;
    }

    /// <summary>
    /// Whether an advert of that type may be shown now. Interstitials and banners also need the SDK to be
    /// initialised and no subscription to be active; rewarded videos do not.
    /// </summary>
    public bool IsAdAvailable(AdType adType)
    {
        // Read whatever else refuses: a service with nothing loaded is often so for want of the network, and its
        // return is only watched for once a reading has found it away.
        var reachability = _runtime.Network.Reachability;
        _networkWatch.Observe(reachability);
        if (!CanProposeAdsInGame()
            || !Limiter.IsAdProposeAvailable(adType)
            || !Implementation.IsAdAvailable(adType)
            || reachability == NetworkReachability.NotReachable)
        {
            return false;
        }

        return adType == AdType.RewardedVideo
            || (PlumoSDK.IsInitialized && PlumoSDK.IAPsManager?.IsSubscriptionActive() == false);
    }

    public bool CanProposeAdsInGame() => Limiter.CanProposeAdsInGame;

    /// <summary>
    /// Shows an advert if one is available; otherwise only asks the service to load one. For a rewarded
    /// video, <paramref name="rewardedVideoCallback"/> runs once when the reward is earned, before
    /// <see cref="OnShouldGiveReward"/>; never when the video fails or is closed early.
    /// </summary>
    /// <exception cref="NotImplementedException">The type is not an interstitial, rewarded video or banner, and the service reports it available.</exception>
    public void AttemptShowAd(AdType adType, object? handler, string placement, Action? rewardedVideoCallback = null)
    {
        if (!IsAdAvailable(adType))
        {
            Implementation.LoadMediatorAds(adType);
            return;
        }

        switch (adType)
        {
            case AdType.Banner:
                _requestedBannerHandler = handler;
                _requestedBannerPlacement = placement;
                break;
            case AdType.RewardedVideo:
                _requestedRewardedVideoHandler = handler;
                _requestedRewardedVideoPlacement = placement;
                break;
            case AdType.Interstitial:
                _requestedInterstitialHandler = handler;
                _requestedInterstitialPlacement = placement;
                break;
            default:
                throw new NotImplementedException($"adType = {adType}");
        }

        _runtime.Log.Info(ShowAdLine(adType));
        if (adType == AdType.RewardedVideo)
        {
            _callbacks.Add((handler, rewardedVideoCallback));
        }

        Implementation.ShowMediatorAds(adType, placement);
    }

    /// <summary>The same request with the callback before the placement.</summary>
    public void AttemptShowAd(AdType adType, object? handler, Action? rewardedVideoCallback, string placement) =>
        AttemptShowAd(adType, handler, placement, rewardedVideoCallback);

    public void HideAd(AdType adType)
    {
        _runtime.Log.Info(HideAdLine(adType));
        Implementation.HideMediatorAds(adType);
    }

    /// <summary>The last object that successfully requested an advert of that type; null for <see cref="AdType.None"/>.</summary>
    public object? GetRequestedHandler(AdType adType) => adType switch
    {
        AdType.Interstitial => _requestedInterstitialHandler,
        AdType.RewardedVideo => _requestedRewardedVideoHandler,
        AdType.Banner => _requestedBannerHandler,
        _ => null,
    };

    /// <summary>The placement of that request; null for <see cref="AdType.None"/>.</summary>
    public string? GetRequestedPlacement(AdType adType) => adType switch
    {
        AdType.Interstitial => _requestedInterstitialPlacement,
        AdType.RewardedVideo => _requestedRewardedVideoPlacement,
        AdType.Banner => _requestedBannerPlacement,
        _ => null,
    };

    internal static void ResetStatics()
    {
        OnAdShowed = null;
        OnAdHided = null;
        OnAdFailedShow = null;
        OnAdClicked = null;
        OnAdAvailabilityChanged = null;
        OnShouldGiveReward = null;
    }

    // The lines of the known types are fixed texts, so a request between levels writes its line without making one.
    private static string ShowAdLine(AdType adType) => adType switch
    {
        AdType.Interstitial => "[PlumoGames] Show Ad. AdType = Interstitial.",
        AdType.RewardedVideo => "[PlumoGames] Show Ad. AdType = RewardedVideo.",
        AdType.Banner => "[PlumoGames] Show Ad. AdType = Banner.",
        _ => "[PlumoGames] Show Ad. AdType = " + adType + ".",
    };

    private static string HideAdLine(AdType adType) => adType switch
    {
        AdType.Interstitial => "[PlumoGames] Hide Ad. AdType = Interstitial.",
        AdType.RewardedVideo => "[PlumoGames] Hide Ad. AdType = RewardedVideo.",
        AdType.Banner => "[PlumoGames] Hide Ad. AdType = Banner.",
        _ => "[PlumoGames] Hide Ad. AdType = " + adType + ".",
    };

    private static bool IsFullScreen(AdType adType) => adType is AdType.Interstitial or AdType.RewardedVideo;

    private static InvalidOperationException NotSetUp() =>
        new("The ads manager has no data or service yet; PlumoSDK.Initialize sets them up.");

    private void OnAdsReady()
    {
        Implementation.LoadMediatorAds(AdType.Interstitial);
        Implementation.LoadMediatorAds(AdType.RewardedVideo);
        AttemptShowAd(AdType.Banner, this, BANNER_PLACEMENT);
    }

    private void OnImplementationAdShowed(AdType adType)
    {
        var requester = GetRequestedHandler(adType);
        var placement = GetRequestedPlacement(adType);
        if (IsFullScreen(adType))
        {
            _fullScreenOnScreen = adType;
            Limiter.UpdateLastAdWatchTime(adType);
            Data.SetGamePaused?.Invoke(true, requester);
        }

        OnAdShowed?.Invoke(requester, adType, placement);
    }

    private void OnImplementationAdHided(AdType adType)
    {
        var requester = GetRequestedHandler(adType);
        var placement = GetRequestedPlacement(adType);
        if (IsFullScreen(adType))
        {
            if (_fullScreenOnScreen == adType)
            {
                _fullScreenOnScreen = null;
            }

            Limiter.UpdateLastAdWatchTime(adType);
            Data.SetGamePaused?.Invoke(false, requester);
        }

        Implementation.LoadMediatorAds(adType);
        OnAdHided?.Invoke(requester, adType, placement);
    }

    private void OnImplementationAdShowFailed(AdType adType)
    {
        var requester = GetRequestedHandler(adType);
        var placement = GetRequestedPlacement(adType);
        // A failure while an advert is on screen belongs to another advert (an interstitial that failed to load in
        // the background, say): resuming would unpause the game under the advert that paused it.
        if (IsFullScreen(adType) && _fullScreenOnScreen is null)
        {
            Data.SetGamePaused?.Invoke(false, requester);
        }

        OnAdFailedShow?.Invoke(requester, adType, placement);
    }

    private void OnImplementationAdClicked(AdType adType) =>
        OnAdClicked?.Invoke(GetRequestedHandler(adType), adType, GetRequestedPlacement(adType));

    private void OnImplementationAdAvailabilityChanged(AdType adType) => OnAdAvailabilityChanged?.Invoke();

    // The service's placement is not used: the reward goes with the stored request's placement.
    private void OnImplementationShouldGiveReward(string placement)
    {
        // Taken before any callback runs: a callback may request the next video, which overwrites them.
        var requester = _requestedRewardedVideoHandler;
        var requestedPlacement = _requestedRewardedVideoPlacement;

        // The requester's pairs leave the list before its callback runs, so that a callback that asks for
        // another video (which the dummy service rewards at once) cannot be paid twice.
        Action? callback = null;
        var found = false;
        for (var i = 0; i < _callbacks.Count;)
        {
            if (ReferenceEquals(_callbacks[i].Handler, requester))
            {
                if (!found)
                {
                    callback = _callbacks[i].Callback;
                    found = true;
                }

                _callbacks.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        callback?.Invoke();
        OnShouldGiveReward?.Invoke(requester, requestedPlacement);
    }

    // Adverts asked for while the network was away could not load; the widgets greyed for it look again.
    private void OnReachabilityChanged(bool reachable)
    {
        if (reachable)
        {
            Implementation.LoadMediatorAds(AdType.Interstitial);
            Implementation.LoadMediatorAds(AdType.RewardedVideo);
        }

        OnAdAvailabilityChanged?.Invoke();
    }

    private void OnSubscriptionShowed() => HideAd(AdType.Banner);

    private void OnSubscriptionHided() => AttemptShowAd(AdType.Banner, _requestedBannerHandler, BANNER_PLACEMENT);
}
