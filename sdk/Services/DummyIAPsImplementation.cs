namespace Module.GeneralSDK;

/// <summary>Subscription service that needs no outside client: the offer completes at once, it is never proposed after a level, and no subscription is ever active.</summary>
public sealed class DummyIAPsImplementation : IIAPsImplementation
{
    public event Action? OnSubscriptionShowed;

    public event Action? OnSubscriptionHided;

    public bool CanShowSubscription => true;

    public bool IsSubscriptionActive => false;

    public void Initialize(PlumoSDK.InitialData initialData)
    {
        ArgumentNullException.ThrowIfNull(initialData);
        initialData.iapsInitializeCallback?.Invoke();
        initialData.startSubscriptionHideCallback?.Invoke();
    }

    public void ShowSubscription(Action? callback)
    {
        OnSubscriptionShowed?.Invoke();
        callback?.Invoke();
        OnSubscriptionHided?.Invoke();
    }

    public bool CanShowSubscriptionAfterLevel(int finishedLevelIndex) => false;
}
