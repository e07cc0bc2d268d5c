using LastPercent.Engine.Resources;

namespace LastPercent.Engine;

/// <summary>
/// Editor-authored data that objects refer to: a level catalogue, a skin list, a table of names. An asset is
/// shared by reference: spawning a copy of an object keeps the copy pointing at the same asset, never a clone, so
/// a change made to it is seen by everyone who holds it. Build one in code, load it with the runtime's resource
/// loader (<c>runtime.Resources.Load&lt;T&gt;(path)</c>, one object per path and type), or read a JSON file
/// with <see cref="FromJsonFile{T}"/>. JSON uses the public fields and properties with their exact names.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name; a file-loaded asset without one is named after its file.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Reads an asset from a JSON file. A missing, malformed, invalid or oversized file throws an error naming it (and the line when known).</summary>
    public static T FromJsonFile<T>(string path)
        where T : DataAsset
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var file = Path.GetFullPath(path);
        T asset;
        try
        {
            using var stream = SmallFile.OpenRead(file, SmallFile.RESOURCE_MAX_BYTES);
            asset = ResourceJson.Parse<T>(stream, file, ResourceJson.CreateOptions());
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new FileNotFoundException($"Data asset file '{file}' does not exist.", file, ex);
        }

        if (asset.Name.Length == 0)
        {
            asset.Name = Path.GetFileNameWithoutExtension(file);
        }

        asset.CheckLoaded(file);
        return asset;
    }

    /// <summary>Reads an asset from JSON text; <paramref name="source"/> names it in errors.</summary>
    public static T FromJson<T>(string json, string source)
        where T : DataAsset
    {
        ArgumentNullException.ThrowIfNull(json);
        var asset = ResourceJson.Parse<T>(json, source, ResourceJson.CreateOptions());
        asset.CheckLoaded(source);
        return asset;
    }

    public override string ToString() => Name.Length > 0 ? $"{Name} ({GetType().Name})" : GetType().Name;

    /// <summary>
    /// Checks a loaded asset's values; throw <see cref="InvalidDataException"/> with what is wrong, and the loader
    /// reports it with the file's name. The default accepts everything.
    /// </summary>
    protected virtual void Validate()
    {
    }

    private void CheckLoaded(string source)
    {
        try
        {
            Validate();
        }
        catch (InvalidDataException ex)
        {
            throw new ResourceFormatException(source, null, ex.Message, ex);
        }
    }
}
