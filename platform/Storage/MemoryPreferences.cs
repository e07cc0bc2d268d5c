namespace LastPercent.Platform.Storage;

/// <summary>Preferences kept in memory only, with the same semantics as the SQLite store. For tests and the headless harness.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceTable _table = new();
    private bool _disposed;

    /// <summary>Number of commits that had changes to save.</summary>
    public int CommittedFrames { get; private set; }

    public bool HasPendingChanges => _table.HasPendingChanges;

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Table.Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => Table.HasKey(key);

    public void DeleteKey(string key) => Table.Delete(key);

    public void DeleteAll() => Table.DeleteAll();

    public void Commit()
    {
        if (Table.HasPendingChanges)
        {
            _table.MarkCommitted();
            CommittedFrames++;
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            Commit();
            _disposed = true;
        }
    }

    private PreferenceTable Table
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _table;
        }
    }
}
