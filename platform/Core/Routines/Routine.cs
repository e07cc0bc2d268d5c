using System.Collections;

namespace LastPercent.Engine;

/// <summary>
/// The handle of one run of a timed routine. It only ever stops that run: a routine started again, even
/// with the same iterator, has a new handle.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private List<IEnumerator>? _nested;

    internal Routine(Component owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
    }

    public Component Owner { get; }

    public bool IsRunning => !IsFinished;

    /// <summary>True once the routine ended, was stopped or failed.</summary>
    public bool IsFinished { get; private set; }

    internal IEnumerator Root { get; }

    internal WaitKind Wait { get; set; }

    internal int ReadyFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    internal override WaitKind Kind => WaitKind.Routine;

    internal IEnumerator Current => _nested is { Count: > 0 } ? _nested[^1] : Root;

    internal void Push(IEnumerator nested) => (_nested ??= []).Add(nested);

    /// <summary>Drops the innermost iterator; false when the root itself has ended.</summary>
    internal bool Pop()
    {
        if (_nested is { Count: > 0 })
        {
            _nested.RemoveAt(_nested.Count - 1);
            return true;
        }

        return false;
    }

    internal void MarkFinished()
    {
        IsFinished = true;
        Condition = null;
        Awaited = null;
    }
}
