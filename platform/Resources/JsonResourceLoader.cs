namespace LastPercent.Engine.Resources;

/// <summary>
/// Loads settings assets from JSON files under a root folder: "PlumoSDK/SDKSelector" reads
/// root/PlumoSDK/SDKSelector.json. A missing file reads as null, a malformed one throws
/// <see cref="ResourceFormatException"/>, one larger than <see cref="SmallFile.RESOURCE_MAX_BYTES"/> throws
/// <see cref="FileTooLargeException"/> without being read. A type is read through the generated metadata its
/// assembly names (<see cref="ResourceJsonTypesAttribute"/>); a file of a type without any throws
/// <see cref="ResourceFormatException"/>. Like the engine's resources, one path and type always gives the same
/// object, so a change made to a loaded asset is seen by the next loader.
/// </summary>
public sealed class JsonResourceLoader : IResourceLoader
{
    private readonly string _rootWithSeparator;
    private readonly ResourceJsonTypes _types = new();
    private readonly Dictionary<(string Path, Type Type), object> _loaded = [];

    public JsonResourceLoader(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootFolder);
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder));
        _rootWithSeparator = RootFolder + Path.DirectorySeparatorChar;
    }

    public string RootFolder { get; }

    public T? Load<T>(string path)
        where T : class
    {
        string normalized = ResourcePath.Normalize(path);
        if (_loaded.TryGetValue((normalized, typeof(T)), out object? cached))
        {
            return (T)cached;
        }

        string file = FileFor(normalized);
        T asset;
        try
        {
            using MemoryStream stream = SmallFile.OpenRead(file, SmallFile.RESOURCE_MAX_BYTES);
            asset = ResourceJson.Parse(stream, file, _types.For<T>(file));
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        _loaded[(normalized, typeof(T))] = asset;
        return asset;
    }

    /// <summary>The file a resource path reads; throws <see cref="ArgumentException"/> for a path that leaves the root.</summary>
    public string FileFor(string path)
    {
        string normalized = ResourcePath.Normalize(path);
        string file = Path.GetFullPath(Path.Combine(RootFolder, normalized.Replace('/', Path.DirectorySeparatorChar) + ".json"));

        // Normalize already refuses climbing parts; this guards against anything it missed.
        StringComparison comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (!file.StartsWith(_rootWithSeparator, comparison))
        {
            throw new ArgumentException($"Resource path '{path}' leaves the resource folder.", nameof(path));
        }

        return file;
    }
}
