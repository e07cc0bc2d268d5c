using System.Globalization;
using System.Text;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The figures <c>--report</c> prints at exit, as one line of key=value pairs after "report:" (invariant culture),
/// so that scripts and the desktop benchmark can read them.
/// </summary>
public static class RunReport
{
    public const string PREFIX = "report:";

    /// <param name="mode">"game", "baseline" or "headless".</param>
    /// <param name="statistics">The run's frame times and allocations.</param>
    /// <param name="figures">Further figures of the run (per steady frame), by key.</param>
    /// <param name="residentBytes">The process's resident memory at exit.</param>
    public static string Format(string mode, FrameStatistics statistics, IReadOnlyList<(string Key, double Value)> figures, long residentBytes)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        ArgumentNullException.ThrowIfNull(figures);
        var (median, p95) = statistics.Percentiles();
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{PREFIX} mode={mode} frames={statistics.Frames} steady_frames={statistics.SteadyFrames}");
        line.Append(CultureInfo.InvariantCulture, $" median_ms={median:0.000} p95_ms={p95:0.000} bytes_per_frame={statistics.BytesPerSteadyFrame:0.0}");
        foreach (var (key, value) in figures)
        {
            line.Append(CultureInfo.InvariantCulture, $" {key}={value:0.000}");
        }

        line.Append(CultureInfo.InvariantCulture, $" resident_mib={residentBytes / (1024.0 * 1024.0):0.0}");
        return line.ToString();
    }
}
