namespace LastPercent.Engine.Diagnostics;

/// <summary>Writes info lines to standard output and warnings and errors to standard error, prefixed with the level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        // Read the writers each time so that redirection after start-up is honoured.
        TextWriter writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(LogFormat.Line(level, message));
    }
}
