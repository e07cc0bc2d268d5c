namespace LastPercent.Engine.Diagnostics;

/// <summary>A destination for log lines. A sink may throw; the <see cref="Logger"/> shields callers from it.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
