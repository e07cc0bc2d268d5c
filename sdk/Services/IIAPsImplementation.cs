namespace Module.GeneralSDK;

/// <summary>A subscription service: the subscription offer and whether a subscription is active.</summary>
public interface IIAPsImplementation
{
    event Action? OnSubscriptionShowed;

    event Action? OnSubscriptionHided;

    bool CanShowSubscription { get; }

    bool IsSubscriptionActive { get; }

    void Initialize(PlumoSDK.InitialData initialData);

    /// <summary>Shows the offer; <paramref name="callback"/> is the caller's, run once the offer is under way.</summary>
    void ShowSubscription(Action? callback);

    bool CanShowSubscriptionAfterLevel(int finishedLevelIndex);
}
