using System.Text.Json.Serialization;

namespace LastPercent.Engine.Tests.Resources;

/// <summary>The generated JSON metadata of the test settings asset, as a settings assembly declares its own.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SampleSettings))]
internal sealed partial class SampleSettingsJson : JsonSerializerContext
{
}
