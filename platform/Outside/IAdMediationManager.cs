namespace LastPercent.Engine.Outside;

/// <summary>
/// Loads and shows the adverts of one manager id. Its notifications arrive on the main thread when the client's
/// <see cref="IAdMediationClient.InvokeEventsOnMainThread"/> is set.
/// </summary>
public interface IAdMediationManager
{
    /// <summary>A rewarded advert finished loading: <see cref="IsReady"/> now says so.</summary>
    event Action? RewardedLoaded;

    event Action? RewardedShown;

    event Action? RewardedClosed;

    /// <summary>The rewarded advert was watched far enough to earn its reward.</summary>
    event Action? RewardedCompleted;

    event Action? RewardedClicked;

    /// <summary>An advert the client shows by itself when the user comes back to the app could not be shown; the text says why.</summary>
    event Action<string>? AppReturnFailedToShow;

    /// <summary>An interstitial finished loading: <see cref="IsReady"/> now says so.</summary>
    event Action? InterstitialLoaded;

    event Action? InterstitialShown;

    event Action? InterstitialClosed;

    /// <summary>An interstitial could not be loaded; the text says why.</summary>
    event Action<string>? InterstitialFailedToLoad;

    event Action? InterstitialClicked;

    string ManagerId { get; }

    void Initialize();

    /// <summary>Switches the adverts the client shows by itself when the user comes back to the app.</summary>
    void SetAppReturnAdsEnabled(bool enabled);

    IAdBannerView GetBannerView(AdBannerSize size);

    void LoadAd(AdMediationKind kind);

    bool IsReady(AdMediationKind kind);

    void ShowAd(AdMediationKind kind);
}
