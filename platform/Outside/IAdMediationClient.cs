namespace LastPercent.Engine.Outside;

/// <summary>
/// The ad-mediation client: its settings, the user-consent dialog and the managers that load and show adverts.
/// Hosts add their client as a runtime system (<c>runtime.AddSystem&lt;IAdMediationClient&gt;(client)</c>).
/// </summary>
public interface IAdMediationClient
{
    /// <summary>When true, the client delivers every notification on the main thread.</summary>
    bool InvokeEventsOnMainThread { get; set; }

    /// <summary>The user's answer to the consent dialog; <see cref="AdConsentStatus.Unknown"/> until it has completed.</summary>
    AdConsentStatus ConsentStatus { get; }

    /// <summary>The manager ids configured in the client's own settings, in their order.</summary>
    IReadOnlyList<string> ManagerIds { get; }

    /// <summary>A new consent request; attach its completion callback, then present it.</summary>
    IAdConsentRequest CreateConsentRequest();

    /// <summary>The user's data-sale opt status (California privacy law).</summary>
    void SetDataSaleOptStatus(AdDataSaleOptStatus status);

    /// <summary>A manager for one of <see cref="ManagerIds"/>; it does nothing until it is initialised.</summary>
    IAdMediationManager CreateManager(string managerId);
}
