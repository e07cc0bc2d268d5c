/*
 * Stands in for an ads service with no behaviour of its own: requests are written to Calls as
 * text, and the Raise methods fire the events a real service would. A test plays both sides,
 * making a request through the manager and then raising the outcome it wants.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>An ads service the test drives by hand: shows are only recorded, events are raised on demand.</summary>
internal sealed class ScriptedAdsImplementation : IAdsImplementation
{
    public event Action<AdType>? OnAdShowedEvent;

    public event Action<AdType>? OnAdHidedEvent;

    public event Action<string>? OnShouldGiveRewardEvent;

    public event Action<AdType>? OnAdShowFailedEvent;

    public event Action<AdType>? OnAdClickedEvent;

    public event Action<AdType>? OnAdAvailabilityChangedEvent;

    /// <summary>
    /// One answer serves every advert type. Changing it raises no event, so a test that needs
    /// listeners told also calls RaiseAvailabilityChanged.
    /// </summary>
    public bool Available { get; set; } = true;

    /// <summary>Whether the service reports itself ready inside Initialize (as the dummy does) or later, when the test says.</summary>
    public bool ReadyOnInitialize { get; set; } = true;

    public List<string> Calls { get; } = [];

    public bool IsAdAvailable(AdType adType) => Available;

    public void Initialize(PlumoSDK.InitialData initialData)
    {
        // The callback runs before Initialize returns. When the flag is false it is not stored
        // here, so the test must invoke its own callback later.
        if (ReadyOnInitialize)
        {
            initialData.adsInitializeCallback?.Invoke();
        }
    }

    public void Deinitialize() => Calls.Add("deinitialize");

    public void LoadMediatorAds(AdType adType) => Calls.Add($"load {adType}");

    /// <summary>
    /// No event follows a show; the advert counts as shown, failed or hidden only once the test
    /// raises that.
    /// </summary>
    public void ShowMediatorAds(AdType adType, string placement) => Calls.Add($"show {adType} {placement}");

    public void HideMediatorAds(AdType adType) => Calls.Add($"hide {adType}");

    public void RaiseShowed(AdType adType) => OnAdShowedEvent?.Invoke(adType);

    public void RaiseHided(AdType adType) => OnAdHidedEvent?.Invoke(adType);

    public void RaiseFailed(AdType adType) => OnAdShowFailedEvent?.Invoke(adType);

    public void RaiseClicked(AdType adType) => OnAdClickedEvent?.Invoke(adType);

    public void RaiseAvailabilityChanged(AdType adType) => OnAdAvailabilityChangedEvent?.Invoke(adType);

    public void RaiseReward(string placement) => OnShouldGiveRewardEvent?.Invoke(placement);
}
