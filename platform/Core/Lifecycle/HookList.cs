namespace LastPercent.Engine;

/// <summary>
/// The components registered for one repeating hook, in registration order. Dispatch walks a snapshot, so
/// hooks may register, unregister, create or destroy freely while it runs.
/// </summary>
internal sealed class HookList
{
    private readonly HookKinds _kind;
    private readonly List<Component> _items = [];
    private readonly Predicate<Component> _isUnregistered;
    private Component[] _snapshot = new Component[16];
    private bool _needsCompaction;

    public HookList(HookKinds kind)
    {
        _kind = kind;
        _isUnregistered = c =>
        {
            if ((c.State.Registered & _kind) != 0)
            {
                return false;
            }

            c.State.Listed &= ~_kind;
            return true;
        };
    }

    public int Count
    {
        get
        {
            Compact();
            return _items.Count;
        }
    }

    public void Add(Component component)
    {
        var state = component.State;
        if ((state.Registered & _kind) != 0)
        {
            return;
        }

        state.Registered |= _kind;
        if ((state.Listed & _kind) == 0)
        {
            state.Listed |= _kind;
            _items.Add(component);
        }
    }

    public void Remove(Component component)
    {
        var state = component.State;
        if ((state.Registered & _kind) == 0)
        {
            return;
        }

        // Removal is lazy: the entry is dropped at the next snapshot, unless it is registered again first.
        state.Registered &= ~_kind;
        _needsCompaction = true;
    }

    /// <summary>Copies the registered entries into a reused buffer and returns how many there are.</summary>
    public int TakeSnapshot(out Component[] snapshot)
    {
        Compact();
        if (_snapshot.Length < _items.Count)
        {
            _snapshot = new Component[Math.Max(_items.Count, _snapshot.Length * 2)];
        }

        _items.CopyTo(_snapshot);
        snapshot = _snapshot;
        return _items.Count;
    }

    public void ReleaseSnapshot(int count) => Array.Clear(_snapshot, 0, count);

    private void Compact()
    {
        if (_needsCompaction)
        {
            _items.RemoveAll(_isUnregistered);
            _needsCompaction = false;
        }
    }
}
