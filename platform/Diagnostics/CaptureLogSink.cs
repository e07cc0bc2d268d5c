namespace LastPercent.Engine.Diagnostics;

/// <summary>Keeps log lines in memory so that tests can inspect them and fail on unexpected errors.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];

    /// <summary>A snapshot of the lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>The lines formatted as the console shows them ("[Level] message").</summary>
    public IEnumerable<string> Lines => Entries.Select(entry => entry.ToString());

    /// <summary>The messages of the error lines.</summary>
    public IEnumerable<string> Errors => MessagesAt(LogLevel.Error);

    /// <summary>The messages of the warning lines.</summary>
    public IEnumerable<string> Warnings => MessagesAt(LogLevel.Warning);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    /// <summary>Throws an <see cref="InvalidOperationException"/> that lists every error line captured.</summary>
    public void AssertNoErrors()
    {
        string[] errors = [.. Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.ToString())];
        if (errors.Length > 0)
        {
            throw new InvalidOperationException(
                $"Expected no error lines, but {errors.Length} were logged:{Environment.NewLine}"
                + string.Join(Environment.NewLine, errors));
        }
    }

    private string[] MessagesAt(LogLevel level) =>
        [.. Entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];
}
