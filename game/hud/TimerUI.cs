using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>Writes a <see cref="Timer"/> as two-digit fields; the format's largest unit absorbs nothing above it.</summary>
public sealed partial class TimerUI : Component
{
    [SerializeField] private Text _text;
    [SerializeField] private Timer _timer;
    [SerializeField] private ETimerType _timerType;

    public static string GetTimeText(int value) =>
        value > 9 ? value.ToString(CultureInfo.InvariantCulture) : "0" + value.ToString(CultureInfo.InvariantCulture);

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

    public void SetTime(int hours, int minutes, int seconds) =>
        SetText(GetTimeText(hours) + ":" + GetTimeText(minutes) + ":" + GetTimeText(seconds));

    public void SetTime(int minutes, int seconds) => SetText(GetTimeText(minutes) + ":" + GetTimeText(seconds));

    public void SetTime(int seconds) => SetText(GetTimeText(seconds));

    public void SetText(string text) => _text.Value = text;

    protected override void Awake() => _timer.TimeChanged += OnTimerChanged;

    protected override void OnEnable() => UpdateUI(_timerType);

    protected override void OnDestroy() => _timer.TimeChanged -= OnTimerChanged;

    private void OnTimerChanged() => UpdateUI(_timerType);
}
