namespace Module.GeneralSDK;

/// <summary>
/// The game's entry point for the subscription offer: whether it may be shown after a level, showing
/// it, and whether a subscription is active. The service's shown and closed notifications are relayed
/// as static events.
/// </summary>
public sealed class IAPsManager
{
    private IIAPsImplementation? _implementation;
    private bool _relaying;

    public static event Action? OnSubscriptionShowed;

    public static event Action? OnSubscriptionHided;

    public bool CanShowSubscription => Implementation.CanShowSubscription;

    private IIAPsImplementation Implementation => _implementation
        ?? throw new InvalidOperationException("The subscription manager has no service yet; PlumoSDK.Initialize sets it up.");

    /// <summary>Initialises the service, then relays its notifications (so none given during its own initialisation).</summary>
    public void Initialize(PlumoSDK.InitialData initialData, IIAPsImplementation implementation)
    {
        ArgumentNullException.ThrowIfNull(initialData);
        ArgumentNullException.ThrowIfNull(implementation);
        Deinitialize();
        _implementation = implementation;
        implementation.Initialize(initialData);
        implementation.OnSubscriptionShowed += RelayShowed;
        implementation.OnSubscriptionHided += RelayHided;
        _relaying = true;
    }

    public void Deinitialize()
    {
        if (_implementation is not null && _relaying)
        {
            _implementation.OnSubscriptionShowed -= RelayShowed;
            _implementation.OnSubscriptionHided -= RelayHided;
            _relaying = false;
        }
    }

    public bool IsSubscriptionActive() => Implementation.IsSubscriptionActive;

    public void ShowSubscription(Action? callback) => Implementation.ShowSubscription(callback);

    public bool CanShowSubscriptionAfterLevel(int finishedLevelIndex) => Implementation.CanShowSubscriptionAfterLevel(finishedLevelIndex);

    internal static void ResetStatics()
    {
        OnSubscriptionShowed = null;
        OnSubscriptionHided = null;
    }

    private static void RelayShowed() => OnSubscriptionShowed?.Invoke();

    private static void RelayHided() => OnSubscriptionHided?.Invoke();
}
