using Microsoft.Data.Sqlite;

namespace LastPercent.Platform.Storage;

/// <summary>Classifies SQLite failures that need different handling.</summary>
internal static class SqliteErrorCodes
{
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;

    /// <summary>Another connection holds the lock: wait and retry, never treat the file as damaged.</summary>
    public static bool IsBusy(SqliteException ex) => ex.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;
}
