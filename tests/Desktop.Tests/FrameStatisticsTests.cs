/*
 * Checks how FrameStatistics splits a run into warm-up and steady frames, using a ManualClock so
 * that time moves only when a test says so. Run feeds equal frames and hands back the statistics
 * for tests that need only the totals. The other tests keep their own loop because they look at
 * what Record returns or allocate memory between frames.
 */
using LastPercent.Desktop.Hosting;

namespace LastPercent.Desktop.Tests;

public sealed class FrameStatisticsTests
{
    /// <summary>Records frames of <paramref name="milliseconds"/> each, moving the clock by as much.</summary>
    private static FrameStatistics Run(double warmupSeconds, int frames, double milliseconds, ManualClock clock)
    {
        var statistics = new FrameStatistics(warmupSeconds, time: clock);
        for (var i = 0; i < frames; i++)
        {
            // The clock moves before Record, so the frame's own time has already passed when it is
            // recorded: with 20 ms frames the 50th is recorded at exactly 1000 ms. ManualClock
            // drops fractions of a millisecond, so durations should be whole.
            clock.Advance(milliseconds);
            statistics.Record(milliseconds);
        }

        return statistics;
    }

    [Theory]
    [InlineData(1.0, 100, 5.0, 0)]     // 0.5 s of frames: all inside the warm-up
    [InlineData(1.0, 100, 20.0, 50)]   // the 50th frame ends the warm-up; the 50 after it are steady
    [InlineData(1.0, 1000, 2.0, 500)]  // ten times the frame rate, the same second of warm-up
    [InlineData(0.0, 10, 16.0, 9)]     // no warm-up: the first frame starts the steady ones
    public void TheWarmUpIsRealTimeNotAFrameCount(double warmupSeconds, int frames, double milliseconds, int steady)
    {
        var statistics = Run(warmupSeconds, frames, milliseconds, new ManualClock());

        Assert.Equal(frames, statistics.Frames);
        Assert.Equal(steady, statistics.SteadyFrames);
        Assert.Equal(steady > 0, statistics.IsSteady);
        // Seconds covers the warm-up too, SteadySeconds does not: 100 frames of 20 ms give 2.0 and
        // 1.0.
        Assert.Equal(frames * milliseconds / 1000.0, statistics.Seconds, 6);
        Assert.Equal(steady * milliseconds / 1000.0, statistics.SteadySeconds, 6);
    }

    [Fact]
    public void TheFrameThatEndsTheWarmUpTellsTheCallerOnce()
    {
        var clock = new ManualClock();
        var statistics = new FrameStatistics(0.1, time: clock);
        var ends = new List<int>();
        for (var frame = 1; frame <= 20; frame++)
        {
            clock.Advance(10);
            if (statistics.Record(10))
            {
                ends.Add(frame);
            }
        }

        // Ten frames of 10 ms reach 0.1 s. Comparing the whole list catches an early end as well
        // as a second true.
        Assert.Equal([10], ends);
    }

    [Fact]
    public void ARunTooShortForSteadyFramesHasNoFigures()
    {
        var statistics = Run(5.0, 30, 16.0, new ManualClock());

        Assert.Null(statistics.Percentiles());
        Assert.Null(statistics.BytesPerSteadyFrame);
    }

    [Fact]
    public void PercentilesAndAllocationsComeFromSteadyFramesOnly()
    {
        var clock = new ManualClock();
        var statistics = new FrameStatistics(1.0, time: clock);
        clock.Advance(1000);
        // The clock has moved 1000 ms but the frame says 900, so this is true only if the warm-up
        // follows the clock.
        Assert.True(statistics.Record(900));
        var kept = new List<byte[]>();
        for (var i = 1; i <= 100; i++)
        {
            kept.Add(new byte[1000]);
            clock.Advance(i);
            statistics.Record(i);
        }

        var (median, p95) = statistics.Percentiles()!.Value;
        // Of the sorted steady times 1 to 100, 51 sits at zero-based index 50 and 96 at index 95.
        Assert.Equal(51, median);
        Assert.Equal(96, p95);
        // The range leaves room for array headers and the growth of the list on top of the 1000
        // bytes.
        Assert.InRange(statistics.BytesPerSteadyFrame!.Value, 1000, 1200);
        GC.KeepAlive(kept);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void AWarmUpThatIsNoTimeIsRefused(double seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameStatistics(seconds));
}
