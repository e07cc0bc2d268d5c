using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Meta;

/// <summary>
/// A premium skin not owned yet: the last such skin of its collection, chosen when the reward shows, so a preview and
/// the chest's own copy show the same skin. With nothing left to win the reward hides itself.
/// </summary>
public abstract partial class SkinReward : Reward
{
    [SerializeField]
    private Image? _icon;

    private Skin? _skin;

    public abstract SkinContainer? SkinContainer { get; }

    public Skin? Skin => _skin;

    /// <summary>The last premium skin of the collection that is not bought; null when there is none.</summary>
    public Skin? GetPremiumSkin()
    {
        var container = SkinContainer;
        if (container is null)
        {
            return null;
        }

        Skin? found = null;
        foreach (var skin in container.Skins)
        {
            if (skin.Premium && !skin.Bought)
            {
                found = skin;
            }
        }

        return found;
    }

    public void SetNewSkin()
    {
        _skin = GetPremiumSkin();
        if (_skin is null)
        {
            GameObject.SetActive(false);
            return;
        }

        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_skin is not null && _icon is not null)
        {
            _icon.Sprite = _skin.Icon;
        }
    }

    /// <summary>Offers the skin on the new-skin panel when one is shown; without one the skin is bought at once.</summary>
    public override void Get()
    {
        if (_skin is null || SkinContainer is not { } container)
        {
            return;
        }

        if (FindObjectOfType<NewSkinPanel>() is { } panel)
        {
            panel.Open(_skin, container);
        }
        else
        {
            _skin.Buy();
        }
    }

    protected override void OnEnable() => SetNewSkin();
}
