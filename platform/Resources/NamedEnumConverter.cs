/*
 * Converts one enum type between JSON and its values. Read takes a string through Enum.TryParse,
 * or a number once it is known to fit the enum's underlying type; whatever matches neither falls
 * through to a single JsonException. Write mirrors this, giving the name where there is one and
 * the number otherwise.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LastPercent.Engine.Resources;

/// <summary>One enum type's converter made by <see cref="EnumNameConverter"/>.</summary>
internal sealed class NamedEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    private static readonly TypeCode _underlying = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            string? text = reader.GetString();
            // TryParse also accepts comma-separated names and digits in a string; it fails on
            // unknown names, which then reach the throw below.
            if (text is not null && Enum.TryParse(text, ignoreCase: true, out T named))
            {
                return named;
            }
        }
        else if (reader.TokenType == JsonTokenType.Number)
        {
            // The range check comes first because Enum.ToObject truncates: 300 for a byte enum
            // would silently become 44. A fraction such as 1.5 fails TryGetInt64.
            if (reader.TryGetInt64(out long signed) && Fits(signed))
            {
                return (T)Enum.ToObject(typeof(T), signed);
            }

            // Only ulong enums can hold numbers above long.MaxValue, which TryGetInt64 refuses.
            if (_underlying == TypeCode.UInt64 && reader.TryGetUInt64(out ulong unsigned))
            {
                return (T)Enum.ToObject(typeof(T), unsigned);
            }
        }

        // The serializer words the error with the type, the path and the position.
        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        string name = value.ToString();
        // A C# identifier cannot start with a digit or a minus sign, so such text means ToString
        // found no name.
        if (name.Length > 0 && (char.IsAsciiDigit(name[0]) || name[0] == '-'))
        {
            // A value without a name goes out as its number, as it would be read back.
            if (_underlying == TypeCode.UInt64)
            {
                writer.WriteNumberValue(Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        else
        {
            writer.WriteStringValue(name);
        }
    }

    /// <summary>
    /// A long enum takes the default arm, since the value is already a long. For ulong, negatives
    /// are refused because -1 would otherwise wrap to the largest value.
    /// </summary>
    private static bool Fits(long value) => _underlying switch
    {
        TypeCode.SByte => value is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Byte => value is >= byte.MinValue and <= byte.MaxValue,
        TypeCode.Int16 => value is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => value is >= ushort.MinValue and <= ushort.MaxValue,
        TypeCode.Int32 => value is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => value is >= uint.MinValue and <= uint.MaxValue,
        TypeCode.UInt64 => value >= 0,
        _ => true,
    };
}
