using LastPercent.Engine;
using LastPercent.Game.LevelFlow;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta.Screens;

/// <summary>
/// Starts the SDK for a screen opened on its own (a shop or the chest started with <c>--scene</c>), the way the main
/// scene's level controller does in a normal run; once the SDK runs, as it does whenever the main scene came first,
/// it does nothing.
/// </summary>
public sealed class StandaloneSdk : Component
{
    private const int LEVELS_DELTA_SHOW_SUBSCRIPTION = 5;

    protected override void Awake()
    {
        if (PlumoSDK.IsInitialized)
        {
            return;
        }

        var preferences = Runtime.Preferences;
        PlumoSDK.Initialize(new PlumoSDK.InitialData
        {
            adsLimiter = new AdsLimiter(() => preferences.GetInt(LevelController.CURRENT_LEVEL_KEY, 0), Runtime),
            startSubscriptionHideCallback = static () => { },
            adsInitializeCallback = static () => { },
            levelsDeltaShowSubscription = LEVELS_DELTA_SHOW_SUBSCRIPTION,
            isAutoRateUsShowOnLevelFinish = true,
        });
    }
}
