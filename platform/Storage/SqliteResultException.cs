using SQLitePCL;

namespace LastPercent.Engine.Storage;

/// <summary>A SQLite call that failed: SQLite's extended result code and its message.</summary>
internal sealed class SqliteResultException : Exception
{
    private SqliteResultException(int resultCode, string message)
        : base(message)
    {
        ResultCode = resultCode;
    }

    /// <summary>The extended result code; its low byte is the primary code.</summary>
    public int ResultCode { get; }

    /// <summary>The failure that <paramref name="result"/> reports on <paramref name="connection"/>, which may be unusable or missing.</summary>
    public static SqliteResultException From(sqlite3? connection, int result)
    {
        bool usable = connection is { IsInvalid: false };
        string message = (usable ? raw.sqlite3_errmsg(connection) : raw.sqlite3_errstr(result)).utf8_to_string() ?? "unknown error";

        // The connection's last error is the one just reported unless something else ran in between.
        int extended = usable ? raw.sqlite3_extended_errcode(connection) : result;
        if (!SqliteErrorCodes.SamePrimary(extended, result))
        {
            extended = result;
        }

        return new SqliteResultException(extended, $"SQLite Error {result}: '{message}'.");
    }
}
