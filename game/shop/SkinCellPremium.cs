using LastPercent.Engine;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace LastPercent.Game.Shop;

/// <summary>
/// A cell of a premium skin. Once the skin may be opened it shows with a video badge, and a tap starts the video that
/// buys it; until then it shows only the lock.
/// </summary>
public sealed partial class SkinCellPremium : SkinCell
{
    public const string PLACEMENT = "shop_skin";

    [SerializeField]
    private Image? _rvIcon;

    public override void Block()
    {
        var canOpen = Skin is { CanOpen: true };
        ActiveSkinIcon(canOpen);
        ActiveBlockIcon(!canOpen);
        ActiveSelectIcon(false);
        ActiveRVIcon(canOpen);
    }

    public override void Bought()
    {
        ActiveRVIcon(false);
        base.Bought();
    }

    public void ActiveRVIcon(bool active) => _rvIcon?.GameObject.SetActive(active);

    /// <summary>Starts the video whenever the skin may be opened; a watched video buys the skin without wearing it.</summary>
    public override void OnClick()
    {
        if (Skin is { CanOpen: true })
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, PLACEMENT, Buy);
        }

        base.OnClick();
    }
}
