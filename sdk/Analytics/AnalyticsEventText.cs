using System.Globalization;
using System.Runtime.CompilerServices;

namespace Module.GeneralSDK;

/// <summary>
/// Builds analytics debug lines: values in their invariant text form, parameters in their own order. The line is
/// assembled on the stack (pooled buffers past that) and the finished text is the only allocation, so that sending
/// a level event costs its parameters and one line, not a string per value.
/// </summary>
internal static class AnalyticsEventText
{
    // Long enough for every level event's line; longer lines spill into pooled buffers, not the heap.
    private const int STACK_CHARS = 256;

    public static string Build(string head, string eventName, string afterName, string afterParameter, IReadOnlyDictionary<string, object>? eventParams)
    {
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[STACK_CHARS]);
        text.AppendLiteral(head);
        text.AppendLiteral(eventName);
        text.AppendLiteral(afterName);
        switch (eventParams)
        {
            case null:
                break;

            // The concrete types enumerate with struct enumerators; the interface would box one per line.
            case OrderedDictionary<string, object> ordered:
                foreach (var (key, value) in ordered)
                {
                    AppendParameter(ref text, key, value, afterParameter);
                }

                break;
            case Dictionary<string, object> plain:
                foreach (var (key, value) in plain)
                {
                    AppendParameter(ref text, key, value, afterParameter);
                }

                break;
            default:
                foreach (var (key, value) in eventParams)
                {
                    AppendParameter(ref text, key, value, afterParameter);
                }

                break;
        }

        return text.ToStringAndClear();
    }

    // Numbers and enumeration values format straight into the line in the invariant culture; strings go as they are.
    private static void AppendParameter(ref DefaultInterpolatedStringHandler text, string key, object? value, string afterParameter)
    {
        text.AppendLiteral(key);
        text.AppendLiteral("=");
        if (value is string literal)
        {
            text.AppendLiteral(literal);
        }
        else if (value is not null)
        {
            text.AppendFormatted(value);
        }

        text.AppendLiteral(afterParameter);
    }
}
