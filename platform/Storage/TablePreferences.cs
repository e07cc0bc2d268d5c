namespace LastPercent.Engine.Storage;

/// <summary>
/// The reads and writes every store shares: they go to an in-memory table, and the subclass decides what a
/// commit does with the table's pending changes.
/// </summary>
public abstract class TablePreferences : IPreferences
{
    private readonly PreferenceTable _table;

    private protected TablePreferences(PreferenceTable table)
    {
        _table = table;
    }

    public bool HasPendingChanges => _table.HasPendingChanges;

    protected bool IsDisposed { get; private set; }

    private protected PreferenceTable Table
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return _table;
        }
    }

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

    public abstract void Commit();

    /// <summary>Commits what is pending and releases the store.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Close();
        IsDisposed = true;
    }

    /// <summary>Runs once, at dispose, while the table is still readable.</summary>
    protected abstract void Close();
}
