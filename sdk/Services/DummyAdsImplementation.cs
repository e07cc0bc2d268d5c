using LastPercent.Engine.Device;

namespace Module.GeneralSDK;

/// <summary>
/// Advert service that needs no outside client: every type is available, and a show completes at once,
/// before the call returns, without drawing anything. One draw in [0, 1] per show decides a failure (exactly 1).
/// </summary>
public sealed class DummyAdsImplementation(IRandomSource random) : IAdsImplementation
{
    private readonly IRandomSource _random = random ?? throw new ArgumentNullException(nameof(random));

    public event Action<AdType>? OnAdShowedEvent;

    public event Action<AdType>? OnAdHidedEvent;

    public event Action<string>? OnShouldGiveRewardEvent;

    public event Action<AdType>? OnAdShowFailedEvent;

    // This service never reports clicks or availability changes.
    public event Action<AdType>? OnAdClickedEvent
    {
        add { }
        remove { }
    }

    public event Action<AdType>? OnAdAvailabilityChangedEvent
    {
        add { }
        remove { }
    }

    public bool IsAdAvailable(AdType adType) => true;

    public void Initialize(PlumoSDK.InitialData initialData)
    {
        ArgumentNullException.ThrowIfNull(initialData);
        initialData.gdprAcceptedCallback?.Invoke();
        initialData.adsInitializeCallback?.Invoke();
    }

    public void Deinitialize()
    {
    }

    public void LoadMediatorAds(AdType adType)
    {
    }

    public void ShowMediatorAds(AdType adType, string placement)
    {
        if (_random.Value() >= 1f)
        {
            OnAdShowFailedEvent?.Invoke(adType);
            return;
        }

        OnAdShowedEvent?.Invoke(adType);
        if (adType == AdType.RewardedVideo)
        {
            OnShouldGiveRewardEvent?.Invoke(placement);
        }

        OnAdHidedEvent?.Invoke(adType);
    }

    public void HideMediatorAds(AdType adType) => OnAdHidedEvent?.Invoke(adType);
}
