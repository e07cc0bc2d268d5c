using System.Text.Json;
using System.Text.Json.Serialization;

namespace LastPercent.Engine.Resources;

/// <summary>
/// Enums by name, as System.Text.Json's string enum converter reads and writes them without a naming policy: names
/// in any case, flag combinations ("A, B") and numbers, plain or in a string; written as the name, or as a number
/// when the value has none. The serializer's own converter brought the regular-expression library into the start
/// with the first name it read (about 1 MiB of resident memory for a few settings fields).
/// </summary>
public sealed class EnumNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NamedEnumConverter<>).MakeGenericType(typeToConvert))!;
}
