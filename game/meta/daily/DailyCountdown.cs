using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// A whole-second countdown shown as hours, minutes and seconds in three labels ("07" ":" "59" ":" "03"); one step
/// per second of scaled time, stopping at zero. The labels take ready-made two-digit texts, so a running count
/// allocates nothing.
/// </summary>
public sealed partial class DailyCountdown : Component
{
    private const int SECONDS_PER_HOUR = 3600;
    private const int MAX_SHOWN_HOURS = 99;

    private static readonly string[] _twoDigits = [.. Enumerable.Range(0, 100).Select(static n => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    [SerializeField]
    private Text? _hours;

    [SerializeField]
    private Text? _minutes;

    [SerializeField]
    private Text? _seconds;

    private readonly WaitForSeconds _second = new(1f);
    private readonly WaitForSecondsRealtime _realSecond = new(1f);
    private Routine? _running;
    private int _currentTime;

    public int CurrentTime
    {
        get => _currentTime;
        set
        {
            _currentTime = Math.Max(0, value);
            Show();
        }
    }

    /// <summary>Counts down to zero, on real time when <paramref name="realTime"/> is set, else on scaled time.</summary>
    public void RunCountDown(bool realTime)
    {
        StopRoutine(_running);
        _running = GameObject.ActiveInHierarchy ? StartRoutine(CountDown(realTime)) : null;
    }

    private IEnumerator<YieldInstruction?> CountDown(bool realTime)
    {
        while (_currentTime > 0)
        {
            yield return realTime ? _realSecond : _second;
            CurrentTime = _currentTime - 1;
        }
    }

    private void Show()
    {
        Put(_hours, Math.Min(_currentTime / SECONDS_PER_HOUR, MAX_SHOWN_HOURS));
        Put(_minutes, _currentTime % SECONDS_PER_HOUR / 60);
        Put(_seconds, _currentTime % 60);
    }

    private static void Put(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = _twoDigits[value];
        }
    }
}
