namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Frame times and managed allocations of a run, for <c>--report</c>. The frames of the first
/// <see cref="WarmupSeconds"/> of real time are left out: scene building, first uploads, and the JIT's instrumented
/// tiers, which allocate a few bytes now and then until the final code is in. Whatever the frame rate, steady
/// frames start at the same moment of the run. Samples go into a fixed ring, so recording allocates nothing.
/// </summary>
public sealed class FrameStatistics
{
    public const double DEFAULT_WARMUP_SECONDS = 5.0;

    private readonly double[] _milliseconds;
    private readonly TimeProvider _time;
    private readonly long _start;
    private readonly long _warmupTicks;
    private int _recorded;
    private int _frames;
    private int _steadyFrames;
    private long _steadyStartBytes;
    private long _steadyEndBytes;
    private long _steadyStartTicks;
    private bool _steady;
    private long _lastTicks;

    /// <param name="warmupSeconds">Real time, from now, whose frames are not counted as steady.</param>
    /// <param name="capacity">Steady frame times kept for the percentiles (the latest ones).</param>
    /// <param name="time">The clock that tells real time; the system's by default.</param>
    public FrameStatistics(double warmupSeconds = DEFAULT_WARMUP_SECONDS, int capacity = 1 << 16, TimeProvider? time = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        if (!double.IsFinite(warmupSeconds) || warmupSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(warmupSeconds), warmupSeconds, "The warm-up must be a finite number of seconds, at least 0.");
        }

        WarmupSeconds = warmupSeconds;
        _milliseconds = new double[capacity];
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
        _lastTicks = _start;
        _warmupTicks = (long)(warmupSeconds * _time.TimestampFrequency);
    }

    public double WarmupSeconds { get; }

    /// <summary>Frames drawn (or stepped), warm-up included.</summary>
    public int Frames => _frames;

    /// <summary>Frames that ended after the warm-up.</summary>
    public int SteadyFrames => _steadyFrames;

    /// <summary>Whether the warm-up is over.</summary>
    public bool IsSteady => _steady;

    /// <summary>Real seconds from the start of the run to the last frame recorded.</summary>
    public double Seconds => (_lastTicks - _start) / (double)_time.TimestampFrequency;

    /// <summary>Real seconds of the steady frames; 0 when there are none.</summary>
    public double SteadySeconds => IsSteady ? (_lastTicks - _steadyStartTicks) / (double)_time.TimestampFrequency : 0;

    /// <summary>Managed bytes allocated on the main thread per steady frame; null when there were none.</summary>
    public double? BytesPerSteadyFrame => _steadyFrames > 0 ? (double)(_steadyEndBytes - _steadyStartBytes) / _steadyFrames : null;

    /// <summary>
    /// Records one frame drawn and how long it took. Returns true for the first frame after the warm-up: the moment
    /// from which the caller's own counters should count.
    /// </summary>
    public bool Record(double milliseconds)
    {
        _frames++;
        var now = _time.GetTimestamp();
        _lastTicks = now;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (!IsSteady)
        {
            if (now - _start < _warmupTicks)
            {
                return false;
            }

            // This frame ends the warm-up; the steady ones are those after it.
            _steady = true;
            _steadyStartTicks = now;
            _steadyStartBytes = bytes;
            _steadyEndBytes = bytes;
            return true;
        }

        _steadyFrames++;
        _steadyEndBytes = bytes;
        _milliseconds[_recorded % _milliseconds.Length] = milliseconds;
        _recorded++;
        return false;
    }

    /// <summary>The median and the 95th percentile of the steady frames; null when there are none.</summary>
    public (double Median, double P95)? Percentiles()
    {
        var count = Math.Min(_recorded, _milliseconds.Length);
        if (count == 0)
        {
            return null;
        }

        var sorted = _milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return (sorted[count / 2], sorted[Math.Min(count - 1, (int)(count * 0.95))]);
    }
}
