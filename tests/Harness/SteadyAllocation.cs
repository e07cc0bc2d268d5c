namespace LastPercent.Tests.Harness;

/// <summary>Managed bytes a steady piece of work allocates on the calling thread.</summary>
public static class SteadyAllocation
{
    /// <summary>
    /// Runs <paramref name="window"/> up to <paramref name="attempts"/> times and returns the least the thread allocated in
    /// one run (0 ends it early). The runtime's own work (a type load, a tier-up, its bookkeeping) can land on the thread
    /// at any instant, the more so on a loaded machine, and so in one run; what the measured code allocates lands in
    /// every run. The window must be steady: each run does the same work.
    /// </summary>
    public static long LeastBytes(Action window, int attempts = 3)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentOutOfRangeException.ThrowIfLessThan(attempts, 1);
        var least = long.MaxValue;
        for (var attempt = 0; attempt < attempts && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
