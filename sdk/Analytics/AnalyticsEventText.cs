using System.Globalization;
using System.Text;

namespace Module.GeneralSDK;

/// <summary>Builds analytics debug lines: values in their invariant text form, parameters in their own order.</summary>
internal static class AnalyticsEventText
{
    public static string Build(string head, string eventName, string afterName, string afterParameter, IReadOnlyDictionary<string, object>? eventParams)
    {
        var text = new StringBuilder(head).Append(eventName).Append(afterName);
        if (eventParams is not null)
        {
            foreach (var (key, value) in eventParams)
            {
                text.Append(key).Append('=').Append(ValueText(value)).Append(afterParameter);
            }
        }

        return text.ToString();
    }

    /// <summary>Decimal digits for numbers, member names for enumeration values, strings as they are.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
