namespace LastPercent.Engine.Diagnostics;

/// <summary>
/// Fans log lines out to its sinks. Logging never throws: a sink that fails is skipped for that line
/// and the others still get it. Messages go out verbatim; callers add their own tags.
/// </summary>
public sealed class Logger
{
    private readonly object _gate = new();

    // Copy-on-write so that writing takes no lock and allocates nothing.
    private ILogSink[] _sinks;

    public Logger(params ILogSink[] sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        foreach (ILogSink sink in sinks)
        {
            ArgumentNullException.ThrowIfNull(sink, nameof(sinks));
        }

        _sinks = (ILogSink[])sinks.Clone();
    }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate)
        {
            ILogSink[] grown = new ILogSink[_sinks.Length + 1];
            _sinks.CopyTo(grown, 0);
            grown[^1] = sink;
            Volatile.Write(ref _sinks, grown);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0)
            {
                return;
            }

            ILogSink[] shrunk = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, shrunk, 0, index);
            Array.Copy(_sinks, index + 1, shrunk, index, _sinks.Length - index - 1);
            Volatile.Write(ref _sinks, shrunk);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error line with the context, the exception's type and message, inner exceptions and stack.</summary>
    public void Exception(Exception ex, string context)
    {
        string text;
        try
        {
            text = ex is null ? context + ": (no exception)" : context + ": " + ex;
        }
        catch (Exception)
        {
            // A custom ToString that throws must not take the log line with it.
            text = context + ": " + ex?.GetType().FullName + ": " + SafeMessage(ex);
        }

        Write(LogLevel.Error, text);
    }

    public void Write(LogLevel level, string message)
    {
        string text = message ?? string.Empty;
        ILogSink[] sinks = Volatile.Read(ref _sinks);
        foreach (ILogSink sink in sinks)
        {
            try
            {
                sink.Write(level, text);
            }
            catch (Exception)
            {
                // Logging must never break the caller; the remaining sinks still get the line.
            }
        }
    }

    private static string SafeMessage(Exception? ex)
    {
        try
        {
            return ex?.Message ?? string.Empty;
        }
        catch (Exception)
        {
            return string.Empty;
        }
    }
}
