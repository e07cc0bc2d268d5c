using System.Globalization;

namespace LastPercent.Engine.Storage;

/// <summary>
/// The SQLite side of the preferences store: one connection, the schema check, loading, and writing
/// a frame's changes in one transaction. Keys and values only ever travel as parameters.
/// </summary>
internal sealed class SqliteStore : IDisposable
{
    /// <summary>Stored in PRAGMA user_version; bump it with a migration when the table changes.</summary>
    public const long SCHEMA_VERSION = 1;

    private const string CREATE_TABLE = """
        CREATE TABLE preferences (
            key TEXT PRIMARY KEY NOT NULL,
            type INTEGER NOT NULL,
            value ANY,
            CHECK ((type = 1 AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)
                OR (type = 2 AND typeof(value) IN ('real', 'null'))
                OR (type = 3 AND typeof(value) = 'text'))
        ) STRICT, WITHOUT ROWID
        """;

    private const string UPSERT = """
        INSERT INTO preferences (key, type, value) VALUES (?1, ?2, ?3)
        ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value
        """;

    private const int KEY = 1;
    private const int TYPE = 2;
    private const int VALUE = 3;

    private readonly SqliteDatabase _database;
    private readonly SqliteStatement _upsert;
    private readonly SqliteStatement _delete;
    private readonly SqliteStatement _deleteAll;

    private SqliteStore(SqliteDatabase database, int skippedRows)
    {
        _database = database;
        SkippedRows = skippedRows;

        // Prepared once for the life of the store; the database finalizes any of them if this fails halfway.
        _upsert = database.Prepare(UPSERT);
        _delete = database.Prepare("DELETE FROM preferences WHERE key = ?1");
        _deleteAll = database.Prepare("DELETE FROM preferences");
    }

    /// <summary>Rows that did not match their type tag and were left out when loading.</summary>
    public int SkippedRows { get; }

    /// <summary>
    /// Opens (creating if needed) the store at <paramref name="path"/>, checks it and loads every
    /// row into <paramref name="table"/>. Throws <see cref="SqliteResultException"/> or
    /// <see cref="StoreFormatException"/> when the file cannot be used; nothing is left open then.
    /// </summary>
    public static SqliteStore Open(string path, TimeSpan busyTimeout, PreferenceTable table)
    {
        // Not pooled: disposing the store closes the connection, so the file is released (to move it aside, or for another process).
        SqliteDatabase database = SqliteDatabase.Open(path);
        try
        {
            // Until the file has proved sound, closing must not checkpoint: that would rewrite a
            // damaged file, or delete its WAL, before it is moved aside.
            database.SetCheckpointOnClose(enabled: false);
            database.SetBusyTimeout((int)Math.Clamp((long)busyTimeout.TotalMilliseconds, 1, int.MaxValue));

            // Only reads until the file is known to be ours, so a foreign file is moved aside untouched.
            CheckIntegrity(database);
            EnsureSchema(database);

            // WAL lets a second instance read while we write and keeps each commit atomic. NORMAL
            // sync in WAL mode survives a crash of the game; only a power cut can drop the latest
            // commits, never half of one, and it spares the frame an fsync.
            database.Execute("PRAGMA journal_mode = WAL");
            database.Execute("PRAGMA synchronous = NORMAL");

            int skipped = Load(database, table);
            var store = new SqliteStore(database, skipped);
            database.SetCheckpointOnClose(enabled: true);
            return store;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes the table's pending changes in one transaction, waiting at most <paramref name="lockWait"/> for
    /// another connection's write lock; on failure nothing is written and the table is unchanged. Throws
    /// <see cref="SqliteResultException"/> (busy when the lock was not had in time).
    /// </summary>
    public void Write(PreferenceTable table, TimeSpan lockWait)
    {
        // SQLite's own busy handler bounds the wait; the per-frame commit passes zero and never waits.
        _database.SetBusyTimeout((int)Math.Clamp(lockWait.TotalMilliseconds, 0, int.MaxValue));
        _database.Execute("BEGIN IMMEDIATE");
        var committed = false;
        try
        {
            if (table.ClearAllPending)
            {
                _deleteAll.Run();
            }

            foreach (string key in table.DirtyKeys)
            {
                if (table.TryGet(key, out PreferenceValue value))
                {
                    Upsert(key, value);
                }
                else
                {
                    _delete.BindText(KEY, key);
                    _delete.Run();
                }
            }

            _database.Execute("COMMIT");
            committed = true;
        }
        finally
        {
            if (!committed)
            {
                // SQLite may already have rolled back on its own (a full disk, say); the original error is what matters.
                _database.RollBack();
            }
        }
    }

    public void Dispose() => _database.Dispose();

    private void Upsert(string key, PreferenceValue value)
    {
        _upsert.BindText(KEY, key);
        _upsert.BindInt(TYPE, (int)value.Type);
        switch (value.Type)
        {
            case PreferenceType.Int:
                _upsert.BindInt(VALUE, value.Int);
                break;

            // A float widens to a double exactly. SQLite has no NaN, so NaN is stored as NULL.
            case PreferenceType.Float when float.IsNaN(value.Float):
                _upsert.BindNull(VALUE);
                break;
            case PreferenceType.Float:
                _upsert.BindDouble(VALUE, value.Float);
                break;
            default:
                _upsert.BindText(VALUE, value.String!);
                break;
        }

        _upsert.Run();
    }

    private static void CheckIntegrity(SqliteDatabase database)
    {
        using SqliteStatement check = database.Prepare("PRAGMA integrity_check");
        string first = check.Step() ? check.Text(0) : "no result";
        if (!string.Equals(first, "ok", StringComparison.Ordinal))
        {
            throw new StoreFormatException("integrity check failed: " + first);
        }
    }

    private static void EnsureSchema(SqliteDatabase database)
    {
        SchemaState state = Inspect(database);
        if (state.IsEmpty)
        {
            // Immediate, and looked at again inside, so two instances starting together cannot both create the table.
            database.Execute("BEGIN IMMEDIATE");
            var committed = false;
            try
            {
                state = Inspect(database);
                if (state.IsEmpty)
                {
                    database.Execute(CREATE_TABLE);
                    database.Execute("PRAGMA user_version = " + SCHEMA_VERSION.ToString(CultureInfo.InvariantCulture));
                    database.Execute("COMMIT");
                    committed = true;
                    return;
                }
            }
            finally
            {
                if (!committed)
                {
                    database.RollBack();
                }
            }
        }

        if (state.Columns.Count == 0)
        {
            throw new StoreFormatException(
                $"not a preferences store (schema version {state.Version}, {state.Objects} objects, no preferences table)");
        }

        if (state.Version != SCHEMA_VERSION)
        {
            throw new StoreFormatException($"schema version {state.Version}, expected {SCHEMA_VERSION}");
        }

        List<(string Name, string Type, long Key)> columns = state.Columns;
        bool expected = columns.Count == 3
            && IsColumn(columns[0], "key", "TEXT", 1)
            && IsColumn(columns[1], "type", "INTEGER", 0)
            && IsColumn(columns[2], "value", "ANY", 0);
        if (!expected)
        {
            throw new StoreFormatException(
                "unexpected preferences columns: " + string.Join(", ", columns.Select(c => c.Name + " " + c.Type)));
        }
    }

    private static SchemaState Inspect(SqliteDatabase database) => new(
        Scalar(database, "PRAGMA user_version"),
        Scalar(database, "SELECT count(*) FROM sqlite_schema"),
        Columns(database));

    private static List<(string Name, string Type, long Key)> Columns(SqliteDatabase database)
    {
        using SqliteStatement query = database.Prepare("SELECT name, type, pk FROM pragma_table_info('preferences') ORDER BY cid");
        var columns = new List<(string, string, long)>();
        while (query.Step())
        {
            columns.Add((query.Text(0), query.Text(1), query.Int64(2)));
        }

        return columns;
    }

    private static bool IsColumn((string Name, string Type, long Key) column, string name, string type, long key) =>
        string.Equals(column.Name, name, StringComparison.Ordinal)
        && string.Equals(column.Type, type, StringComparison.OrdinalIgnoreCase)
        && column.Key == key;

    private static int Load(SqliteDatabase database, PreferenceTable table)
    {
        using SqliteStatement query = database.Prepare("SELECT key, type, typeof(value), value FROM preferences");
        int skipped = 0;
        while (query.Step())
        {
            string key = query.Text(0);
            long type = query.Int64(1);
            string storage = query.Text(2);
            PreferenceValue? value = (type, storage) switch
            {
                ((long)PreferenceType.Int, "integer") => ReadInt(query.Int64(3)),
                ((long)PreferenceType.Float, "real") => PreferenceValue.Of((float)query.Double(3)),
                ((long)PreferenceType.Float, "null") => PreferenceValue.Of(float.NaN),
                ((long)PreferenceType.String, "text") => PreferenceValue.Of(query.Text(3)),
                _ => null,
            };

            if (value is { } loaded)
            {
                table.Load(key, loaded);
            }
            else
            {
                skipped++;
            }
        }

        return skipped;
    }

    private static PreferenceValue? ReadInt(long stored) =>
        stored is >= int.MinValue and <= int.MaxValue ? PreferenceValue.Of((int)stored) : null;

    private static long Scalar(SqliteDatabase database, string sql)
    {
        using SqliteStatement query = database.Prepare(sql);
        return query.Step() ? query.Int64(0) : 0;
    }

    private readonly record struct SchemaState(long Version, long Objects, List<(string Name, string Type, long Key)> Columns)
    {
        public bool IsEmpty => Columns.Count == 0 && Version == 0 && Objects == 0;
    }
}
