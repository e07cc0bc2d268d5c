using System.Globalization;

namespace LastPercent.Game.Hud;

/// <summary>
/// Ready-made clock texts, so a display that changes every second hands its label a string that already exists:
/// two-digit fields and every "MM:SS" of an hour.
/// </summary>
internal static class ClockTexts
{
    public const int SECONDS_PER_HOUR = 3600;

    private static readonly string[] _twoDigits = [.. Enumerable.Range(0, 100).Select(static n => n.ToString("00", CultureInfo.InvariantCulture))];

    private static readonly string[] _minutesSeconds = [.. Enumerable.Range(0, SECONDS_PER_HOUR).Select(static t => _twoDigits[t / 60] + ":" + _twoDigits[t % 60])];

    /// <summary>
    /// The value's digits, with a "0" before a value under 10; from 0 to 99 the text is ready-made, any other is built
    /// (a rare case: hours past 99, or a negative time).
    /// </summary>
    public static string Field(int value) => value switch
    {
        >= 0 and < 100 => _twoDigits[value],
        > 9 => value.ToString(CultureInfo.InvariantCulture),
        _ => "0" + value.ToString(CultureInfo.InvariantCulture),
    };

    public static string MinutesSeconds(int minutes, int seconds) =>
        minutes is >= 0 and < 60 && seconds is >= 0 and < 60
            ? _minutesSeconds[(minutes * 60) + seconds]
            : Field(minutes) + ":" + Field(seconds);

    /// <summary>Every "HH:MM:SS" of one hour, built together when a display reaches that hour.</summary>
    public static string[] HourTable(int hours)
    {
        var prefix = Field(hours) + ":";
        var table = new string[SECONDS_PER_HOUR];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = prefix + _minutesSeconds[i];
        }

        return table;
    }
}
