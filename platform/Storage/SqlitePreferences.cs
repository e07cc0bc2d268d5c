using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Storage;

/// <summary>
/// Preferences in a SQLite file. Everything is loaded into memory on open; writes change memory at
/// once and <see cref="Commit"/> saves the frame's changes in one transaction, so a crash loses at
/// most the frame in progress and never leaves half of one. A commit never waits for a lock held by
/// another process: a commit that fails (the file locked, a full disk) keeps the changes for the next
/// one. Only the last commit, on close, waits up to the busy timeout.
/// Only a file proven damaged or foreign is moved aside for a fresh store. Any other failure to open (a
/// lock, a full disk, a permission, an I/O error) keeps the file as it is and runs this session in memory
/// only, with one error line. Single-threaded, as the frame is.
/// </summary>
public sealed class SqlitePreferences : TablePreferences
{
    private const string NOT_SAVED = "preferences will not be saved this session";

    private readonly Logger _log;
    private readonly TimeSpan _busyTimeout;
    private SqliteStore? _store;
    private bool _busyReported;
    private bool _errorReported;

    private SqlitePreferences(string path, Logger log, TimeSpan busyTimeout, PreferenceTable table, SqliteStore? store)
        : base(table)
    {
        DatabasePath = path;
        _log = log;
        _busyTimeout = busyTimeout;
        _store = store;
    }

    /// <summary>How long opening and the closing commit wait for another process's lock.</summary>
    public static TimeSpan DefaultBusyTimeout => TimeSpan.FromSeconds(5);

    public string DatabasePath { get; }

    /// <summary>False when no usable file could be had; the store then keeps this session's values in memory only.</summary>
    public bool IsPersistent => _store is not null;

    public static SqlitePreferences Open(string databasePath, Logger log) =>
        Open(databasePath, log, new SystemClock(), DefaultBusyTimeout);

    /// <param name="databasePath">The store's file; its folder is created if needed.</param>
    /// <param name="log">Receives the lines about recovery and failed commits.</param>
    /// <param name="clock">Dates the name of a store that is moved aside.</param>
    /// <param name="busyTimeout">How long to wait for another connection's lock.</param>
    public static SqlitePreferences Open(string databasePath, Logger log, IClock clock, TimeSpan busyTimeout)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(busyTimeout, TimeSpan.Zero);

        string path = Path.GetFullPath(databasePath);
        var table = new PreferenceTable();
        SqliteStore? store = OpenOrRecover(path, log, clock, busyTimeout, table);
        if (store is { SkippedRows: > 0 })
        {
            log.Warning($"[Preferences] Left out {store.SkippedRows} unreadable rows of '{path}'.");
        }

        return new SqlitePreferences(path, log, busyTimeout, table, store);
    }

    /// <summary>Saves the pending changes if the file can be written right now; otherwise keeps them for the next commit.</summary>
    public override void Commit() => CommitWaiting(TimeSpan.Zero);

    /// <summary>Commits what is pending, waiting for a lock this one time, and closes the file.</summary>
    protected override void Close()
    {
        if (_store is null)
        {
            return;
        }

        CommitWaiting(_busyTimeout);
        if (Table.HasPendingChanges)
        {
            _log.Error($"[Preferences] Closing '{DatabasePath}' with {PendingDescription(Table)} unsaved.");
        }

        _store.Dispose();
        _store = null;
    }

    private void CommitWaiting(TimeSpan lockWait)
    {
        PreferenceTable table = Table;
        if (!table.HasPendingChanges)
        {
            return;
        }

        if (_store is null)
        {
            // Nothing can be saved this session; the open already said so.
            table.MarkCommitted();
            return;
        }

        try
        {
            _store.Write(table, lockWait);
            table.MarkCommitted();
            if (_busyReported || _errorReported)
            {
                _log.Info($"[Preferences] Saving to '{DatabasePath}' works again; the kept changes are saved.");
                _busyReported = _errorReported = false;
            }
        }
        catch (SqliteResultException ex) when (SqliteErrorCodes.IsBusy(ex))
        {
            if (!_busyReported)
            {
                _busyReported = true;
                _log.Warning(
                    $"[Preferences] '{DatabasePath}' is locked by another process; keeping {PendingDescription(table)} and retrying on the next commit.");
            }
        }
        catch (SqliteResultException ex)
        {
            if (!_errorReported)
            {
                _errorReported = true;
                _log.Error(
                    $"[Preferences] Could not save to '{DatabasePath}' ({ex.Message}); keeping {PendingDescription(table)} and retrying on the next commit.");
            }
        }
    }

    private static string PendingDescription(PreferenceTable table) =>
        table.ClearAllPending
            ? $"a pending delete-all and {table.PendingKeyCount} changed keys"
            : $"{table.PendingKeyCount} changed keys";

    private static SqliteStore? OpenOrRecover(string path, Logger log, IClock clock, TimeSpan busyTimeout, PreferenceTable table)
    {
        try
        {
            string? directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            return SqliteStore.Open(path, busyTimeout, table);
        }
        catch (SqliteResultException ex) when (SqliteErrorCodes.IsBusy(ex))
        {
            // A lock is not damage: moving the file aside would take it from the instance holding it.
            Reset(table);
            log.Error($"[Preferences] '{path}' stayed locked by another process ({ex.Message}); {NOT_SAVED}.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"[Preferences] Cannot create the folder of '{path}' ({ex.Message}); {NOT_SAVED}.");
            return null;
        }
        catch (SqliteResultException ex) when (!SqliteErrorCodes.IsDamage(ex))
        {
            // A full disk, a permission or an I/O error says nothing about the file: keep it for the next run.
            Reset(table);
            log.Error($"[Preferences] '{path}' cannot be opened ({ex.Message}); it is kept as it is, and {NOT_SAVED}.");
            return null;
        }
        catch (Exception ex) when (ex is SqliteResultException or StoreFormatException)
        {
            Reset(table);
            return MoveAsideAndStartFresh(path, ex.Message, log, clock, busyTimeout, table);
        }
    }

    private static SqliteStore? MoveAsideAndStartFresh(
        string path, string reason, Logger log, IClock clock, TimeSpan busyTimeout, PreferenceTable table)
    {
        string aside;
        try
        {
            aside = StoreQuarantine.MoveAside(path, clock);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error(
                $"[Preferences] '{path}' is unusable ({reason}) and could not be moved aside ({ex.Message}); {NOT_SAVED}.");
            return null;
        }

        log.Error($"[Preferences] '{path}' is unusable ({reason}); moved it aside to '{aside}' and started a fresh store.");
        try
        {
            return SqliteStore.Open(path, busyTimeout, table);
        }
        catch (Exception ex) when (ex is SqliteResultException or StoreFormatException)
        {
            Reset(table);
            log.Error($"[Preferences] A fresh store at '{path}' could not be created ({ex.Message}); {NOT_SAVED}.");
            return null;
        }
    }

    private static void Reset(PreferenceTable table)
    {
        table.DeleteAll();
        table.MarkCommitted();
    }
}
