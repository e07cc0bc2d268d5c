namespace LastPercent.Engine.Outside;

/// <summary>
/// Notifications a simulated client has to deliver: posted while game code calls the client, run from the
/// client's frame stage on the main thread, in the order they were posted. Ones posted while the queue runs wait
/// for the next frame, so a handler that calls the client again cannot loop within one frame.
/// </summary>
internal sealed class MainThreadQueue
{
    private List<Action> _pending = [];
    private List<Action> _running = [];

    public int Count => _pending.Count;

    public void Post(Action notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _pending.Add(notification);
    }

    /// <summary>Runs what was posted before this call; a failing handler is reported and the rest still run.</summary>
    public void Drain(Runtime runtime, object source)
    {
        if (_pending.Count == 0)
        {
            return;
        }

        (_pending, _running) = (_running, _pending);
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                try
                {
                    _running[i]();
                }
                catch (Exception ex)
                {
                    runtime.ReportException(source, "client notification", ex);
                }
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
