using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace Module.GeneralSDK;

/// <summary>
/// A sample of the facade in use: it initialises the SDK on its first frame with a pause hook and a level source,
/// and its three operations (for buttons) request adverts, send level events and offer the subscription.
/// </summary>
public sealed class PlumoSDKExample : Component
{
    /// <summary>The preferences key the sample reads the level index from.</summary>
    public const string LEVEL_KEY = "LEVEL";

    private const string TEST_PLACEMENT = "placement_test";

    /// <summary>The stored level index; 0 when there is none.</summary>
    public int LevelIndex => Runtime.Preferences.GetInt(LEVEL_KEY, 0);

    /// <summary>Stops game time and sound while an advert plays, and resumes both after it.</summary>
    public void PauseGame(bool pause, object? sender)
    {
        Time.TimeScale = pause ? 0f : 1f;
        Runtime.GetSystem<AudioSystem>().ListenerPaused = pause;
    }

    public void Example_ShowInterstitial()
    {
        var ads = PlumoSDK.AdsManager;
        ads?.AttemptShowAd(AdType.Interstitial, this, TEST_PLACEMENT);
        ads?.AttemptShowAd(AdType.RewardedVideo, this, TEST_PLACEMENT);
        ads?.AttemptShowAd(AdType.Banner, this, TEST_PLACEMENT);
    }

    public void Example_SendAnalytics()
    {
        var analytics = PlumoSDK.AnalyticsManager;
        analytics?.SendLevelStartEvent(0, null, AnalyticKeys.LevelType.Common);
        analytics?.SendLevelFailedEvent(0, null, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose);
        analytics?.SendLevelCompleteEvent(0, null, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win);
    }

    public void Example_ShowSubscription()
    {
        var subscriptions = PlumoSDK.IAPsManager;
        if (subscriptions is null)
        {
            return;
        }

        if (!subscriptions.CanShowSubscriptionAfterLevel(1))
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, "level");
        }
        else
        {
            subscriptions.ShowSubscription(() => Log.Info("Window Hided"));
        }
    }

    protected override void Start()
    {
        var data = new PlumoSDK.InitialData
        {
            SetGamePaused = PauseGame,
            adsLimiter = new AdsLimiter(() => LevelIndex),
            startSubscriptionHideCallback = static () => { },
        };
        PlumoSDK.Initialize(data);
    }
}
