/*
 * Copies the worn skin's icon to an image when enabled, then again on each SkinChanged until
 * disabled.
 */
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Shop;

/// <summary>The picture of the skin worn now, following every change of the collection.</summary>
public sealed partial class SkinImage : Component
{
    [SerializeField]
    private Image? _image;

    [SerializeField]
    private SkinContainer? _skinContainer;

    public void UpdateIcon(Skin skin)
    {
        if (_image is not null && skin is not null)
        {
            _image.Sprite = skin.Icon;
        }
    }

    protected override void OnEnable()
    {
        // With no skins there is no current one to read, so the picture stays as it is and nothing
        // is subscribed until the next enable.
        if (_skinContainer is null || _skinContainer.Skins.Count == 0)
        {
            return;
        }

        UpdateIcon(_skinContainer.CurrentSkin);
        _skinContainer.SkinChanged += UpdateIcon;
    }

    protected override void OnDisable()
    {
        if (_skinContainer is not null)
        {
            // Does nothing when OnEnable returned before subscribing.
            _skinContainer.SkinChanged -= UpdateIcon;
        }
    }
}
