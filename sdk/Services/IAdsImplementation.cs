namespace Module.GeneralSDK;

/// <summary>An advert service: loads and shows interstitials, rewarded videos and banners, and reports what happened.</summary>
public interface IAdsImplementation
{
    /// <summary>An advert of that type became visible.</summary>
    event Action<AdType>? OnAdShowedEvent;

    /// <summary>An advert of that type closed or was hidden.</summary>
    event Action<AdType>? OnAdHidedEvent;

    /// <summary>A rewarded video was watched far enough to grant its reward; the argument is its placement.</summary>
    event Action<string>? OnShouldGiveRewardEvent;

    /// <summary>An advert of that type could not be shown.</summary>
    event Action<AdType>? OnAdShowFailedEvent;

    event Action<AdType>? OnAdClickedEvent;

    event Action<AdType>? OnAdAvailabilityChangedEvent;

    /// <summary>Whether an advert of that type can be shown now.</summary>
    bool IsAdAvailable(AdType adType);

    void Initialize(PlumoSDK.InitialData initialData);

    void Deinitialize();

    /// <summary>Starts loading an advert of that type.</summary>
    void LoadMediatorAds(AdType adType);

    void ShowMediatorAds(AdType adType, string placement);

    void HideMediatorAds(AdType adType);
}
