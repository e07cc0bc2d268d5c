namespace Module.GeneralSDK;

public static partial class PlumoSDK
{
    /// <summary>
    /// What the game gives the SDK. The SDK keeps this one instance and shares it with every manager and
    /// service, so later changes to its fields are seen by them.
    /// </summary>
    public sealed class InitialData
    {
        /// <summary>Called with true when an interstitial or rewarded video starts, false when it ends or fails; the object is its requester.</summary>
        public Action<bool, object?>? SetGamePaused;

        /// <summary>Frequency rules for interstitials. The default never blocks on the start level.</summary>
        public AdsLimiter adsLimiter = new(static () => int.MaxValue);

        /// <summary>Called by the subscription service when the start-of-game offer has closed.</summary>
        public Action? startSubscriptionHideCallback;

        /// <summary>Called by the ads service once it can load and show adverts; the ads manager appends its own handler.</summary>
        public Action? adsInitializeCallback;

        /// <summary>Called by the subscription service once it is ready.</summary>
        public Action? iapsInitializeCallback;

        /// <summary>Carried for subscription services.</summary>
        public bool showStartSubscription = true;

        /// <summary>Carried for subscription services.</summary>
        public int levelsDeltaShowSubscription = 5;

        /// <summary>Carried for rate-us services.</summary>
        public bool isAutoRateUsShowOnLevelFinish = true;

        /// <summary>Called by the ads service after the user-consent step, before <see cref="adsInitializeCallback"/>.</summary>
        public Action? gdprAcceptedCallback;
    }
}
