using System.Runtime;

namespace LastPercent.Engine;

/// <summary>
/// One blocking, compacting collection of the whole managed heap that gives the freed memory back to the system at
/// once. For the moments after a burst of short-lived objects (a scene built, a catalogue of pictures painted): a
/// steady frame allocates nothing, so no collection would come for that garbage and it would stay resident.
/// </summary>
public static class HeapCompaction
{
    public static void GiveBackGarbage()
    {
        // Aggressive returns the freed regions to the system at once rather than keeping them for later use.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
