namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Frame times and managed allocations of a run, for <c>--report</c>. The first five seconds at 60 Hz are left out:
/// scene building, first uploads, and the JIT's instrumented tiers, which allocate a few bytes now and then until
/// the final code is in. Samples go into a fixed ring, so recording allocates nothing.
/// </summary>
public sealed class FrameStatistics
{
    public const int WARMUP_FRAMES = 300;

    private readonly double[] _milliseconds;
    private int _recorded;
    private int _frames;
    private long _steadyStartBytes;
    private long _steadyEndBytes;

    public FrameStatistics(int capacity = 1 << 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _milliseconds = new double[capacity];
    }

    /// <summary>Frames recorded, warm-up included.</summary>
    public int Frames => _frames;

    /// <summary>Frames measured after the warm-up.</summary>
    public int SteadyFrames => Math.Max(0, _frames - WARMUP_FRAMES);

    /// <summary>Managed bytes allocated on the main thread per steady frame.</summary>
    public double BytesPerSteadyFrame => SteadyFrames > 0 ? (double)(_steadyEndBytes - _steadyStartBytes) / SteadyFrames : 0;

    public void Record(double milliseconds)
    {
        _frames++;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_frames == WARMUP_FRAMES)
        {
            _steadyStartBytes = bytes;
        }

        _steadyEndBytes = bytes;
        if (_frames <= WARMUP_FRAMES)
        {
            return;
        }

        _milliseconds[_recorded % _milliseconds.Length] = milliseconds;
        _recorded++;
    }

    /// <summary>The median and the 95th percentile of the steady frames (0 when there are none).</summary>
    public (double Median, double P95) Percentiles()
    {
        var count = Math.Min(_recorded, _milliseconds.Length);
        if (count == 0)
        {
            return (0, 0);
        }

        var sorted = _milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return (sorted[count / 2], sorted[Math.Min(count - 1, (int)(count * 0.95))]);
    }
}
