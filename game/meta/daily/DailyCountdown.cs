using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// A whole-second countdown shown as hours, minutes and seconds ("07:59:03"); one step per second of scaled time,
/// stopping at zero. The label is written only when the shown second changes, so a running count allocates nothing
/// in between.
/// </summary>
public sealed partial class DailyCountdown : Component
{
    private const int SECONDS_PER_HOUR = 3600;

    [SerializeField]
    private Text? _label;

    private readonly WaitForSeconds _second = new(1f);
    private readonly WaitForSecondsRealtime _realSecond = new(1f);
    private readonly char[] _digits = "00:00:00".ToCharArray();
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
        if (_label is null)
        {
            return;
        }

        var hours = Math.Min(_currentTime / SECONDS_PER_HOUR, 99);
        var minutes = _currentTime % SECONDS_PER_HOUR / 60;
        var seconds = _currentTime % 60;
        Put(0, hours);
        Put(3, minutes);
        Put(6, seconds);
        _label.Value = new string(_digits);
    }

    private void Put(int at, int value)
    {
        _digits[at] = (char)('0' + (value / 10));
        _digits[at + 1] = (char)('0' + (value % 10));
    }
}
