using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Meta;

/// <summary>The win menu after an ordinary level: commits the keys picked up and offers to go on.</summary>
public sealed partial class WinMenuBasic : WinMenu
{
    [SerializeField]
    private Keys? _keys;

    [SerializeField]
    private AudioSource? _audioSource;

    private Action? _onExit;

    public override void Open(Action onExit)
    {
        _onExit = onExit;
        _keys?.SaveCount();
        GameObject.SetActive(true);
        _audioSource?.Play();
    }

    public void OnContinueButtonClicked() => Close();

    public override void Close() => Exit();

    /// <summary>Hides the menu, then hands control back.</summary>
    public void Exit()
    {
        var onExit = _onExit;
        _onExit = null;
        GameObject.SetActive(false);
        onExit?.Invoke();
    }
}
