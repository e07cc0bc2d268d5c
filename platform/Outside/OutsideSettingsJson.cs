using System.Text.Json;
using System.Text.Json.Serialization;
using LastPercent.Engine.Resources;

namespace LastPercent.Engine.Outside;

/// <summary>
/// The generated JSON metadata of the simulated clients' settings files: camel-case names read in any case,
/// enums by name, comments and trailing commas allowed, written indented.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    WriteIndented = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(EnumNameConverter)])]
[JsonSerializable(typeof(SimulatedGameAnalyticsSettings))]
[JsonSerializable(typeof(SimulatedAdMediationSettings))]
internal sealed partial class OutsideSettingsJson : JsonSerializerContext
{
}
