using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>
/// Writes a <see cref="Timer"/> as two-digit fields; the format's largest unit absorbs nothing above it. The display
/// refreshes once a change is stored, so it shows the value the timer holds, and it hands its label ready-made
/// texts, so a running count allocates nothing (the hours format builds an hour's texts when it reaches that hour).
/// </summary>
public sealed partial class TimerUI : Component
{
    [SerializeField] private Text _text;
    [SerializeField] private Timer _timer;
    [SerializeField] private ETimerType _timerType;

    private string[]? _hourTexts;
    private int _hourTextsHour = -1;

    public static string GetTimeText(int value) => ClockTexts.Field(value);

    public void UpdateUI(ETimerType timerType)
    {
        switch (timerType)
        {
            case ETimerType.Hours:
                SetTime(_timer.Hours, _timer.Minutes, _timer.Seconds);
                break;
            case ETimerType.Minutes:
                SetTime(_timer.Minutes, _timer.Seconds);
                break;
            default:
                SetTime(_timer.Seconds);
                break;
        }
    }

    public void SetTime(int hours, int minutes, int seconds)
    {
        if (hours < 0 || minutes is < 0 or >= 60 || seconds is < 0 or >= 60)
        {
            SetText(GetTimeText(hours) + ":" + GetTimeText(minutes) + ":" + GetTimeText(seconds));
            return;
        }

        if (_hourTexts is null || _hourTextsHour != hours)
        {
            _hourTexts = ClockTexts.HourTable(hours);
            _hourTextsHour = hours;
        }

        SetText(_hourTexts[(minutes * 60) + seconds]);
    }

    public void SetTime(int minutes, int seconds) => SetText(ClockTexts.MinutesSeconds(minutes, seconds));

    public void SetTime(int seconds) => SetText(GetTimeText(seconds));

    public void SetText(string text) => _text.Value = text;

    protected override void Awake() => _timer.TimeStored += OnTimerChanged;

    protected override void OnEnable() => UpdateUI(_timerType);

    protected override void OnDestroy() => _timer.TimeStored -= OnTimerChanged;

    private void OnTimerChanged() => UpdateUI(_timerType);
}
