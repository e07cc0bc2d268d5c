/*
 * Checks the one-line report that RunReport.Format makes from frame statistics, extra timings and
 * a memory sample. Each test records frames on a manual clock, formats the line and reads it back
 * through Fields, so values are compared as the text a reader of the report would see.
 */
using LastPercent.Desktop.Hosting;

namespace LastPercent.Desktop.Tests;

public sealed class RunReportTests
{
    private const long MIB = 1024 * 1024;

    /// <summary>
    /// Cuts off the prefix and splits the rest into key=value pairs. Only the first '=' separates,
    /// so a value may contain one. A repeated key makes ToDictionary throw, which fails the test.
    /// </summary>
    private static Dictionary<string, string> Fields(string line)
    {
        Assert.StartsWith(RunReport.PREFIX, line, StringComparison.Ordinal);
        return line[RunReport.PREFIX.Length..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1], StringComparer.Ordinal);
    }

    [Fact]
    public void ARunWithoutSteadyFramesReadsNotMeasuredNeverZero()
    {
        var clock = new ManualClock();
        // 30 frames of 16 ms make 480 ms, well short of the 5 s warm-up.
        var statistics = new FrameStatistics(5.0, time: clock);
        for (var i = 0; i < 30; i++)
        {
            clock.Advance(16);
            statistics.Record(16);
        }

        // NaN marks a timing without a measurement and must read like the missing percentiles,
        // while 0.25 is printed with three decimals.
        var fields = Fields(RunReport.Format("game", statistics, [("tick_ms", double.NaN), ("ui_ms", 0.25)], new MemorySample(200 * MIB, 210 * MIB, 12 * MIB)));

        Assert.Equal("game", fields["mode"]);
        Assert.Equal("30", fields["frames"]);
        Assert.Equal("0", fields["steady_frames"]);
        Assert.Equal("5.0", fields["warmup_s"]);
        foreach (var key in new[] { "median_ms", "p95_ms", "bytes_per_frame", "tick_ms" })
        {
            Assert.Equal(RunReport.NOT_MEASURED, fields[key]);
        }

        Assert.Equal("0.250", fields["ui_ms"]);
        Assert.Equal("200.0", fields["resident_mib"]);
        Assert.Equal("210.0", fields["peak_mib"]);
        Assert.Equal("12.0", fields["managed_mib"]);
    }

    [Fact]
    public void ASteadyRunReportsItsFigures()
    {
        var clock = new ManualClock();
        // The 100th frame of 5 ms ends the 0.5 s warm-up, leaving 100 steady frames.
        var statistics = new FrameStatistics(0.5, time: clock);
        for (var i = 0; i < 200; i++)
        {
            clock.Advance(5);
            statistics.Record(5);
        }

        var fields = Fields(RunReport.Format("baseline", statistics, [], new MemorySample(MIB + (MIB / 2), 2 * MIB, 0)));

        Assert.Equal("200", fields["frames"]);
        Assert.Equal("100", fields["steady_frames"]);
        Assert.Equal("5.000", fields["median_ms"]);
        Assert.Equal("1.000", fields["seconds"]);
        Assert.Equal("0.500", fields["steady_seconds"]);
        Assert.Equal("1.5", fields["resident_mib"]);
        // The number of bytes depends on what the process allocates, so the test asks only that
        // there is a figure.
        Assert.NotEqual(RunReport.NOT_MEASURED, fields["bytes_per_frame"]);
    }
}
