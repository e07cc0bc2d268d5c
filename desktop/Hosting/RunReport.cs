using System.Globalization;
using System.Text;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The figures <c>--report</c> prints at exit, as one line of key=value pairs after "report:" (invariant culture),
/// so that scripts and the desktop benchmark can read them. A figure the run could not measure (a run too short to
/// get past its warm-up has no steady frames) reads "n/a", never a zero that looks like a result.
/// </summary>
public static class RunReport
{
    public const string PREFIX = "report:";
    public const string NOT_MEASURED = "n/a";

    /// <param name="mode">"game", "baseline" or "headless".</param>
    /// <param name="statistics">The run's frame times and allocations.</param>
    /// <param name="figures">Further figures of the run (per steady frame), by key; NaN for one not measured.</param>
    /// <param name="memory">The process's memory at exit, with its peak.</param>
    public static string Format(string mode, FrameStatistics statistics, IReadOnlyList<(string Key, double Value)> figures, MemorySample memory)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        ArgumentNullException.ThrowIfNull(figures);
        var percentiles = statistics.Percentiles();
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{PREFIX} mode={mode} frames={statistics.Frames} steady_frames={statistics.SteadyFrames}");
        line.Append(CultureInfo.InvariantCulture, $" warmup_s={statistics.WarmupSeconds:0.0##} seconds={statistics.Seconds:0.000} steady_seconds={statistics.SteadySeconds:0.000}");
        Append(line, "median_ms", percentiles?.Median, "0.000");
        Append(line, "p95_ms", percentiles?.P95, "0.000");
        Append(line, "bytes_per_frame", statistics.BytesPerSteadyFrame, "0.0");
        foreach (var (key, value) in figures)
        {
            Append(line, key, double.IsNaN(value) ? null : value, "0.000");
        }

        line.Append(CultureInfo.InvariantCulture, $" resident_mib={Mib(memory.ResidentBytes):0.0} peak_mib={Mib(memory.PeakResidentBytes):0.0} managed_mib={Mib(memory.ManagedHeapBytes):0.0}");
        return line.ToString();
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024.0);

    private static void Append(StringBuilder line, string key, double? value, string format)
    {
        line.Append(' ').Append(key).Append('=');
        if (value is { } measured)
        {
            line.Append(measured.ToString(format, CultureInfo.InvariantCulture));
        }
        else
        {
            line.Append(NOT_MEASURED);
        }
    }
}
