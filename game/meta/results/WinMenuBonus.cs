/*
 * Opens with the reward amount on display but adds nothing to the wallet at that point. The claim
 * button requests a rewarded video and hands over GetCoinsAndClose as its callback, which adds the
 * coins and then closes; the other button goes straight to Close and pays nothing. Both ways out
 * rely on the closing state kept by the base menu.
 */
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

    public int CountOfMoneyForLevel => _countOfMoneyForLevel;

    protected override Animator? ClosingAnimator => _anim;

    public override void Open(Action onExit)
    {
        BeginOpening(onExit);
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
        // A press during the closing animation requests no video. The coins are left to the
        // callback, so a press alone never changes the wallet.
        if (!IsClosing)
        {
            PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, RESULT_SCREEN_BONUS_PLACEMENT, GetCoinsAndClose);
        }
    }

    /// <summary>The video's reward, once per opening.</summary>
    public void GetCoinsAndClose()
    {
        // Checked before the payment, so a callback that arrives while the menu is closing or
        // after it has exited adds no coins.
        if (IsClosing || HasExited)
        {
            return;
        }

        _coins?.IncreaseOn(_countOfMoneyForLevel);
        Close();
    }

    public void OnNoThanksButtonClicked() => Close();
}
