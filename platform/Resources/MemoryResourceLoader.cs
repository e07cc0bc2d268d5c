/*
 * Serves assets from dictionaries filled by the caller, so no file is touched. Add, AddJson and
 * Remove go through Forget first, which leaves a path with either a ready object or JSON text, not
 * both, and the last call wins. Load looks for an object first, then parses the text on first
 * request and keeps the result, so repeated loads of one path and type share one instance.
 */
namespace LastPercent.Engine.Resources;

/// <summary>
/// Resources held in memory, for tests: a path maps to a ready object or to JSON text that is read
/// with the same rules as the file loader. An asset of another type reads as null.
/// </summary>
public sealed class MemoryResourceLoader : IResourceLoader
{
    private readonly ResourceJsonTypes _types = new();
    private readonly Dictionary<string, object> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _json = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by type as well as path, because the same text can be read as several types, giving
    /// one object per type.
    /// </summary>
    private readonly Dictionary<(string Path, Type Type), object> _parsed = [];

    public void Add(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        string normalized = Forget(path);
        _objects[normalized] = asset;
    }

    public void AddJson(string path, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        string normalized = Forget(path);
        _json[normalized] = json;
    }

    public bool Remove(string path)
    {
        string normalized = ResourcePath.Normalize(path);
        // Looked up before Forget, which returns the path and not whether anything was there.
        bool had = _objects.ContainsKey(normalized) || _json.ContainsKey(normalized);
        Forget(path);
        return had;
    }

    public T? Load<T>(string path)
        where T : class
    {
        string normalized = ResourcePath.Normalize(path);
        if (_objects.TryGetValue(normalized, out object? asset))
        {
            return asset as T;
        }

        if (!_json.TryGetValue(normalized, out string? json))
        {
            return null;
        }

        if (!_parsed.TryGetValue((normalized, typeof(T)), out object? parsed))
        {
            string source = "memory:" + normalized;
            // Malformed text throws ResourceFormatException here, not in AddJson, and nothing is
            // cached then.
            parsed = ResourceJson.Parse(json, source, _types.For<T>(source));
            _parsed[(normalized, typeof(T))] = parsed;
        }

        return (T)parsed;
    }

    private string Forget(string path)
    {
        string normalized = ResourcePath.Normalize(path);
        _objects.Remove(normalized);
        _json.Remove(normalized);
        // Without this, Load would keep returning objects parsed from replaced text.
        foreach ((string Path, Type Type) key in _parsed.Keys.Where(k => k.Path == normalized).ToList())
        {
            _parsed.Remove(key);
        }

        return normalized;
    }
}
