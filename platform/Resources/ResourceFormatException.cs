namespace LastPercent.Engine.Resources;

/// <summary>A resource exists but cannot be read as the asked type. The message names the file and line.</summary>
public sealed class ResourceFormatException : Exception
{
    public ResourceFormatException(string resource, long? lineNumber, string detail, Exception? innerException = null)
        : base(Describe(resource, lineNumber, detail), innerException)
    {
        Resource = resource;
        LineNumber = lineNumber;
    }

    private ResourceFormatException(string resource, string message)
        : base(message)
    {
        Resource = resource;
    }

    /// <summary>The file (or in-memory path) of the resource.</summary>
    public string Resource { get; }

    /// <summary>One-based line of the fault, when known.</summary>
    public long? LineNumber { get; }

    /// <summary>The resource's type has no generated JSON metadata, so no file can be read as it.</summary>
    internal static ResourceFormatException WithoutReader(string resource, Type type) => new(
        resource,
        $"Resource '{resource}' cannot be read as {type.FullName}: the type has no generated JSON metadata (list it with [JsonSerializable] in the JSON context named by a {nameof(ResourceJsonTypesAttribute)} of its assembly)");

    private static string Describe(string source, long? lineNumber, string detail) =>
        lineNumber is { } line
            ? $"Resource '{source}' is malformed at line {line}: {detail}"
            : $"Resource '{source}' is malformed: {detail}";
}
