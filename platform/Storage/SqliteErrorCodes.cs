namespace LastPercent.Engine.Storage;

/// <summary>Classifies SQLite failures that need different handling.</summary>
internal static class SqliteErrorCodes
{
    private const int PRIMARY_CODE_MASK = 0xFF;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    /// <summary>Another connection holds the lock: wait and retry, never treat the file as damaged.</summary>
    public static bool IsBusy(SqliteResultException ex) => Primary(ex.ResultCode) is SQLITE_BUSY or SQLITE_LOCKED;

    /// <summary>
    /// SQLite itself proved the file damaged or not a database. Every other failure (a full disk, a permission,
    /// an I/O error, a file that cannot be opened) says nothing about the file's contents.
    /// </summary>
    public static bool IsDamage(SqliteResultException ex) => Primary(ex.ResultCode) is SQLITE_CORRUPT or SQLITE_NOTADB;

    public static bool SamePrimary(int first, int second) => Primary(first) == Primary(second);

    // Extended codes carry the primary code in their low byte.
    private static int Primary(int resultCode) => resultCode & PRIMARY_CODE_MASK;
}
