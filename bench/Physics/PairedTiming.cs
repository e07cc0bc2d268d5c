/*
 * Compares the step cost of two scenes whose state carries on from block to block. Measure warms
 * both up, turns the warm-up's speed into one step count shared by all blocks, and has Block time
 * each one and add its allocations to a running total. The result gives times and bytes per step.
 * At least one round is needed, since Median cannot index an empty array.
 */
using System.Diagnostics;

namespace LastPercent.Bench.Physics;

/// <summary>
/// Times two sides of a comparison in alternating blocks of steps (who goes first swaps every round), so that
/// machine noise hits both alike, and takes the ratio of each pair of blocks. Allocations are counted per side.
/// </summary>
internal static class PairedTiming
{
    /// <summary>
    /// TotalAdapterSteps includes the warm-up, so a caller can divide by it whatever the adapter
    /// scene counted during the whole Measure call.
    /// </summary>
    public readonly record struct Result(
        double AdapterMilliseconds,
        double BareMilliseconds,
        double MedianRatio,
        double MinRatio,
        double MaxRatio,
        double AdapterBytesPerStep,
        double BareBytesPerStep,
        int Rounds,
        int StepsPerRound,
        int TotalAdapterSteps);

    public static Result Measure(IStepScene adapter, IStepScene bare, int rounds, double blockMilliseconds)
    {
        // Warm-up: the JIT's final tiers and the engine's pools settle before anything is counted.
        var warmup = Stopwatch.StartNew();
        var warmupSteps = 0;
        while (warmupSteps < 200 || warmup.Elapsed.TotalMilliseconds < 400)
        {
            adapter.Step();
            bare.Step();
            warmupSteps++;
        }

        // Each warm-up pass steps both scenes, hence the division by two; the figure is an average
        // over the two sides.
        var perStep = warmup.Elapsed.TotalMilliseconds / warmupSteps / 2;
        // At 0.05 ms per step a 30 ms block gets 600 steps. The 1e-4 floor keeps the divisor above
        // zero, and the clamp holds very slow or fast scenes to 20 to 20000 steps.
        var steps = (int)Math.Clamp(blockMilliseconds / Math.Max(perStep, 1e-4), 20, 20000);
        var ratios = new double[rounds];
        var adapterTimes = new double[rounds];
        var bareTimes = new double[rounds];
        long adapterBytes = 0, bareBytes = 0;
        for (var round = 0; round < rounds; round++)
        {
            if (round % 2 == 0)
            {
                adapterTimes[round] = Block(adapter, steps, ref adapterBytes);
                bareTimes[round] = Block(bare, steps, ref bareBytes);
            }
            else
            {
                bareTimes[round] = Block(bare, steps, ref bareBytes);
                adapterTimes[round] = Block(adapter, steps, ref adapterBytes);
            }

            ratios[round] = adapterTimes[round] / bareTimes[round];
        }

        var totalSteps = (double)rounds * steps;
        return new Result(
            Median(adapterTimes) / steps,
            Median(bareTimes) / steps,
            Median(ratios),
            ratios.Min(),
            ratios.Max(),
            adapterBytes / totalSteps,
            bareBytes / totalSteps,
            rounds,
            steps,
            warmupSteps + (rounds * steps));
    }

    private static double Block(IStepScene scene, int steps, ref long bytes)
    {
        // The allocation counter is read outside the timed span and covers the current thread
        // only, so a scene must step on its caller's thread to be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            scene.Step();
        }

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return elapsed;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
