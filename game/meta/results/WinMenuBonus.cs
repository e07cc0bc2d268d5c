using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>The win menu after a level that closed a full round of the mechanics: its reward is paid only for a watched video.</summary>
public sealed partial class WinMenuBonus : WinMenu
{
    public const string OPENING = "Opening";
    public const string END = "End";
    public const string RESULT_SCREEN_BONUS_PLACEMENT = "result_screen_bonus";

    /// <summary>The coin reward of the bonus level.</summary>
    [SerializeField]
    private int _countOfMoneyForLevel = 250;

    [SerializeField]
    private Text? _gettedMoneyCountText;

    [SerializeField]
    private Coins? _coins;

    [SerializeField]
    private Animator? _anim;

    [SerializeField]
    private AudioSource? _audioSource;

    private Action? _onExit;
    private bool _closing;
    private bool _exited = true;

    public int CountOfMoneyForLevel => _countOfMoneyForLevel;

    public override void Open(Action onExit)
    {
        _onExit = onExit;
        _closing = false;
        _exited = false;
        UpdateCountOfMoneyByLevelText();
        GameObject.SetActive(true);
        _audioSource?.Play();
        _anim?.SetTrigger(OPENING);
    }

    public void UpdateCountOfMoneyByLevelText()
    {
        if (_gettedMoneyCountText is not null)
        {
            _gettedMoneyCountText.Value = _countOfMoneyForLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnCompleteButtonClicked()
    {
        if (!_closing)
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, RESULT_SCREEN_BONUS_PLACEMENT, GetCoinsAndClose);
        }
    }

    /// <summary>The video's reward, once per opening.</summary>
    public void GetCoinsAndClose()
    {
        if (_closing || _exited)
        {
            return;
        }

        _coins?.IncreaseOn(_countOfMoneyForLevel);
        Close();
    }

    public void OnNoThanksButtonClicked() => Close();

    public override void Close()
    {
        if (_exited || _closing)
        {
            return;
        }

        _closing = true;
        if (_anim is null)
        {
            Exit();
            return;
        }

        _anim.SetTrigger(END);
    }

    /// <summary>Animation callback: the closing has played.</summary>
    [AnimationEvent]
    public void Exit()
    {
        GameObject.SetActive(false);
        if (_exited)
        {
            return;
        }

        _exited = true;
        _onExit?.Invoke();
    }
}
