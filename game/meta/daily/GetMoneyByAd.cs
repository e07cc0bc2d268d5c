using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using Module.GeneralSDK;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// Free coins for a watched video once a day; after a claim the offer gives way to the countdown to local midnight.
/// Which day is new is decided by <see cref="DailyClaimCalendar"/>: the whole date of the last claim is kept, so a
/// claim a year later on the same day of the year is a new day.
/// </summary>
public sealed partial class GetMoneyByAd : Component
{
    public const string PLACEMENT = "shop";

    [SerializeField]
    private int _moneyCount = 100;

    [SerializeField]
    private Coins? _coins;

    [SerializeField]
    private GameObject? _getMoneyObject;

    [SerializeField]
    private DailyCountdown? _timer;

    /// <summary>Played when the coins are paid.</summary>
    [SerializeField]
    private AudioSource? _rewardAudio;

    private Button? _button;
    private DailyClaimCalendar? _calendar;
    private bool _isNewDay;

    public bool IsNewDay => _isNewDay;

    public int MoneyCount => _moneyCount;

    private DailyClaimCalendar Calendar => _calendar ??= new DailyClaimCalendar(Runtime.Preferences, Runtime.Clock);

    public void CheckDay()
    {
        _isNewDay = Calendar.CanClaim;
        if (_button is not null)
        {
            _button.Interactable = _isNewDay;
        }

        if (_isNewDay)
        {
            OnGetMoneyObject();
        }
        else
        {
            OnTimer();
        }
    }

    public void OnGetButtonClicked()
    {
        if (!_isNewDay)
        {
            return;
        }

        PlumoSDK.AdsManager?.AttemptShowAd(AdType.RewardedVideo, this, PLACEMENT, Get);
    }

    /// <summary>The video's reward. Asked again the same day (a reward reported twice) it pays nothing.</summary>
    public void Get()
    {
        if (!Calendar.CanClaim)
        {
            return;
        }

        Calendar.RecordClaim();
        _coins?.IncreaseOn(_moneyCount);
        _rewardAudio?.Play();
        CheckDay();
    }

    public void OnTimer()
    {
        _getMoneyObject?.SetActive(false);
        if (_timer is null)
        {
            return;
        }

        _timer.GameObject.SetActive(true);
        _timer.CurrentTime = Calendar.SecondsUntilNextClaim();
        _timer.RunCountDown(false);
    }

    public void OnGetMoneyObject()
    {
        _timer?.GameObject.SetActive(false);
        _getMoneyObject?.SetActive(true);
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => CheckDay();
}
