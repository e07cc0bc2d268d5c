using SQLitePCL;

namespace LastPercent.Engine.Storage;

/// <summary>A prepared statement of a <see cref="SqliteDatabase"/>; parameters are numbered from 1, columns from 0.</summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly SqliteDatabase _database;
    private readonly sqlite3_stmt _handle;
    private bool _finalized;

    internal SqliteStatement(SqliteDatabase database, sqlite3_stmt handle)
    {
        _database = database;
        _handle = handle;
    }

    public void BindText(int parameter, string value) => Check(raw.sqlite3_bind_text(_handle, parameter, value));

    public void BindInt(int parameter, int value) => Check(raw.sqlite3_bind_int(_handle, parameter, value));

    public void BindDouble(int parameter, double value) => Check(raw.sqlite3_bind_double(_handle, parameter, value));

    public void BindNull(int parameter) => Check(raw.sqlite3_bind_null(_handle, parameter));

    /// <summary>Advances to the next row: true when one is ready, false when the statement is done.</summary>
    public bool Step()
    {
        int result = raw.sqlite3_step(_handle);
        return result switch
        {
            raw.SQLITE_ROW => true,
            raw.SQLITE_DONE => false,
            _ => throw _database.Failure(result),
        };
    }

    /// <summary>Runs the statement to its end and makes it ready to run again, also when it fails.</summary>
    public void Run()
    {
        try
        {
            while (Step())
            {
            }
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Makes the statement ready to run again; the bound values stay.</summary>
    public void Reset()
    {
        // Reset repeats the last step's failure, which Step has already reported.
        raw.sqlite3_reset(_handle);
    }

    public string Text(int column) => raw.sqlite3_column_text(_handle, column).utf8_to_string() ?? string.Empty;

    public long Int64(int column) => raw.sqlite3_column_int64(_handle, column);

    public double Double(int column) => raw.sqlite3_column_double(_handle, column);

    public void Dispose()
    {
        if (_finalized)
        {
            return;
        }

        _finalized = true;
        raw.sqlite3_finalize(_handle);
        _handle.Dispose();
        _database.Forget(this);
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            throw _database.Failure(result);
        }
    }
}
