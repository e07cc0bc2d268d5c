using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Creates, finds and ends the pairs of colliders; ending a pair queues its exit. Pair objects are pooled so that a
/// steady world allocates nothing.
/// </summary>
internal sealed class PairBook
{
    private readonly Stack<PhysicsPair> _pool = new();
    private readonly PhysicsEventQueue _events;

    public PairBook(PhysicsEventQueue events)
    {
        _events = events;
    }

    public static PhysicsPair? FindContact(Collider a, Collider b) => Find(a.ContactPairs, b.ContactPairs, a, b);

    public static PhysicsPair? FindTrigger(Collider a, Collider b) => Find(a.TriggerPairs, b.TriggerPairs, a, b);

    public PhysicsPair BeginContact(Collider a, Collider b, int stamp) => Begin(a.ContactPairs, b.ContactPairs, a, b, stamp);

    public PhysicsPair BeginTrigger(Collider a, Collider b, int stamp) => Begin(a.TriggerPairs, b.TriggerPairs, a, b, stamp);

    public void EndContact(PhysicsPair pair)
    {
        _events.Enqueue(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair, VelocityOf(pair.A), VelocityOf(pair.B)));
        Unlink(pair.A.ContactPairs, pair.B.ContactPairs, pair);
    }

    public void EndTrigger(PhysicsPair pair)
    {
        _events.Enqueue(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair, VelocityOf(pair.A), VelocityOf(pair.B)));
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
        listA.Add(pair);
        listB.Add(pair);
        return pair;
    }

    private void Unlink(List<PhysicsPair> listA, List<PhysicsPair> listB, PhysicsPair pair)
    {
        RemoveFrom(listA, pair);
        RemoveFrom(listB, pair);
        pair.Clear();
        _pool.Push(pair);
    }

    private static void RemoveFrom(List<PhysicsPair> list, PhysicsPair pair)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], pair))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
