namespace LastPercent.Engine.Storage;

/// <summary>
/// The in-memory state of a preferences store and the keys changed since the last commit. Both
/// stores share it so that they read and write alike; the SQLite store only adds persistence.
/// Reads and unchanged writes allocate nothing.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);

    /// <summary>True when DeleteAll was called since the last commit; the store is wiped before the dirty keys are written.</summary>
    public bool ClearAllPending { get; private set; }

    public bool HasPendingChanges => ClearAllPending || _dirty.Count > 0;

    public int PendingKeyCount => _dirty.Count;

    public HashSet<string> DirtyKeys => _dirty;

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, out PreferenceValue value) && value.Type == PreferenceType.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, out PreferenceValue value) && value.Type == PreferenceType.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, out PreferenceValue value) && value.Type == PreferenceType.String ? value.String! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public bool TryGet(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Games often write the same value every frame; that must not turn into a write every frame.
        if (_values.TryGetValue(key, out PreferenceValue current) && current.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        _dirty.Add(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Marked even when absent here: another instance may have stored it since we loaded.
        _values.Remove(key);
        _dirty.Add(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        ClearAllPending = true;
    }

    /// <summary>Puts a value read from disk; it is not a pending change.</summary>
    public void Load(string key, PreferenceValue value) => _values[key] = value;

    public void MarkCommitted()
    {
        _dirty.Clear();
        ClearAllPending = false;
    }
}
