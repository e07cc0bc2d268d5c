using System.Text.Json;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;

namespace LastPercent.Engine.Outside;

/// <summary>
/// The remote configuration of the simulated game-analytics client: a JSON object of keys to values in a file,
/// re-read when its modification time changes. Strings are taken as they are; numbers and booleans as their JSON text.
/// </summary>
internal sealed class RemoteConfigFile(string path, Logger log)
{
    private DateTime _seenWriteTime = DateTime.MinValue;

    public string Path { get; } = path;

    /// <summary>
    /// The values when the file changed since the last call (an empty set when it was removed); null when it did
    /// not change, or when it cannot be read (then with one error line per change).
    /// </summary>
    public Dictionary<string, string>? ReadIfChanged()
    {
        var writeTime = File.Exists(Path) ? File.GetLastWriteTimeUtc(Path) : DateTime.MinValue;
        if (writeTime == _seenWriteTime)
        {
            return null;
        }

        _seenWriteTime = writeTime;
        if (writeTime == DateTime.MinValue)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            return Parse(SmallFile.ReadAllText(Path, SmallFile.SETTINGS_MAX_BYTES));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"[GameAnalytics] The remote configuration '{Path}' cannot be read ({ex.Message}); keeping the previous values.");
            return null;
        }
    }

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it must hold one JSON object of keys to values");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                ? property.Value.GetString() ?? string.Empty
                : property.Value.GetRawText();
        }

        return values;
    }
}
