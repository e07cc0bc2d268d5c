using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Sound;

/// <summary>A tab-like button showing its selected or its default picture; the shop's tab switching calls it.</summary>
public sealed partial class SpriteChangedButton : Component
{
    [SerializeField]
    private Sprite? _defaultIcon;

    [SerializeField]
    private Sprite? _selectedIcon;

    private Image? _image;

    public void Active() => SetSprite(_selectedIcon);

    public void Deactive() => SetSprite(_defaultIcon);

    protected override void Awake() => _image = GetComponent<Image>();

    private void SetSprite(Sprite? sprite)
    {
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
    }
}
