using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Meta;

/// <summary>Presents a won skin; it becomes the player's, and is worn, only through the claim button.</summary>
public sealed partial class NewSkinPanel : Component
{
    public const string OPEN = "open";
    public const string CLOSE = "close";

    [SerializeField]
    private Image? _icon;

    [SerializeField]
    private Animator? _anim;

    private SkinContainer? _skinContainer;
    private Skin? _skin;

    /// <summary>The skin on show, or null while the panel is closed.</summary>
    public Skin? Skin => _skin;

    public void Open(Skin skin, SkinContainer skinContainer)
    {
        ArgumentNullException.ThrowIfNull(skin);
        ArgumentNullException.ThrowIfNull(skinContainer);
        _anim?.SetTrigger(OPEN);
        _skin = skin;
        _skinContainer = skinContainer;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_skin is not null && _icon is not null)
        {
            _icon.Sprite = _skin.Icon;
        }
    }

    /// <summary>Takes the skin and wears it; a second press finds nothing on show.</summary>
    public void OnClaimButtonClicked()
    {
        if (_skin is null || _skinContainer is null)
        {
            return;
        }

        var skin = _skin;
        _skin = null;
        skin.Buy();
        _skinContainer.SetSkin(_skinContainer.FindIndexOfSkin(skin));
        Close();
    }

    public void Close() => _anim?.SetTrigger(CLOSE);
}
