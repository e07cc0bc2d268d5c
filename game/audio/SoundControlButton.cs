/*
 * Keeps a button's picture in step with the stored sound switch, which lives in the audio manager
 * and not here. Start reads the switch once; after that each click flips it and sets the matching
 * picture directly.
 */
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Sound;

/// <summary>The menus' sound on/off button: switches the audio manager and shows the picture of the current state.</summary>
public sealed partial class SoundControlButton : Component
{
    [SerializeField]
    private Image? _image;

    [SerializeField]
    private Sprite? _onSprite;

    [SerializeField]
    private Sprite? _offSprite;

    public void CheckSprite()
    {
        // With no live manager the image keeps whatever sprite it already has.
        if (AudioManager.Instance(Runtime) is not { } manager)
        {
            return;
        }

        if (manager.IsOn)
        {
            SetOnSprite();
        }
        else
        {
            SetOffSprite();
        }
    }

    /// <summary>The button's click.</summary>
    public void OnClicked()
    {
        if (AudioManager.Instance(Runtime) is not { } manager)
        {
            return;
        }

        if (manager.IsOn)
        {
            Off();
        }
        else
        {
            On();
        }
    }

    public void Off()
    {
        // Without a manager nothing is muted or stored, yet the picture still changes.
        AudioManager.Instance(Runtime)?.Off();
        SetOffSprite();
    }

    public void On()
    {
        AudioManager.Instance(Runtime)?.On();
        SetOnSprite();
    }

    public void SetOnSprite() => SetSprite(_onSprite);

    public void SetOffSprite() => SetSprite(_offSprite);

    /// <summary>
    /// IsOn reads the stored preference, so this needs no earlier CheckIsOn; with nothing stored it
    /// shows the on picture.
    /// </summary>
    protected override void Start() => CheckSprite();

    private void SetSprite(Sprite? sprite)
    {
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
    }
}
