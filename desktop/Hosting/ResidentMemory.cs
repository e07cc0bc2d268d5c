using System.Diagnostics;

namespace LastPercent.Desktop.Hosting;

/// <summary>The process's resident memory (what the operating system keeps in RAM for it).</summary>
public static class ResidentMemory
{
    public static long Bytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }
}
