/*
 * Pairs a level with its message and renders both through LogFormat.Line.
 */
namespace LastPercent.Engine.Diagnostics;

/// <summary>One captured log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => LogFormat.Line(Level, Message);
}
