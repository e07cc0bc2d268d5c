using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Sound;

/// <summary>Makes the button on its object play the click sound of the audio manager on every click.</summary>
public sealed class ButtonAudio : Component
{
    private Button? _button;

    /// <summary>
    /// Adds the click sound when a manager exists now; each click plays through the manager live at that click. A button
    /// set up before any manager exists stays silent.
    /// </summary>
    public void SetListener()
    {
        if (_button is not null && AudioManager.Instance(Runtime) is not null)
        {
            _button.OnClick.AddListener(PlayClick);
        }
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Start() => SetListener();

    private void PlayClick() => AudioManager.Instance(Runtime)?.PlayButton();
}
