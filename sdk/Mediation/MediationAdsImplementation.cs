using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `isInitialized` is the service's public name for the flag.

/// <summary>
/// The ads service of the Google Play stack, over the ad-mediation client. Nothing is available, loaded or shown
/// until the user-consent dialog has completed; then the client's manager is built, its notifications are relayed
/// as the service's events (on the main thread, where the client is told to deliver them), app-return adverts are
/// switched on and the banner view is made, hidden until the ads manager asks for it.
/// </summary>
public sealed class MediationAdsImplementation : IAdsImplementation
{
    private readonly IAdMediationClient _client;
    private readonly Logger _log;
    private PlumoSDK.InitialData? _initialData;
    private IAdMediationManager? _manager;
    private IAdBannerView? _bannerView;
    private bool _consentPending;

    public MediationAdsImplementation(IAdMediationClient client, Logger log)
    {
        _client = client ?? throw new ArgumentNullException(nameof(client));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public event Action<AdType>? OnAdShowedEvent;

    public event Action<AdType>? OnAdHidedEvent;

    public event Action<AdType>? OnAdShowFailedEvent;

    /// <summary>
    /// A full-screen advert became ready (its load finished) or stopped being ready (it went on screen), so that
    /// widgets greyed while nothing was loaded light up without waiting to be enabled again.
    /// </summary>
    public event Action<AdType>? OnAdAvailabilityChangedEvent;

    public event Action<string>? OnShouldGiveRewardEvent;

    public event Action<AdType>? OnAdClickedEvent;

    /// <summary>True from the completion of the consent dialog until <see cref="Deinitialize"/>.</summary>
    public bool isInitialized { get; private set; }

    // The flag goes up at the start of the consent completion; the manager and banner follow within it.
    private bool IsReady => isInitialized && _manager is not null && _bannerView is not null;

    /// <summary>Starts the consent dialog; the service initialises when it completes.</summary>
    public void Initialize(PlumoSDK.InitialData initialData)
    {
        _initialData = initialData ?? throw new ArgumentNullException(nameof(initialData));
        _client.InvokeEventsOnMainThread = true;
        var request = _client.CreateConsentRequest();
        request.SetCompletionCallback(InternalInitialize);
        _consentPending = true;
        request.Present();
    }

    /// <summary>Stops relaying the client's notifications; the manager and banner view are kept. A consent still open is dropped.</summary>
    public void Deinitialize()
    {
        _consentPending = false;
        if (!isInitialized)
        {
            return;
        }

        if (_manager is not null)
        {
            Unsubscribe(_manager);
        }

        isInitialized = false;
    }

    public bool IsAdAvailable(AdType adType) => adType switch
    {
        AdType.Banner => IsReady,
        AdType.Interstitial => IsReady && _manager!.IsReady(AdMediationKind.Interstitial),
        AdType.RewardedVideo => IsReady && _manager!.IsReady(AdMediationKind.Rewarded),
        _ => false,
    };

    public void LoadMediatorAds(AdType adType)
    {
        if (IsReady && ToKind(adType) is { } kind)
        {
            _manager!.LoadAd(kind);
        }
    }

    /// <summary>Shows the banner at once (reporting it shown), or asks the client to show a full-screen advert; the placement stays with the ads manager.</summary>
    public void ShowMediatorAds(AdType adType, string placement)
    {
        if (!IsReady)
        {
            return;
        }

        if (adType == AdType.Banner)
        {
            _bannerView!.SetVisible(true);
            OnAdShowedEvent?.Invoke(AdType.Banner);
        }
        else if (ToKind(adType) is { } kind)
        {
            _manager!.ShowAd(kind);
        }
    }

    /// <summary>Hides the banner and reports it hidden; full-screen adverts are closed by the user, not by the game.</summary>
    public void HideMediatorAds(AdType adType)
    {
        if (adType == AdType.Banner && _bannerView is not null)
        {
            _bannerView.SetVisible(false);
            OnAdHidedEvent?.Invoke(AdType.Banner);
        }
    }

    /// <summary>Switches the adverts the client shows by itself when the user comes back to the app.</summary>
    public void SetAppReturnState(bool showAdsAfterRetutrn) => _manager?.SetAppReturnAdsEnabled(showAdsAfterRetutrn);

    private static AdMediationKind? ToKind(AdType adType) => adType switch
    {
        AdType.Interstitial => AdMediationKind.Interstitial,
        AdType.RewardedVideo => AdMediationKind.Rewarded,
        _ => null,
    };

    /// <summary>The consent dialog's completion.</summary>
    private void InternalInitialize()
    {
        if (!_consentPending || _initialData is null)
        {
            return;
        }

        _consentPending = false;
        isInitialized = true;
        if (_client.ConsentStatus == AdConsentStatus.Accepted)
        {
            _client.SetDataSaleOptStatus(AdDataSaleOptStatus.OptInSale);
        }

        // Whatever the answer: the game only needs to know that the consent step is over.
        _initialData.gdprAcceptedCallback?.Invoke();
        _client.InvokeEventsOnMainThread = true;

        var managerIds = _client.ManagerIds;
        if (managerIds.Count == 0 || string.IsNullOrWhiteSpace(managerIds[0]))
        {
            isInitialized = false;
            _log.Error("[PlumoGames][SDK] The ad-mediation client has no manager id in its settings; no adverts will be shown. "
                + "Set mediationBundle in GooglePlaySDKSettings and apply it.");
            return;
        }

        if (_manager is not null)
        {
            // Initialised again after Deinitialize: the old manager stays quiet.
            Unsubscribe(_manager);
        }

        _manager = _client.CreateManager(managerIds[0]);
        _manager.Initialize();
        Subscribe(_manager);
        SetAppReturnState(true);
        _bannerView = _manager.GetBannerView(AdBannerSize.AdaptiveFullWidth);
        _initialData.adsInitializeCallback?.Invoke();
    }

    private void Subscribe(IAdMediationManager manager)
    {
        manager.RewardedLoaded += OnRewardedLoaded;
        manager.RewardedShown += OnRewardedShown;
        manager.RewardedClosed += OnRewardedClosed;
        manager.AppReturnFailedToShow += OnAppReturnFailedToShow;
        manager.RewardedCompleted += OnRewardedCompleted;
        manager.RewardedClicked += OnRewardedClicked;
        manager.InterstitialLoaded += OnInterstitialLoaded;
        manager.InterstitialShown += OnInterstitialShown;
        manager.InterstitialClosed += OnInterstitialClosed;
        manager.InterstitialFailedToLoad += OnInterstitialFailedToLoad;
        manager.InterstitialClicked += OnInterstitialClicked;
    }

    private void Unsubscribe(IAdMediationManager manager)
    {
        manager.RewardedLoaded -= OnRewardedLoaded;
        manager.RewardedShown -= OnRewardedShown;
        manager.RewardedClosed -= OnRewardedClosed;
        manager.AppReturnFailedToShow -= OnAppReturnFailedToShow;
        manager.RewardedCompleted -= OnRewardedCompleted;
        manager.RewardedClicked -= OnRewardedClicked;
        manager.InterstitialLoaded -= OnInterstitialLoaded;
        manager.InterstitialShown -= OnInterstitialShown;
        manager.InterstitialClosed -= OnInterstitialClosed;
        manager.InterstitialFailedToLoad -= OnInterstitialFailedToLoad;
        manager.InterstitialClicked -= OnInterstitialClicked;
    }

    private void OnRewardedLoaded() => OnAdAvailabilityChangedEvent?.Invoke(AdType.RewardedVideo);

    // Shown first, then the advert it used up is no longer ready.
    private void OnRewardedShown()
    {
        OnAdShowedEvent?.Invoke(AdType.RewardedVideo);
        OnAdAvailabilityChangedEvent?.Invoke(AdType.RewardedVideo);
    }

    private void OnRewardedClosed() => OnAdHidedEvent?.Invoke(AdType.RewardedVideo);

    private void OnAppReturnFailedToShow(string error) => OnAdShowFailedEvent?.Invoke(AdType.RewardedVideo);

    // The reward goes with the placement the ads manager stored for the request.
    private void OnRewardedCompleted() => OnShouldGiveRewardEvent?.Invoke(string.Empty);

    private void OnRewardedClicked() => OnAdClickedEvent?.Invoke(AdType.RewardedVideo);

    private void OnInterstitialLoaded() => OnAdAvailabilityChangedEvent?.Invoke(AdType.Interstitial);

    private void OnInterstitialShown()
    {
        OnAdShowedEvent?.Invoke(AdType.Interstitial);
        OnAdAvailabilityChangedEvent?.Invoke(AdType.Interstitial);
    }

    private void OnInterstitialClosed() => OnAdHidedEvent?.Invoke(AdType.Interstitial);

    private void OnInterstitialFailedToLoad(string error) => OnAdShowFailedEvent?.Invoke(AdType.Interstitial);

    private void OnInterstitialClicked() => OnAdClickedEvent?.Invoke(AdType.Interstitial);
}
