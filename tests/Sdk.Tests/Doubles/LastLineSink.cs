using LastPercent.Engine.Diagnostics;

namespace LastPercent.Sdk.Tests;

/// <summary>A log sink that keeps only the latest line, so that logging through it allocates nothing of its own.</summary>
internal sealed class LastLineSink : ILogSink
{
    public string? Last { get; private set; }

    public int Lines { get; private set; }

    public void Write(LogLevel level, string message)
    {
        Last = message;
        Lines++;
    }
}
