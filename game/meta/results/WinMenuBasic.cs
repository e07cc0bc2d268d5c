using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using LastPercent.Game.LevelFlow;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta;

/// <summary>
/// The win menu after an ordinary level. It pays the level's coins at once and commits the keys, then its animation
/// runs the leaderboard climb, the phone-opening progress and the battery, whose multiplier a rewarded video pays.
/// </summary>
public sealed partial class WinMenuBasic : WinMenu
{
    public const string OPENING = "Opening";
    public const string LBEND = "LeaderBoardEnd";
    public const string PHONEOPENINGEND = "PhoneOpeningEnd";
    public const string PHONEOPENINGENDFILLED = "PhoneOpeningEndFilled";
    public const string RESULT_SCREEN_PLACEMENT = "result_screen";

    /// <summary>The base coin reward of a won level.</summary>
    [SerializeField]
    private int _countOfMoneyForLevel = 50;

    [SerializeField]
    private Text? _gettedMoneyCountText;

    [SerializeField]
    private Text? _gettedMoneyXButtonText;

    [SerializeField]
    private Coins? _coins;

    [SerializeField]
    private LeaderBoard? _leaderBoard;

    [SerializeField]
    private PhoneOpening? _phoneOpening;

    [SerializeField]
    private Battery? _battery;

    [SerializeField]
    private Animator? _anim;

    [SerializeField]
    private Keys? _keys;

    [SerializeField]
    private LevelController? _levelController;

    [SerializeField]
    private AudioSource? _audioSource;

    // The claim label of each multiplier the battery has shown, so its endless cycle builds no new text.
    private readonly (int X, string Label)[] _claimLabels = new (int, string)[Battery.STATES];
    private int _currentX;

    /// <summary>True once the panels have run and the menu waits for the player's choice.</summary>
    public bool AwaitsChoice { get; private set; }

    public int CountOfMoneyForLevel => _countOfMoneyForLevel;

    protected override Animator? ClosingAnimator => _anim;

    /// <summary>The extra multiplier taken when the claim button was last pressed.</summary>
    public int CurrentX => _currentX;

    public override void Open(Action onExit)
    {
        BeginOpening(onExit);
        AwaitsChoice = false;
        _coins?.IncreaseOn(_countOfMoneyForLevel);
        _keys?.SaveCount();
        UpdateCountOfMoneyByLevelText();
        GameObject.SetActive(true);
        _audioSource?.Play();
        _leaderBoard?.Init(LeaderBoardCoins());
        _anim?.SetTrigger(OPENING);
    }

    public void UpdateCountOfMoneyByLevelText()
    {
        if (_gettedMoneyCountText is not null)
        {
            _gettedMoneyCountText.Value = _countOfMoneyForLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (_gettedMoneyXButtonText is not null)
        {
            _gettedMoneyXButtonText.Value = ClaimLabel(_battery?.CurrentX ?? Battery.EMPTY_X);
        }
    }

    /// <summary>The multiplied-claim button: the multiplier in force now is the one a watched video pays.</summary>
    public void OnCompleteButtonClicked()
    {
        if (IsClosing)
        {
            return;
        }

        _currentX = (_battery?.CurrentX ?? Battery.EMPTY_X) - 1;
        PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, RESULT_SCREEN_PLACEMENT, GetCoinsAndClose);
    }

    /// <summary>The video's reward: the base times the extra multiplier, once per opening.</summary>
    public void GetCoinsAndClose()
    {
        if (IsClosing || HasExited)
        {
            return;
        }

        _coins?.IncreaseOn(SafeProduct(_currentX, _countOfMoneyForLevel));
        Close();
    }

    public void OnNoThanksButtonClicked() => Close();

    /// <summary>Animation callback: the opening has played.</summary>
    [AnimationEvent]
    public void Opened()
    {
        if (_leaderBoard is null)
        {
            _anim?.SetTrigger(LBEND);
            return;
        }

        _leaderBoard.StartAnimation(OnLeaderBoardEnd);
    }

    /// <summary>Animation callback: the phone-opening panel is shown.</summary>
    [AnimationEvent]
    public void OpenPhoneOpening()
    {
        if (_phoneOpening is null)
        {
            _anim?.SetTrigger(PHONEOPENINGEND);
            return;
        }

        _phoneOpening.FilledPhone(OnPhoneOpeningEnd, OnPhoneOpeningFilled);
    }

    protected override void OnEnable()
    {
        if (_battery is not null)
        {
            _battery.XChanged += OnBatteryXChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_battery is not null)
        {
            _battery.XChanged -= OnBatteryXChanged;
        }
    }

    private void OnBatteryXChanged() => UpdateCountOfMoneyByLevelText();

    private string ClaimLabel(int x)
    {
        var slot = -1;
        for (var i = 0; i < _claimLabels.Length; i++)
        {
            if (_claimLabels[i].Label is null)
            {
                slot = slot < 0 ? i : slot;
            }
            else if (_claimLabels[i].X == x)
            {
                return _claimLabels[i].Label;
            }
        }

        var label = string.Create(CultureInfo.InvariantCulture, $"+{_countOfMoneyForLevel * ((long)x - 1)}");
        _claimLabels[slot < 0 ? 0 : slot] = (x, label);
        return label;
    }

    private void OnLeaderBoardEnd() => _anim?.SetTrigger(LBEND);

    private void OnPhoneOpeningEnd()
    {
        AwaitsChoice = true;
        _anim?.SetTrigger(PHONEOPENINGEND);
    }

    private void OnPhoneOpeningFilled()
    {
        AwaitsChoice = true;
        _anim?.SetTrigger(PHONEOPENINGENDFILLED);
    }

    // The base reward times the levels finished: the coins the player has on the board after the climb.
    private int LeaderBoardCoins() => SafeProduct(_countOfMoneyForLevel, _levelController?.CurrentLevel ?? 0);

    private static int SafeProduct(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
