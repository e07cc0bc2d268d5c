using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Meta;

/// <summary>The win menu after a level that closed a full round of the mechanics.</summary>
public sealed partial class WinMenuBonus : WinMenu
{
    [SerializeField]
    private AudioSource? _audioSource;

    private Action? _onExit;

    public override void Open(Action onExit)
    {
        _onExit = onExit;
        GameObject.SetActive(true);
        _audioSource?.Play();
    }

    public void OnContinueButtonClicked() => Close();

    public override void Close() => Exit();

    public void Exit()
    {
        var onExit = _onExit;
        _onExit = null;
        GameObject.SetActive(false);
        onExit?.Invoke();
    }
}
