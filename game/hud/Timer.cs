using LastPercent.Engine;

namespace LastPercent.Game.Hud;

/// <summary>
/// A whole-second timer that counts down or up on scaled or real time. Every change fires
/// <see cref="TimeChanged"/> before the new value is stored, so a listener reads the value from before the change,
/// and <see cref="TimeStored"/> once it is in, for a display that must show the value the timer holds.
/// </summary>
public sealed class Timer : Component
{
    private const int ONE_HOUR = 3600;

    private readonly WaitForSeconds _scaledSecond = new(1f);
    private readonly WaitForSecondsRealtime _realSecond = new(1f);

    private IEnumerator<YieldInstruction?>? _timerEnumerator;
    private int _currentTime;

    public event Action? TimeChanged;

    public event Action? TimeStored;

    public event Action? Finished;

    /// <summary>True from a count's first step until it finishes; a stopped count still counts as started.</summary>
    public bool IsStarting { get; private set; }

    public int CurrentTime
    {
        get => _currentTime;
        set => Change(value);
    }

    public int Hours => _currentTime / ONE_HOUR;

    public int Minutes => _currentTime % ONE_HOUR / 60;

    public int Seconds => _currentTime % ONE_HOUR % 60;

    public void Init(int hours, int minutes, int seconds) => Change((hours * ONE_HOUR) + (minutes * 60) + seconds);

    public void Init(int minutes, int seconds) => Change((minutes * 60) + seconds);

    public void Init(int seconds) => Change(seconds);

    public void Increase(int minutes, int seconds) => Change(_currentTime + (minutes * 60) + seconds);

    public void RunCountDown(bool realTime) => Run(CountDown(realTime));

    public void RunCountUp(bool realTime) => Run(CountUp(realTime));

    /// <summary>Pauses the count; <see cref="Continue"/> resumes it with the tick it was waiting for.</summary>
    public void Stop()
    {
        if (_timerEnumerator is not null)
        {
            StopRoutine(_timerEnumerator);
        }
    }

    public void Continue()
    {
        if (_timerEnumerator is not null)
        {
            StartRoutine(_timerEnumerator);
        }
    }

    private void Run(IEnumerator<YieldInstruction?> count)
    {
        Stop();
        _timerEnumerator = count;
        StartRoutine(count);
    }

    private IEnumerator<YieldInstruction?> CountDown(bool realTime)
    {
        IsStarting = true;
        while (_currentTime > 0)
        {
            Change(_currentTime - 1);
            yield return Second(realTime);
        }

        IsStarting = false;
        Finished?.Invoke();
    }

    private IEnumerator<YieldInstruction?> CountUp(bool realTime)
    {
        IsStarting = true;
        while (_currentTime < ONE_HOUR)
        {
            Change(_currentTime + 1);
            yield return Second(realTime);
        }

        IsStarting = false;
        Finished?.Invoke();
    }

    private void Change(int value)
    {
        TimeChanged?.Invoke();
        _currentTime = value;
        TimeStored?.Invoke();
    }

    private YieldInstruction Second(bool realTime) => realTime ? _realSecond : _scaledSecond;
}
