/*
 * Compares the cost of a runtime tick with nothing to update against one with a thousand
 * components updating. Each case gets its own runtime, so nothing carries over from the first to
 * the second. The scene is registered and loaded before timing, and FrameMeter's warm-up ticks
 * absorb whatever the first frames cost.
 */
using LastPercent.Engine;

namespace LastPercent.Bench.Core;

/// <summary>One runtime frame: an empty scene, and a scene of 1,000 objects each with one every-frame component.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public string Description => "runtime frame cost and managed allocation, empty and with 1,000 updating objects";

    public void Run(BenchReport report)
    {
        Measure(report, "empty scene", 0);
        Measure(report, "1,000 objects with an every-frame component", 1000);
    }

    private static void Measure(BenchReport report, string label, int objects)
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < objects; i++)
            {
                scene.CreateObject("Spinner").AddComponent<Spinner>();
            }
        });
        runtime.Scenes.LoadScene("Bench");
        // A fixed step of a sixtieth of a second gives each tick the same simulated time, however
        // long it really took.
        var result = FrameMeter.Measure(() => runtime.Tick(1f / 60f), warmup: 600, runs: 5000);
        report.Figure($"{label}: median", result.MedianMilliseconds, "ms");
        report.Figure($"{label}: 95th percentile", result.P95Milliseconds, "ms");
        report.Figure($"{label}: allocated per frame", result.BytesPerRun, "bytes");
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(0f, 90f * Time.DeltaTime, 0f);
    }
}
