namespace LastPercent.Engine.UI;

/// <summary>
/// A list of callbacks (a button's click). Persistent listeners (a component and an operation name, as a scene
/// wires them) are copied with their object and call the copy's component; listeners added at run time are not
/// copied. Persistent listeners run first, then run-time ones in the order they were added. Invoking an empty
/// list does nothing; a listener that throws stops the rest and the exception reaches the caller.
/// </summary>
[Serializable]
public sealed partial class UiEvent
{
    [SerializeField]
    private readonly List<PersistentCall> _persistent = [];

    [NonSerialized]
    private readonly List<Action> _listeners = [];

    [NonSerialized]
    private Action[] _snapshot = [];

    [NonSerialized]
    private int _depth;

    public int PersistentListenerCount => _persistent.Count;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Wires <paramref name="target"/>'s public parameterless operation <paramref name="methodName"/>. A name the
    /// target does not have fails here, not at the first click.
    /// </summary>
    public void AddPersistentListener(Component target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        target.Runtime.Methods.Bind(target.GetType(), methodName);
        _persistent.Add(new PersistentCall(target, methodName));
    }

    public void Invoke()
    {
        for (var i = 0; i < _persistent.Count; i++)
        {
            _persistent[i].Invoke();
        }

        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        // Listeners may add or remove listeners: run the list as it was when the call began.
        var snapshot = _depth == 0 ? _snapshot : new Action[count];
        if (snapshot.Length < count)
        {
            snapshot = _snapshot = new Action[Math.Max(count, snapshot.Length * 2)];
        }

        _listeners.CopyTo(snapshot);
        _depth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }
}
