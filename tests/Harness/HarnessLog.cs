using LastPercent.Engine.Diagnostics;

namespace LastPercent.Tests.Harness;

/// <summary>
/// The harness's log: every line is kept. Error lines fail the test (at <see cref="GameHarness.StepUntil"/> and when
/// the harness is disposed) unless the test takes them with <see cref="TakeErrors"/> or <see cref="Clear"/>, which is
/// how a test says an error line is the behaviour it expects.
/// </summary>
public sealed class HarnessLog : ILogSink
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];
    private int _pendingErrors;

    /// <summary>The lines so far, oldest first.</summary>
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

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    /// <summary>The lines as the console shows them ("[Level] message").</summary>
    public IEnumerable<string> Lines => Entries.Select(e => e.ToString());

    public IEnumerable<string> Infos => MessagesAt(LogLevel.Info);

    public IEnumerable<string> Warnings => MessagesAt(LogLevel.Warning);

    /// <summary>The messages of the error lines not yet taken.</summary>
    public IEnumerable<string> Errors => MessagesAt(LogLevel.Error);

    /// <summary>Whether an error line was written that the test has not taken.</summary>
    public bool HasErrors
    {
        get
        {
            lock (_gate)
            {
                return _pendingErrors > 0;
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
            if (level == LogLevel.Error)
            {
                _pendingErrors++;
            }
        }
    }

    /// <summary>Removes the error lines and returns their messages: the test expected them.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (_gate)
        {
            string[] taken = [.. _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];
            _entries.RemoveAll(e => e.Level == LogLevel.Error);
            _pendingErrors = 0;
            return taken;
        }
    }

    /// <summary>Forgets every line so far, errors included.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _pendingErrors = 0;
        }
    }

    /// <summary>Throws a <see cref="HarnessFailureException"/> quoting every error line not taken.</summary>
    public void AssertNoErrors(string? context = null)
    {
        string[] errors;
        lock (_gate)
        {
            if (_pendingErrors == 0)
            {
                return;
            }

            errors = [.. _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.ToString())];
        }

        var lead = context is null ? string.Empty : context + ": ";
        throw new HarnessFailureException(
            $"{lead}{errors.Length} error line(s) were logged:{Environment.NewLine}{string.Join(Environment.NewLine, errors)}");
    }

    /// <summary>The last <paramref name="count"/> lines, for failure messages.</summary>
    internal string Tail(int count)
    {
        var entries = Entries;
        var tail = entries.Skip(Math.Max(0, entries.Count - count)).Select(e => "  " + e);
        return entries.Count == 0 ? "  (nothing logged)" : string.Join(Environment.NewLine, tail);
    }

    private string[] MessagesAt(LogLevel level) => [.. Entries.Where(e => e.Level == level).Select(e => e.Message)];
}
