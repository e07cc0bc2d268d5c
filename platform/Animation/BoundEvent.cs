namespace LastPercent.Engine.Animation;

/// <summary>An animation event with the operations it calls, resolved once when the animator binds its clips.</summary>
internal sealed class BoundEvent
{
    private readonly EventCall[] _calls;
    private readonly string _context;

    public BoundEvent(AnimationEvent source, EventCall[] calls)
    {
        Source = source;
        Time = source.Time;
        _calls = calls;
        _context = $"animation event {source.FunctionName}";
    }

    public AnimationEvent Source { get; }

    public float Time { get; }

    /// <summary>Calls every bound operation; one that throws is reported and does not stop the others.</summary>
    public void Invoke(Runtime runtime)
    {
        foreach (var call in _calls)
        {
            if (call.Target.IsDestroyed)
            {
                continue;
            }

            try
            {
                using var running = runtime.EnterComponent(call.Target);
                call.Invoke();
            }
            catch (Exception ex)
            {
                runtime.ReportException(call.Target, _context, ex);
            }
        }
    }
}
