using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Shop;

/// <summary>One cell of a shop's grid: the skin's picture, the frame of the worn skin, the lock of a skin not owned.</summary>
public abstract partial class SkinCell : Component
{
    [SerializeField]
    private Image? _skinIcon;

    [SerializeField]
    private Image? _selectIcon;

    [SerializeField]
    private Image? _blockIcon;

    [SerializeField]
    private AudioSource? _audioSource;

    private Action<SkinCell>? _onClick;

    public Skin? Skin { get; private set; }

    /// <summary>The skin's index in its whole collection, not in this view.</summary>
    public int IndexOfSkin { get; private set; }

    public void Init(int indexOfSkin, Skin skin, Action<SkinCell> onClick)
    {
        ArgumentNullException.ThrowIfNull(skin);
        IndexOfSkin = indexOfSkin;
        Skin = skin;
        _onClick = onClick;
        if (_skinIcon is not null)
        {
            _skinIcon.Sprite = skin.Icon;
        }

        if (skin.Bought)
        {
            Bought();
        }
        else
        {
            Block();
        }
    }

    /// <summary>Marks the skin bought and shows it owned.</summary>
    public void Buy()
    {
        Skin?.Buy();
        Bought();
    }

    public void UnSelect()
    {
        if (Skin is { Bought: true })
        {
            Bought();
        }
    }

    public void Select(bool playSound)
    {
        if (playSound)
        {
            _audioSource?.Play();
        }

        ActiveSkinIcon(true);
        ActiveBlockIcon(false);
        ActiveSelectIcon(true);
    }

    /// <summary>The cell's button.</summary>
    public virtual void OnClick() => _onClick?.Invoke(this);

    public abstract void Block();

    public virtual void Bought()
    {
        ActiveSkinIcon(true);
        ActiveBlockIcon(false);
        ActiveSelectIcon(false);
    }

    public void ActiveBlockIcon(bool active) => _blockIcon?.GameObject.SetActive(active);

    public void ActiveSkinIcon(bool active) => _skinIcon?.GameObject.SetActive(active);

    public void ActiveSelectIcon(bool active) => _selectIcon?.GameObject.SetActive(active);
}
