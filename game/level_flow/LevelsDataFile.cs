using System.Text.Json;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// Reads the level catalogue from its data file: <c>{"mechanics": [{"name": "ArcFlight", "scenes": ["ArcFlight_1"]}]}</c>,
/// mechanics in play order. A catalogue that cannot be played (no mechanics, a mechanic without scenes, an
/// unregistered scene, a repeated mechanic name) is refused with an error naming the file and the entry.
/// </summary>
public static class LevelsDataFile
{
    public const string FILE_NAME = "levels.json";
    private const string MECHANICS = "mechanics";
    private const string NAME = "name";
    private const string SCENES = "scenes";

    /// <summary>Where the game's catalogue is installed beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "level_flow", FILE_NAME);

    /// <exception cref="ResourceFormatException">The file is malformed or names what cannot be played.</exception>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    /// <exception cref="FileTooLargeException">The file is larger than a resource may be; it is not read.</exception>
    public static LevelsData Load(string path, IPreferences preferences, Func<string, bool> isRegisteredScene)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var file = Path.GetFullPath(path);
        if (!File.Exists(file))
        {
            throw new FileNotFoundException($"The level catalogue '{file}' does not exist.", file);
        }

        // Capped like every other data file the game reads: a stray huge file costs one clear error, not the memory.
        return Parse(SmallFile.ReadAllText(file, SmallFile.RESOURCE_MAX_BYTES), file, preferences, isRegisteredScene);
    }

    /// <summary>Reads a catalogue from JSON text; <paramref name="source"/> names it in errors (its file).</summary>
    public static LevelsData Parse(string json, string source, IPreferences preferences, Func<string, bool> isRegisteredScene)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(isRegisteredScene);

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw new ResourceFormatException(source, ex.LineNumber + 1, ex.Message, ex);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(MECHANICS, out var mechanicsElement) || mechanicsElement.ValueKind != JsonValueKind.Array)
            {
                throw Refuse(source, $"the catalogue needs a \"{MECHANICS}\" array");
            }

            if (mechanicsElement.GetArrayLength() == 0)
            {
                throw Refuse(source, $"\"{MECHANICS}\" lists no mechanic");
            }

            var mechanics = new List<LevelsMechanic>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            var position = 0;
            foreach (var element in mechanicsElement.EnumerateArray())
            {
                position++;
                var mechanic = ReadMechanic(element, position, source, preferences, isRegisteredScene);
                if (!names.Add(mechanic.NameOfMechanic))
                {
                    throw Refuse(source, $"mechanic {position} '{mechanic.NameOfMechanic}' repeats the name of an earlier mechanic (the name keys its stored progress)");
                }

                mechanics.Add(mechanic);
            }

            return new LevelsData(mechanics) { Name = Path.GetFileNameWithoutExtension(source) };
        }
    }

    private static LevelsMechanic ReadMechanic(JsonElement element, int position, string source, IPreferences preferences, Func<string, bool> isRegisteredScene)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Refuse(source, $"mechanic {position} is not an object");
        }

        var name = element.TryGetProperty(NAME, out var nameElement) && nameElement.ValueKind == JsonValueKind.String ? nameElement.GetString() : null;
        if (string.IsNullOrWhiteSpace(name))
        {
            throw Refuse(source, $"mechanic {position} has no \"{NAME}\"");
        }

        var entry = $"mechanic {position} '{name}'";
        if (!element.TryGetProperty(SCENES, out var scenesElement) || scenesElement.ValueKind != JsonValueKind.Array || scenesElement.GetArrayLength() == 0)
        {
            throw Refuse(source, $"{entry} has no scenes");
        }

        var scenes = new List<SceneSO>();
        foreach (var sceneElement in scenesElement.EnumerateArray())
        {
            var scene = sceneElement.ValueKind == JsonValueKind.String ? sceneElement.GetString() : null;
            if (string.IsNullOrWhiteSpace(scene))
            {
                throw Refuse(source, $"{entry}: scene {scenes.Count + 1} is not a scene name");
            }

            if (!isRegisteredScene(scene))
            {
                throw Refuse(source, $"{entry}: scene '{scene}' is not a registered scene");
            }

            scenes.Add(new SceneSO(scene));
        }

        return new LevelsMechanic(name, scenes, preferences);
    }

    private static ResourceFormatException Refuse(string source, string detail) => new(source, null, detail);
}
