using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Tests.Diagnostics;

/// <summary>A sink that fails on every line, like a log file on a full disk.</summary>
internal sealed class ThrowingLogSink : ILogSink
{
    public int Calls { get; private set; }

    public void Write(LogLevel level, string message)
    {
        Calls++;
        throw new IOException("disk full");
    }
}
