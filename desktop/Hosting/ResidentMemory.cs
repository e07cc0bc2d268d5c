using System.Diagnostics;

namespace LastPercent.Desktop.Hosting;

/// <summary>The process's resident memory (what the operating system keeps in RAM for it), now and at its peak.</summary>
public static class ResidentMemory
{
    /// <summary>
    /// Resident memory now and at its peak (the kernel's high-water mark on Linux), and the managed heap's bytes
    /// (live and not yet collected), which tell the garbage collector's share from the native one.
    /// </summary>
    public static MemorySample Sample()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var resident = process.WorkingSet64;
        return new MemorySample(resident, Math.Max(process.PeakWorkingSet64, resident), GC.GetTotalMemory(forceFullCollection: false));
    }
}
