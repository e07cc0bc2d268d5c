namespace LastPercent.Engine.Storage;

/// <summary>
/// Persistent key-value preferences. Writes are visible to reads at once; <see cref="Commit"/>
/// makes the changes made since the last commit durable, all or nothing. Reading a key stored with
/// another type returns the default.
/// </summary>
public interface IPreferences : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Saves the pending changes together. The runtime calls this once per frame and on quit.</summary>
    void Commit();
}
