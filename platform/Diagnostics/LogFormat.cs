namespace LastPercent.Engine.Diagnostics;

/// <summary>The level prefix shared by the text sinks, so console, file and captured lines read alike.</summary>
internal static class LogFormat
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "[Info]",
        LogLevel.Warning => "[Warning]",
        LogLevel.Error => "[Error]",
        _ => "[Level" + ((int)level).ToString(System.Globalization.CultureInfo.InvariantCulture) + "]",
    };

    public static string Line(LogLevel level, string message) => Prefix(level) + " " + message;
}
