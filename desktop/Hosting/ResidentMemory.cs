using System.Diagnostics;

namespace LastPercent.Desktop.Hosting;

/// <summary>The process's resident memory (what the operating system keeps in RAM for it), now and at its peak.</summary>
public static class ResidentMemory
{
    public static long Bytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }

    /// <summary>The most resident memory the process has had (the kernel's high-water mark on Linux).</summary>
    public static long PeakBytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return Math.Max(process.PeakWorkingSet64, process.WorkingSet64);
    }
}
