/*
 * Builds one JSON object per event: time and kind first, then whatever the caller's callback adds.
 * Write opens and closes that object, so the callback must close anything it opens itself;
 * WriteFields can be called from it to add the custom fields. Calls on one instance share a
 * buffer, so they must not overlap.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LastPercent.Engine.Outside;

/// <summary>Writes one analytics event as a single line of JSON: custom-field values as numbers, booleans or text.</summary>
internal sealed class AnalyticsEventWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);

    public string Write(DateTime utcTime, string kind, Action<Utf8JsonWriter> body)
    {
        _buffer.ResetWrittenCount();
        // Disposing flushes the writer's pending bytes into _buffer, so the text can only be read
        // after this block.
        using (var json = new Utf8JsonWriter(_buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcTime.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("event", kind);
            body(json);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }

    /// <summary>
    /// Null fields still produce an empty "fields" object.
    /// </summary>
    public static void WriteFields(Utf8JsonWriter json, IReadOnlyDictionary<string, object>? fields)
    {
        json.WriteStartObject("fields");
        if (fields is not null)
        {
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
        }

        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            // A boxed enum does not match the integer case below, so it is written by name.
            case Enum member:
                json.WriteStringValue(member.ToString());
                break;
            case int or long or short or byte or sbyte or ushort or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the other integers because Convert.ToInt64 overflows above
            // long.MaxValue.
            case ulong large:
                json.WriteNumberValue(large);
                break;
            case float or double or decimal:
                var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                // JSON has no NaN or infinity and WriteNumberValue throws on them, so they go out
                // as text, such as "NaN".
                if (double.IsFinite(number))
                {
                    json.WriteNumberValue(number);
                }
                else
                {
                    json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
                }

                break;
            case IFormattable formattable:
                json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }
}
