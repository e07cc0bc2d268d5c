/*
 * Keeps a list of pending calls, each holding its owner, a bound delegate, a due time and a repeat
 * interval. Schedule adds entries, and Run goes through them, calls those that are due and either
 * moves their due time on or marks them cancelled. Cancelling only sets a flag, so indices stay
 * valid while Run is looping; Run removes flagged entries at its end.
 */
namespace LastPercent.Engine;

/// <summary>Calls of named operations after a delay of scaled time, bound to delegates when scheduled.</summary>
public sealed class DelayedCallScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = [];

    internal DelayedCallScheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>
    /// Cancelled entries are counted until a later Run removes them.
    /// </summary>
    public int Count => _entries.Count;

    /// <summary>
    /// A negative delay counts as zero, and a repeat interval of zero or less makes the call run
    /// once.
    /// </summary>
    internal void Schedule(Component owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var call = _runtime.Methods.Bind(owner.GetType(), methodName, publicOnly: false);
        _entries.Add(new Entry(owner, methodName, call, _runtime.Time.ScaledTime + Math.Max(0f, delaySeconds), repeatSeconds));
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner && entry.Name == methodName && !entry.Cancelled)
            {
                return true;
            }
        }

        return false;
    }

    internal void Cancel(Component owner, string methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Owner == owner && _entries[i].Name == methodName)
            {
                _entries[i] = _entries[i] with { Cancelled = true };
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Owner == owner)
            {
                _entries[i] = _entries[i] with { Cancelled = true };
            }
        }
    }

    internal void Run()
    {
        var now = _runtime.Time.ScaledTime;
        // The count is fixed up front, so a call scheduled by another call in this pass waits for
        // the next Run, even with no delay.
        var count = _entries.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled)
            {
                anyDone = true;
                continue;
            }

            if (entry.Due > now + 1e-6f)
            {
                continue;
            }

            // The entry is updated before the call so that a call cancelling itself is not
            // overwritten. The next due time builds on the old one, not on now: due 1.0, repeat
            // 0.5 and now 1.2 give 1.5.
            if (entry.RepeatSeconds > 0f)
            {
                _entries[i] = entry with { Due = entry.Due + entry.RepeatSeconds };
            }
            else
            {
                _entries[i] = entry with { Cancelled = true };
                anyDone = true;
            }

            if (entry.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                using var running = _runtime.EnterComponent(entry.Owner);
                entry.Call(entry.Owner);
            }
            catch (Exception ex)
            {
                _runtime.ReportException(entry.Owner, "delayed call " + entry.Name, ex);
            }
        }

        if (anyDone)
        {
            _entries.RemoveAll(static e => e.Cancelled);
        }
    }

    private readonly record struct Entry(Component Owner, string Name, Action<Component> Call, float Due, float RepeatSeconds)
    {
        public bool Cancelled { get; init; }
    }
}
