using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Reads the engine's contacts after a step and turns them into enter, stay and exit notifications. Only the bodies
/// the step visited are read, and of those the awake ones: a sleeping body keeps its contacts and reports no stay,
/// as the engine keeps its arbiters. A stay nobody listens to is not queued.
/// </summary>
internal sealed class ContactTracker
{
    // Up to this many pairs on a body's one collider, looking through them beats the table.
    private const int SCAN_LIMIT = 16;

    private readonly PairBook _pairs;
    private readonly PhysicsEventQueue _events;
    private int _listenerEpoch;

    public ContactTracker(PairBook pairs, PhysicsEventQueue events)
    {
        _pairs = pairs;
        _events = events;
    }

    /// <param name="bodies">The bodies the step visited: every body awake before or after it is among them.</param>
    /// <param name="stamp">This step.</param>
    /// <param name="listenerEpoch">Changes when who listens may have changed.</param>
    public void Collect(List<Rigidbody> bodies, int stamp, int listenerEpoch)
    {
        _listenerEpoch = listenerEpoch;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!IsAwake(body))
            {
                continue;
            }

            var engineBody = body.Body!;
            foreach (var arbiter in engineBody.Contacts)
            {
                // An arbiter between two awake bodies is read once, from the body read first.
                var other = ReferenceEquals(arbiter.Body1, engineBody) ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is Rigidbody { ContactsReadStamp: var read } && read == stamp)
                {
                    continue;
                }

                Track(arbiter, body, stamp);
            }

            body.ContactsReadStamp = stamp;
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (IsAwake(body))
            {
                Sweep(body, stamp);
            }
        }
    }

    private static bool IsAwake(Rigidbody body) => body.Body is { } engineBody && (engineBody.IsActive || body.WasActive);

    internal static Collider? OwnerOf(JitterBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].ShapeId == shapeId)
            {
                return ShapeOwners.Of(shapes[i]);
            }
        }

        return null;
    }

    private static Vector3 ImpactVelocity(Collider collider) => collider.AttachedBody is { } body ? body.PreStepVelocity : Vector3.Zero;

    /// <summary>The middle of the touching points and the normal from body 1 towards body 2; false without live points.</summary>
    private static bool Measure(ref ContactData data, JitterBody body1, JitterBody body2, out Vector3 point, out Vector3 normal)
    {
        var mask = data.UsageMask;
        var sum = Vector3.Zero;
        var count = 0;
        normal = Vector3.Zero;
        Vector3 position1 = body1.Position;
        Vector3 position2 = body2.Position;
        Add(ref data.Contact0, (mask & ContactData.MaskContact0) != 0, position1, position2, ref sum, ref normal, ref count);
        Add(ref data.Contact1, (mask & ContactData.MaskContact1) != 0, position1, position2, ref sum, ref normal, ref count);
        Add(ref data.Contact2, (mask & ContactData.MaskContact2) != 0, position1, position2, ref sum, ref normal, ref count);
        Add(ref data.Contact3, (mask & ContactData.MaskContact3) != 0, position1, position2, ref sum, ref normal, ref count);
        point = count > 0 ? sum / count : Vector3.Zero;
        return count > 0;
    }

    private static void Add(ref ContactData.Contact contact, bool used, Vector3 position1, Vector3 position2, ref Vector3 sum, ref Vector3 normal, ref int count)
    {
        if (!used)
        {
            return;
        }

        Vector3 offset1 = contact.RelativePosition1;
        Vector3 offset2 = contact.RelativePosition2;
        sum += (position1 + offset1 + position2 + offset2) * 0.5f;
        if (count == 0)
        {
            normal = contact.Normal;
        }

        count++;
    }

    /// <summary>
    /// The pair last read from <paramref name="arbiter"/>. A body touches few things, so its own pairs are looked
    /// through before the table of all of them, whose memory a step would otherwise walk for every contact.
    /// </summary>
    private PhysicsPair? BoundPair(Arbiter arbiter, Rigidbody reader, ulong key1, ulong key2)
    {
        var colliders = reader.Colliders;
        if (colliders.Count == 1 && colliders[0].ContactPairs is { Count: <= SCAN_LIMIT } pairs)
        {
            for (var i = 0; i < pairs.Count; i++)
            {
                var pair = pairs[i];
                if (ReferenceEquals(pair.Arbiter, arbiter) && pair.Key1 == key1 && pair.Key2 == key2)
                {
                    return pair;
                }
            }

            return null;
        }

        return _pairs.ContactOf(arbiter, key1, key2);
    }

    private void Track(Arbiter arbiter, Rigidbody reader, int stamp)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0)
        {
            // An arbiter without points (after a teleport, for instance) is about to go: the colliders do not touch.
            return;
        }

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var key1 = data.Key.Key1;
        var key2 = data.Key.Key2;
        var pair = BoundPair(arbiter, reader, key1, key2);
        PhysicsEventKind kind;
        if (pair is not null)
        {
            if (pair.Stamp == stamp)
            {
                return;
            }

            pair.Stamp = stamp;
            kind = PhysicsEventKind.CollisionStay;
        }
        else
        {
            var a = OwnerOf(body1, key1);
            var b = OwnerOf(body2, key2);
            if (a is null || b is null || a.ShapeIsTrigger || b.ShapeIsTrigger)
            {
                return;
            }

            pair = PairBook.FindContact(a, b);
            if (pair is not null && pair.Stamp == stamp)
            {
                return;
            }

            if (pair is null)
            {
                pair = _pairs.BeginContact(a, b, stamp);
                kind = PhysicsEventKind.CollisionEnter;
            }
            else
            {
                pair.Stamp = stamp;
                kind = PhysicsEventKind.CollisionStay;
            }

            _pairs.Bind(pair, arbiter, key1, key2, ReferenceEquals(pair.A, a));
        }

        // Measured even when nobody listens to stays: an exit reports where the pair last touched.
        if (Measure(ref data, body1, body2, out var point, out var normal))
        {
            pair.Point = point;
            pair.NormalAToB = pair.Key1IsA ? normal : -normal;
        }

        if (kind == PhysicsEventKind.CollisionStay && !StayHeard(pair))
        {
            return;
        }

        var entering = kind == PhysicsEventKind.CollisionEnter;
        var velocityA = entering ? ImpactVelocity(pair.A) : PairBook.VelocityOf(pair.A);
        var velocityB = entering ? ImpactVelocity(pair.B) : PairBook.VelocityOf(pair.B);
        _events.Enqueue(new PhysicsEvent(kind, pair, velocityA, velocityB));
    }

    /// <summary>Whether someone listens to the pair's stays; asked of its objects again only when listeners may have changed.</summary>
    private bool StayHeard(PhysicsPair pair)
    {
        if (pair.HeardEpoch != _listenerEpoch)
        {
            pair.StayHeard = PhysicsEventQueue.Listens(pair, PhysicsEventKind.CollisionStay);
            pair.HeardEpoch = _listenerEpoch;
        }

        return pair.StayHeard;
    }

    private void Sweep(Rigidbody body, int stamp)
    {
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var pairs = colliders[i].ContactPairs;
            for (var j = pairs.Count - 1; j >= 0; j--)
            {
                if (j < pairs.Count && pairs[j].Stamp != stamp)
                {
                    _pairs.EndContact(pairs[j]);
                }
            }
        }
    }
}
