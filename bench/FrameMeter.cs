/*
 * Warms an action up, then times each run and sorts the samples to pick out the median and 95th
 * percentile. The mean comes from a separate stopwatch around the whole loop, so it also includes
 * the cost of taking the samples.
 */
using System.Diagnostics;

namespace LastPercent.Bench;

/// <summary>Times repeated runs of an action and counts the managed bytes they allocate.</summary>
public static class FrameMeter
{
    public readonly record struct Result(double MedianMilliseconds, double P95Milliseconds, double MeanMilliseconds, double BytesPerRun);

    /// <summary>Runs <paramref name="warmup"/> untimed iterations, then <paramref name="runs"/> timed ones.</summary>
    public static Result Measure(Action run, int warmup, int runs)
    {
        for (var i = 0; i < warmup; i++)
        {
            run();
        }

        // Allocated before the byte count starts, so the array is not charged to the action.
        var samples = new double[runs];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var total = Stopwatch.StartNew();
        // Counts this thread only; what the action allocates on other threads does not appear.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        total.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        // Runs must be at least 1, or the indexing throws. With 5000 runs the median is
        // samples[2500] and the 95th percentile samples[4750].
        return new Result(
            samples[runs / 2],
            samples[Math.Min(runs - 1, (int)(runs * 0.95))],
            total.Elapsed.TotalMilliseconds / runs,
            (double)bytes / runs);
    }
}
