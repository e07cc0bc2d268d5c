using System.Numerics;
using Jitter2.Dynamics;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Creates, finds and ends the pairs of colliders; ending a pair queues its exit. Every pair knows its place in
/// the lists that hold it, so ending one costs the same however many pairs its colliders have (a floor touches
/// every body). Pair objects are pooled so that a steady world allocates nothing.
/// </summary>
internal sealed class PairBook
{
    private readonly Stack<PhysicsPair> _pool = new();
    private readonly List<PhysicsPair> _triggerPairs = [];
    private readonly List<PhysicsPair> _heardTriggerPairs = [];
    private readonly Dictionary<Arbiter, PhysicsPair> _contactsByArbiter = new(ArbiterIdentity.Instance);
    private readonly PhysicsEventQueue _events;

    public PairBook(PhysicsEventQueue events)
    {
        _events = events;
    }

    /// <summary>Every trigger pair of the world, in no particular order.</summary>
    public List<PhysicsPair> TriggerPairs => _triggerPairs;

    /// <summary>The trigger pairs whose stays someone listens to, in no particular order.</summary>
    public List<PhysicsPair> HeardTriggerPairs => _heardTriggerPairs;

    /// <summary>Puts the trigger pair on or off the list of pairs whose stays are delivered.</summary>
    public void SetHeard(PhysicsPair pair, bool heard)
    {
        if (heard == (pair.IndexInHeard >= 0))
        {
            return;
        }

        if (heard)
        {
            pair.IndexInHeard = _heardTriggerPairs.Count;
            _heardTriggerPairs.Add(pair);
            return;
        }

        var index = pair.IndexInHeard;
        var last = _heardTriggerPairs.Count - 1;
        if (index != last)
        {
            var moved = _heardTriggerPairs[last];
            _heardTriggerPairs[index] = moved;
            moved.IndexInHeard = index;
        }

        _heardTriggerPairs.RemoveAt(last);
        pair.IndexInHeard = -1;
    }

    public static PhysicsPair? FindContact(Collider a, Collider b) => Find(a.ContactPairs, b.ContactPairs, a, b);

    public static PhysicsPair? FindTrigger(Collider a, Collider b) => Find(a.TriggerPairs, b.TriggerPairs, a, b);

    public PhysicsPair BeginContact(Collider a, Collider b, int stamp) => Begin(a.ContactPairs, b.ContactPairs, a, b, stamp);

    /// <summary>The contact pair last read from <paramref name="arbiter"/>, if the arbiter still joins the same two shapes.</summary>
    public PhysicsPair? ContactOf(Arbiter arbiter, ulong key1, ulong key2) =>
        _contactsByArbiter.TryGetValue(arbiter, out var pair) && pair.Arbiter == arbiter && pair.Key1 == key1 && pair.Key2 == key2 ? pair : null;

    /// <summary>Remembers that <paramref name="pair"/> is read from <paramref name="arbiter"/>, so the next step finds it at once.</summary>
    public void Bind(PhysicsPair pair, Arbiter arbiter, ulong key1, ulong key2, bool key1IsA)
    {
        if (pair.Arbiter is { } old && old != arbiter && _contactsByArbiter.TryGetValue(old, out var held) && held == pair)
        {
            _contactsByArbiter.Remove(old);
        }

        pair.Arbiter = arbiter;
        pair.Key1 = key1;
        pair.Key2 = key2;
        pair.Key1IsA = key1IsA;
        _contactsByArbiter[arbiter] = pair;
    }

    public PhysicsPair BeginTrigger(Collider a, Collider b, int stamp)
    {
        var pair = Begin(a.TriggerPairs, b.TriggerPairs, a, b, stamp);
        pair.IndexInAll = _triggerPairs.Count;
        _triggerPairs.Add(pair);
        return pair;
    }

    public void EndContact(PhysicsPair pair)
    {
        _events.Enqueue(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair, VelocityOf(pair.A), VelocityOf(pair.B)));
        if (pair.Arbiter is { } arbiter && _contactsByArbiter.TryGetValue(arbiter, out var held) && held == pair)
        {
            _contactsByArbiter.Remove(arbiter);
        }

        Unlink(pair.A.ContactPairs, pair.B.ContactPairs, pair);
    }

    public void EndTrigger(PhysicsPair pair)
    {
        _events.Enqueue(PhysicsEvent.Trigger(PhysicsEventKind.TriggerExit, pair));
        SetHeard(pair, heard: false);
        var index = pair.IndexInAll;
        var last = _triggerPairs.Count - 1;
        if (index != last)
        {
            var moved = _triggerPairs[last];
            _triggerPairs[index] = moved;
            moved.IndexInAll = index;
        }

        _triggerPairs.RemoveAt(last);
        Unlink(pair.A.TriggerPairs, pair.B.TriggerPairs, pair);
    }

    /// <summary>Ends every pair of the collider, as when it leaves the world.</summary>
    public void EndAll(Collider collider)
    {
        var contacts = collider.ContactPairs;
        while (contacts.Count > 0)
        {
            EndContact(contacts[^1]);
        }

        var triggers = collider.TriggerPairs;
        while (triggers.Count > 0)
        {
            EndTrigger(triggers[^1]);
        }
    }

    /// <summary>Ends the solid contacts that can no longer exist: a trigger is involved, or neither body is dynamic.</summary>
    public void EndInvalidContacts(Collider collider)
    {
        var contacts = collider.ContactPairs;
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (i < contacts.Count && !CanTouch(contacts[i].A, contacts[i].B))
            {
                EndContact(contacts[i]);
            }
        }
    }

    /// <summary>Ends the trigger pairs in which neither collider is a trigger any more.</summary>
    public void EndInvalidTriggers(Collider collider)
    {
        var triggers = collider.TriggerPairs;
        for (var i = triggers.Count - 1; i >= 0; i--)
        {
            if (i < triggers.Count && !triggers[i].A.ShapeIsTrigger && !triggers[i].B.ShapeIsTrigger)
            {
                EndTrigger(triggers[i]);
            }
        }
    }

    public static bool CanTouch(Collider a, Collider b) =>
        !a.ShapeIsTrigger && !b.ShapeIsTrigger && (a.IsOnDynamicBody || b.IsOnDynamicBody);

    public static Vector3 VelocityOf(Collider collider) => collider.AttachedBody is { } body ? body.Velocity : Vector3.Zero;

    private static PhysicsPair? Find(List<PhysicsPair> listA, List<PhysicsPair> listB, Collider a, Collider b)
    {
        // Search the shorter list: a floor touches many bodies, a body few things.
        var (list, self, other) = listA.Count <= listB.Count ? (listA, a, b) : (listB, b, a);
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Other(self), other))
            {
                return list[i];
            }
        }

        return null;
    }

    private PhysicsPair Begin(List<PhysicsPair> listA, List<PhysicsPair> listB, Collider a, Collider b, int stamp)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new PhysicsPair();
        pair.Set(a, b, stamp);
        pair.IndexInA = listA.Count;
        listA.Add(pair);
        pair.IndexInB = listB.Count;
        listB.Add(pair);
        return pair;
    }

    private void Unlink(List<PhysicsPair> listA, List<PhysicsPair> listB, PhysicsPair pair)
    {
        RemoveAt(listA, pair.IndexInA, pair.A);
        RemoveAt(listB, pair.IndexInB, pair.B);
        pair.Clear();
        _pool.Push(pair);
    }

    /// <summary>Removes the pair at <paramref name="index"/> of <paramref name="owner"/>'s list by moving the last one into its place.</summary>
    private static void RemoveAt(List<PhysicsPair> list, int index, Collider owner)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            if (ReferenceEquals(moved.A, owner))
            {
                moved.IndexInA = index;
            }
            else
            {
                moved.IndexInB = index;
            }
        }

        list.RemoveAt(last);
    }
}
