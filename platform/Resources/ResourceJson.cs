using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace LastPercent.Engine.Resources;

/// <summary>How settings assets are read: public fields included, exact field names, enums by name or number, comments and trailing commas allowed.</summary>
internal static class ResourceJson
{
    /// <summary>
    /// The reading rules, for generated metadata and reflection alike: public fields, exact names, enums by name or
    /// number, comments and trailing commas. Generated metadata takes its enum converter from these options.
    /// </summary>
    public static JsonSerializerOptions CreateOptions() => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new EnumNameConverter() },
    };

    public static T Parse<T>(Stream json, string source, JsonSerializerOptions options) =>
        Checked<T>(source, () => JsonSerializer.Deserialize<T>(json, options));

    public static T Parse<T>(string json, string source, JsonSerializerOptions options) =>
        Checked<T>(source, () => JsonSerializer.Deserialize<T>(json, options));

    public static T Parse<T>(Stream json, string source, JsonTypeInfo<T> type) =>
        Checked(source, () => JsonSerializer.Deserialize(json, type));

    public static T Parse<T>(string json, string source, JsonTypeInfo<T> type) =>
        Checked(source, () => JsonSerializer.Deserialize(json, type));

    private static T Checked<T>(string source, Func<T?> parse)
    {
        T? value;
        try
        {
            value = parse();
        }
        catch (JsonException ex)
        {
            throw new ResourceFormatException(source, ex.LineNumber + 1, ex.Message, ex);
        }

        return value ?? throw new ResourceFormatException(source, null, "the file holds null instead of an asset");
    }
}
