using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Game.LevelFlow;

/// <summary>The way out of a shop scene: the return interstitial, then the main scene again.</summary>
public sealed class ShopNavigation : Component
{
    public const string PLACEMENT = "return_to_menu";

    public void Exit()
    {
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.Interstitial, this, PLACEMENT);
        Runtime.Scenes.LoadScene(LevelController.MAIN_SCENE, LoadSceneMode.Single);
    }
}
