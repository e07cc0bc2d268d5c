namespace LastPercent.Desktop.Hosting;

/// <summary>The process's memory at one moment, for the report: resident now, resident at its peak, and the bytes on the managed heap (live and not yet collected).</summary>
public readonly record struct MemorySample(long ResidentBytes, long PeakResidentBytes, long ManagedHeapBytes);
