using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace LastPercent.Engine.Resources;

/// <summary>How settings assets are read: public fields included, exact field names, enums by name or number, comments and trailing commas allowed.</summary>
internal static class ResourceJson
{
    /// <summary>The rules that generated metadata leaves to the options: public fields, exact names, comments and trailing commas.</summary>
    public static JsonSerializerOptions CreateReadingOptions() => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The same rules for types read by reflection, enum names included.</summary>
    public static JsonSerializerOptions CreateOptions()
    {
        JsonSerializerOptions options = CreateReadingOptions();
        options.Converters.Add(new JsonStringEnumConverter());
        return options;
    }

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
