using System.Globalization;
using LastPercent.Game.Scenes;

namespace LastPercent.Bench.Levels;

/// <summary>
/// Every registered level played with its solution through the real main scene, headless: logic plus physics per
/// frame (median, 95th percentile, worst) and managed bytes per frame, one row per level. Steady play allocates
/// nothing; the frames that do are the level's events (the first touch, contacts, the win), counted per run.
/// </summary>
public sealed class LevelsBenchmark : IBenchmark
{
    public string Name => "levels";

    public string Description => "each level played by its solution: logic+physics per frame and managed bytes per frame";

    public void Run(BenchReport report)
    {
        var content = GameContent.Shipped();
        report.Line(Row("level", "frames", "median ms", "p95 ms", "max ms", "median B/frame", "allocating frames", "B/run"));
        foreach (var level in content.Levels)
        {
            using var meter = new LevelRunMeter(content, level);
            var runs = meter.Measure();
            var samples = runs.SelectMany(r => r).ToList();
            var times = samples.Select(s => s.Milliseconds).Order().ToArray();
            var bytes = samples.Select(s => (double)s.Bytes).Order().ToArray();
            var allocating = samples.Count(s => s.Bytes > 0) / (double)runs.Count;
            var perRun = samples.Sum(s => (double)s.Bytes) / runs.Count;
            var line = Row(
                level.SceneName,
                Number(runs[0].Count, "0"),
                Number(Percentile(times, 0.5), "0.000"),
                Number(Percentile(times, 0.95), "0.000"),
                Number(times[^1], "0.000"),
                Number(Percentile(bytes, 0.5), "0"),
                Number(allocating, "0.#"),
                Number(perRun, "0"));
            report.Line(meter.RunsLost > 0 ? $"{line}  ({meter.RunsLost} of {LevelRunMeter.RUNS} runs not won)" : line);
        }
    }

    private static string Row(string level, string frames, string median, string p95, string max, string bytes, string allocating, string perRun) =>
        $"  {level,-14} {frames,7} {median,10} {p95,10} {max,10} {bytes,15} {allocating,18} {perRun,9}";

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static double Percentile(double[] sorted, double share) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
}
