using System.Diagnostics;
using System.Globalization;

namespace LastPercent.Bench.Physics;

/// <summary>
/// One physics step through our physics world (transform sync, contact and trigger tracking, notifications)
/// against bare Jitter2 with the same bodies, shapes and settings, single-threaded: 50, 200 and 1,000 spheres in
/// walled pyramids, awake and asleep, with 0 to 200 static triggers (present on both sides, filtered out of bare
/// Jitter2's broad phase) and with a listener of enters and exits on every body and trigger (as game components
/// listen); and flat grids of bouncing spheres whose contacts keep starting and ending. Each row alternates the two
/// sides over several rounds and gives the median of the per-round ratios. Rows marked "stays" put listeners of
/// stays too on everything: every touching pair is then delivered every step, work the bare side does not have,
/// so those rows show the cost of delivery rather than of bookkeeping.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private const int ROUNDS = 15;
    private const double BLOCK_MILLISECONDS = 30;
    private const int SETTLE_STEPS = 100;
    private const int MAX_SLEEP_STEPS = 4000;
    private const int TRIGGER_SEED = 16;
    private const double WARMUP_SECONDS = 1.5;
    private static readonly int[] _pyramidCounts = [1, 4, 20];
    private static readonly int[] _triggerCounts = [0, 10, 50, 200];

    public string Name => "physics";

    public string Description => "physics step of 50/200/1000 spheres, awake and asleep, with triggers and listeners, adapter against bare Jitter2";

    public void Run(BenchReport report)
    {
        report.Line("  goal: ratio at most 1.2 on every row but the \"stays\" ones, which time delivering every touching pair every step,");
        report.Line("  work bare Jitter2 has no counterpart for; adapter allocation 0 bytes per steady step beyond Jitter2's own");
        report.Line(string.Create(CultureInfo.InvariantCulture, $"  {ROUNDS} alternating rounds per row; ratio = median of the per-round ratios (min-max in brackets)"));
        report.Line("  | bodies | state | triggers | overlaps | listeners | notified/step | adapter ms | bare ms | ratio | range | adapter B/step | bare B/step | awake a/b |");
        report.Line("  |---|---|---|---|---|---|---|---|---|---|---|---|---|");
        WarmUp();
        foreach (var pyramids in _pyramidCounts)
        {
            foreach (var awake in new[] { true, false })
            {
                MeasureScene(report, new SceneSetup(pyramids, awake, Bouncing: false));
            }
        }

        foreach (var pyramids in _pyramidCounts)
        {
            var setup = new SceneSetup(pyramids, Awake: true, Bouncing: true);
            using var adapter = new AdapterScene(setup);
            using var bare = new BareScene(setup);
            adapter.AddListeners(stays: false);
            Row(report, setup, "bouncing", 0, "enter/exit", adapter, bare);
        }
    }

    /// <summary>
    /// Steps a scene with triggers, listeners and bouncing contacts on both sides for a while before the first row,
    /// so that every path of both has its final code and the first row is not the one that pays for the JIT.
    /// </summary>
    private static void WarmUp()
    {
        foreach (var bouncing in new[] { false, true })
        {
            var setup = new SceneSetup(1, Awake: true, Bouncing: bouncing);
            using var adapter = new AdapterScene(setup);
            using var bare = new BareScene(setup);
            var centres = PyramidLayout.Triggers(setup.Pyramids, _triggerCounts[^1], TRIGGER_SEED).ToList();
            adapter.AddTriggers(centres);
            bare.AddTriggers(centres);
            adapter.AddListeners(stays: true);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < WARMUP_SECONDS)
            {
                adapter.Step();
                bare.Step();
            }
        }
    }

    private static void MeasureScene(BenchReport report, SceneSetup setup)
    {
        using var adapter = new AdapterScene(setup);
        using var bare = new BareScene(setup);
        Settle(setup, adapter, bare);
        var state = setup.Awake ? "awake" : "asleep";
        var added = 0;
        foreach (var count in _triggerCounts)
        {
            var centres = PyramidLayout.Triggers(setup.Pyramids, count, TRIGGER_SEED).Skip(added).ToList();
            adapter.AddTriggers(centres);
            bare.AddTriggers(centres);
            added = count;
            Row(report, setup, state, count, "none", adapter, bare);
        }

        adapter.AddListeners(stays: false);
        Row(report, setup, state, added, "enter/exit", adapter, bare);
        adapter.AddListeners(stays: true);
        Row(report, setup, state, added, "stays", adapter, bare);
    }

    private static void Settle(SceneSetup setup, IStepScene adapter, IStepScene bare)
    {
        for (var i = 0; i < SETTLE_STEPS; i++)
        {
            adapter.Step();
            bare.Step();
        }

        for (var i = 0; !setup.Awake && i < MAX_SLEEP_STEPS && (adapter.AwakeCount > 0 || bare.AwakeCount > 0); i++)
        {
            adapter.Step();
            bare.Step();
        }
    }

    private static void Row(BenchReport report, SceneSetup setup, string state, int triggers, string listeners, IStepScene adapter, IStepScene bare)
    {
        var notifiedBefore = adapter.Notifications;
        var result = PairedTiming.Measure(adapter, bare, ROUNDS, BLOCK_MILLISECONDS);
        var notified = (adapter.Notifications - notifiedBefore) / (double)result.TotalAdapterSteps;
        report.Line(string.Create(
            CultureInfo.InvariantCulture,
            $"  | {setup.Bodies} | {state} | {triggers} | {adapter.TriggerOverlaps} | {listeners} | {notified:0.0} | {result.AdapterMilliseconds:0.0000} | {result.BareMilliseconds:0.0000} | {result.MedianRatio:0.00} | {result.MinRatio:0.00}-{result.MaxRatio:0.00} | {result.AdapterBytesPerStep:0.0} | {result.BareBytesPerStep:0.0} | {adapter.AwakeCount}/{bare.AwakeCount} |"));
    }
}
