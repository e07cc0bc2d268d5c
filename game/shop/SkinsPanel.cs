/*
 * Switches a shop between two skin grids. Start picks the first tab from the worn skin and the
 * public methods change it later; both go through Show, which sets buttons and views from one flag
 * so they agree.
 */
using LastPercent.Engine;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Sound;

namespace LastPercent.Game.Shop;

/// <summary>The shop's two tabs over the ordinary and the premium skins; it opens on the tab of the skin worn.</summary>
public sealed partial class SkinsPanel : Component
{
    [SerializeField]
    private SpriteChangedButton? _hotButton;

    [SerializeField]
    private SpriteChangedButton? _premiumButton;

    [SerializeField]
    private SkinsView? _hotSkinsView;

    [SerializeField]
    private SkinsView? _premiumSkinsView;

    [SerializeField]
    private SkinContainer? _skinContainer;

    /// <summary>The hot tab.</summary>
    public void ShowHotSkins() => Show(hot: true);

    /// <summary>The premium tab.</summary>
    public void ShowPremiumSkins() => Show(hot: false);

    protected override void Start()
    {
        // The count is checked before CurrentSkin is read; a missing container or an empty
        // collection falls through to the hot tab.
        if (_skinContainer is not null && _skinContainer.Skins.Count > 0 && _skinContainer.CurrentSkin.Premium)
        {
            ShowPremiumSkins();
        }
        else
        {
            ShowHotSkins();
        }
    }

    private void Show(bool hot)
    {
        if (hot)
        {
            _hotButton?.Active();
            _premiumButton?.Deactive();
        }
        else
        {
            _hotButton?.Deactive();
            _premiumButton?.Active();
        }

        // A view shown again refreshes its cells in its own OnEnable, so nothing is rebuilt here.
        _hotSkinsView?.GameObject.SetActive(hot);
        _premiumSkinsView?.GameObject.SetActive(!hot);
    }
}
