using System.Globalization;
using Microsoft.Data.Sqlite;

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
        INSERT INTO preferences (key, type, value) VALUES ($key, $type, $value)
        ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private SqliteStore(SqliteConnection connection, int skippedRows)
    {
        _connection = connection;
        SkippedRows = skippedRows;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = UPSERT;
        _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM preferences WHERE key = $key";
        _delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM preferences";
    }

    /// <summary>Rows that did not match their type tag and were left out when loading.</summary>
    public int SkippedRows { get; }

    /// <summary>
    /// Opens (creating if needed) the store at <paramref name="path"/>, checks it and loads every
    /// row into <paramref name="table"/>. Throws <see cref="SqliteException"/> or
    /// <see cref="StoreFormatException"/> when the file cannot be used.
    /// </summary>
    public static SqliteStore Open(string path, TimeSpan busyTimeout, PreferenceTable table)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,

            // No pooling: a closed store must really release the file (to move it aside, or for another process).
            Pooling = false,

            // The provider retries busy statements for this many seconds; zero would mean forever.
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };

        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();

            // Until the file has proved sound, closing must not checkpoint: that would rewrite a
            // damaged file, or delete its WAL, before it is moved aside.
            SetCheckpointOnClose(connection, enabled: false);
            long busyMilliseconds = Math.Max(1, (long)busyTimeout.TotalMilliseconds);
            Execute(connection, "PRAGMA busy_timeout = " + busyMilliseconds.ToString(CultureInfo.InvariantCulture));

            // Only reads until the file is known to be ours, so a foreign file is moved aside untouched.
            CheckIntegrity(connection);
            EnsureSchema(connection);

            // WAL lets a second instance read while we write and keeps each commit atomic. NORMAL
            // sync in WAL mode survives a crash of the game; only a power cut can drop the latest
            // commits, never half of one, and it spares the frame an fsync.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");

            int skipped = Load(connection, table);
            SetCheckpointOnClose(connection, enabled: true);
            return new SqliteStore(connection, skipped);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes the table's pending changes in one transaction, waiting at most <paramref name="lockWait"/> for
    /// another connection's write lock; on failure nothing is written and the table is unchanged. Throws
    /// <see cref="SqliteException"/> (busy when the lock was not had in time).
    /// </summary>
    public void Write(PreferenceTable table, TimeSpan lockWait)
    {
        // The transaction goes through SQLite directly: the provider retries a busy BEGIN itself for at least a
        // second, and the per-frame commit must not wait at all. SQLite's own busy handler bounds the wait.
        SQLitePCL.sqlite3 handle = _connection.Handle!;
        SQLitePCL.raw.sqlite3_busy_timeout(handle, (int)Math.Clamp(lockWait.TotalMilliseconds, 0, int.MaxValue));
        Check(handle, SQLitePCL.raw.sqlite3_exec(handle, "BEGIN IMMEDIATE"));
        var committed = false;
        try
        {
            if (table.ClearAllPending)
            {
                _deleteAll.ExecuteNonQuery();
            }

            foreach (string key in table.DirtyKeys)
            {
                if (table.TryGet(key, out PreferenceValue value))
                {
                    Upsert(key, value);
                }
                else
                {
                    _delete.Parameters[0].Value = key;
                    _delete.ExecuteNonQuery();
                }
            }

            Check(handle, SQLitePCL.raw.sqlite3_exec(handle, "COMMIT"));
            committed = true;
        }
        finally
        {
            if (!committed)
            {
                // SQLite may already have rolled back on its own (a full disk, say); the original error is what matters.
                SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
            }
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, PreferenceValue value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = (int)value.Type;
        _upsert.Parameters[2].Value = value.Type switch
        {
            PreferenceType.Int => value.Int,

            // A float widens to a double exactly. SQLite has no NaN, so NaN is stored as NULL.
            PreferenceType.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.String,
        };
        _upsert.ExecuteNonQuery();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using SqliteDataReader reader = command.ExecuteReader();
        string first = reader.Read() ? reader.GetString(0) : "no result";
        if (!string.Equals(first, "ok", StringComparison.Ordinal))
        {
            throw new StoreFormatException("integrity check failed: " + first);
        }
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        SchemaState state = Inspect(connection, transaction: null);
        if (state.Columns.Count == 0 && state.Version == 0 && state.Objects == 0)
        {
            // Immediate, and looked at again inside, so two instances starting together cannot both create the table.
            using SqliteTransaction transaction = connection.BeginTransaction();
            state = Inspect(connection, transaction);
            if (state.Columns.Count == 0 && state.Version == 0 && state.Objects == 0)
            {
                Execute(connection, CREATE_TABLE, transaction);
                Execute(connection, "PRAGMA user_version = " + SCHEMA_VERSION.ToString(CultureInfo.InvariantCulture), transaction);
                transaction.Commit();
                return;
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

    private static SchemaState Inspect(SqliteConnection connection, SqliteTransaction? transaction) => new(
        Scalar<long>(connection, transaction, "PRAGMA user_version"),
        Scalar<long>(connection, transaction, "SELECT count(*) FROM sqlite_schema"),
        Columns(connection, transaction));

    private static void SetCheckpointOnClose(SqliteConnection connection, bool enabled) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);

    private static List<(string Name, string Type, long Key)> Columns(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('preferences') ORDER BY cid";
        using SqliteDataReader reader = command.ExecuteReader();
        var columns = new List<(string, string, long)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        }

        return columns;
    }

    private static bool IsColumn((string Name, string Type, long Key) column, string name, string type, long key) =>
        string.Equals(column.Name, name, StringComparison.Ordinal)
        && string.Equals(column.Type, type, StringComparison.OrdinalIgnoreCase)
        && column.Key == key;

    private static int Load(SqliteConnection connection, PreferenceTable table)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, typeof(value), value FROM preferences";
        using SqliteDataReader reader = command.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long type = reader.GetInt64(1);
            string storage = reader.GetString(2);
            PreferenceValue? value = (type, storage) switch
            {
                ((long)PreferenceType.Int, "integer") => ReadInt(reader.GetInt64(3)),
                ((long)PreferenceType.Float, "real") => PreferenceValue.Of((float)reader.GetDouble(3)),
                ((long)PreferenceType.Float, "null") => PreferenceValue.Of(float.NaN),
                ((long)PreferenceType.String, "text") => PreferenceValue.Of(reader.GetString(3)),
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

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return (T)Convert.ChangeType(command.ExecuteScalar()!, typeof(T), CultureInfo.InvariantCulture);
    }

    private static void Check(SQLitePCL.sqlite3 handle, int result)
    {
        if (result != SQLitePCL.raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, handle);
        }
    }

    private readonly record struct SchemaState(long Version, long Objects, List<(string Name, string Type, long Key)> Columns);
}
