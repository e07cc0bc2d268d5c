using System.Globalization;
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Storage;

/// <summary>Moves an unusable store aside, with its WAL and shared-memory files, so that nothing is deleted.</summary>
internal static class StoreQuarantine
{
    private const string WAL = "-wal";
    private const string SHARED_MEMORY = "-shm";

    /// <summary>Renames the store to "&lt;path&gt;.corrupt-yyyyMMdd-HHmmss" (UTC), adding "-2", "-3"... if that name is taken. Returns the new path.</summary>
    public static string MoveAside(string path, IClock clock)
    {
        string stem = path + ".corrupt-" + clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stem;
        for (int attempt = 2; IsTaken(aside); attempt++)
        {
            aside = stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, aside);

        // The companions keep SQLite's naming so that the moved copy still opens with its journal.
        MoveIfPresent(path + WAL, aside + WAL);
        MoveIfPresent(path + SHARED_MEMORY, aside + SHARED_MEMORY);

        return aside;
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static bool IsTaken(string candidate) =>
        File.Exists(candidate) || Directory.Exists(candidate) || File.Exists(candidate + WAL) || File.Exists(candidate + SHARED_MEMORY);
}
