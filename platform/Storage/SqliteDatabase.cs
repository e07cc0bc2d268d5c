using SQLitePCL;

namespace LastPercent.Engine.Storage;

/// <summary>
/// One native SQLite connection. It finalizes every statement prepared on it that is still open when it
/// is disposed, and then really closes: a statement left open would keep the file held after close.
/// </summary>
internal sealed class SqliteDatabase : IDisposable
{
    private readonly sqlite3 _handle;
    private readonly List<SqliteStatement> _statements = [];

    static SqliteDatabase() => Batteries_V2.Init();

    private SqliteDatabase(sqlite3 handle)
    {
        _handle = handle;
    }

    /// <summary>Opens (creating if needed) the database at <paramref name="path"/>, read-write and unshared.</summary>
    public static SqliteDatabase Open(string path)
    {
        int result = raw.sqlite3_open_v2(path, out sqlite3 handle, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        if (result != raw.SQLITE_OK)
        {
            // SQLite hands back a connection even when it fails to open: it holds the message and must be closed.
            SqliteResultException failure = SqliteResultException.From(handle, result);
            Close(handle);
            throw failure;
        }

        return new SqliteDatabase(handle);
    }

    /// <summary>How long SQLite's own busy handler waits for another connection's lock; zero fails at once.</summary>
    public void SetBusyTimeout(int milliseconds) => Check(raw.sqlite3_busy_timeout(_handle, milliseconds));

    /// <summary>Whether the last connection to close checkpoints the WAL into the database file.</summary>
    public void SetCheckpointOnClose(bool enabled) =>
        Check(raw.sqlite3_db_config(_handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _));

    /// <summary>Runs SQL without parameters, discarding any rows.</summary>
    public void Execute(string sql) => Check(raw.sqlite3_exec(_handle, sql));

    /// <summary>Rolls back an open transaction, if SQLite has not already done so itself.</summary>
    public void RollBack() => raw.sqlite3_exec(_handle, "ROLLBACK");

    public SqliteStatement Prepare(string sql)
    {
        int result = raw.sqlite3_prepare_v2(_handle, sql, out sqlite3_stmt statement);
        if (result != raw.SQLITE_OK)
        {
            SqliteResultException failure = Failure(result);
            statement?.Dispose();
            throw failure;
        }

        var prepared = new SqliteStatement(this, statement);
        _statements.Add(prepared);
        return prepared;
    }

    public SqliteResultException Failure(int result) => SqliteResultException.From(_handle, result);

    public void Dispose()
    {
        for (int i = _statements.Count - 1; i >= 0; i--)
        {
            _statements[i].Dispose();
        }

        Close(_handle);
    }

    internal void Forget(SqliteStatement statement) => _statements.Remove(statement);

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            throw Failure(result);
        }
    }

    private static void Close(sqlite3? handle)
    {
        if (handle is { IsInvalid: false })
        {
            raw.sqlite3_close_v2(handle);
        }

        handle?.Dispose();
    }
}
