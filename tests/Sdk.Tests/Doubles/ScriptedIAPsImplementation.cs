/*
 * Replaces a real subscription service in the manager's tests. The test sets the active flag and
 * raises both events by hand, while Initialize raises the shown event itself, which reveals
 * whether a listener was attached before that call.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>A subscription service whose state and notifications the test sets.</summary>
internal sealed class ScriptedIAPsImplementation : IIAPsImplementation
{
    public event Action? OnSubscriptionShowed;

    public event Action? OnSubscriptionHided;

    public bool CanShowSubscription => true;

    public bool IsSubscriptionActive { get; set; }

    public void Initialize(PlumoSDK.InitialData initialData) => OnSubscriptionShowed?.Invoke();

    public void ShowSubscription(Action? callback) => callback?.Invoke();

    public bool CanShowSubscriptionAfterLevel(int finishedLevelIndex) => true;

    public void RaiseShowed() => OnSubscriptionShowed?.Invoke();

    public void RaiseHided() => OnSubscriptionHided?.Invoke();
}
