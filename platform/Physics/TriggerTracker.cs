using Jitter2;
using Jitter2.Collision;

namespace LastPercent.Platform.Physics;

/// <summary>
/// Turns trigger overlaps into enter, stay and exit notifications after each step, at a cost that follows what
/// moved. A pair whose two sides did not move keeps overlapping: it stays without a test. A pair with a side that
/// moved is tested exactly again. New overlaps can only come from what moved: a moving solid collider looks them up
/// in the index of triggers, a moving trigger in the engine's tree (which also holds sleeping and static colliders).
/// As in the engines our level data was made for, a pair reports only when at least one of the two colliders has a
/// rigid body.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly PairBook _pairs;
    private readonly PhysicsEventQueue _events;
    private readonly TriggerIndex _index;
    private readonly List<IDynamicTreeProxy> _hits = [];
    private readonly List<PhysicsPair> _leaving = [];

    public TriggerTracker(World world, PairBook pairs, PhysicsEventQueue events, TriggerIndex index)
    {
        _world = world;
        _pairs = pairs;
        _events = events;
        _index = index;
    }

    /// <param name="bodies">The bodies the step visited; those whose <see cref="Rigidbody.MovedStamp"/> is this step moved.</param>
    /// <param name="moved">Colliders without a moving body that moved or changed outside the engine since the last step.</param>
    /// <param name="stamp">This step.</param>
    public void Collect(List<Rigidbody> bodies, List<Collider> moved, int stamp)
    {
        MarkMoved(bodies, moved, stamp);
        TrackExisting(stamp);
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.MovedStamp != stamp)
            {
                continue;
            }

            var colliders = body.Colliders;
            for (var j = 0; j < colliders.Count; j++)
            {
                FindNew(colliders[j], stamp);
            }
        }

        for (var i = 0; i < moved.Count; i++)
        {
            if (moved[i].World is not null)
            {
                FindNew(moved[i], stamp);
            }
        }

        for (var i = 0; i < _leaving.Count; i++)
        {
            _pairs.EndTrigger(_leaving[i]);
        }

        _leaving.Clear();
    }

    private void MarkMoved(List<Rigidbody> bodies, List<Collider> moved, int stamp)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.MovedStamp != stamp)
            {
                continue;
            }

            var colliders = body.Colliders;
            for (var j = 0; j < colliders.Count; j++)
            {
                var collider = colliders[j];
                collider.MovedStamp = stamp;
                if (collider.ShapeIsTrigger)
                {
                    _index.Moved(collider);
                }
            }
        }

        for (var i = 0; i < moved.Count; i++)
        {
            moved[i].MovedStamp = stamp;
            _index.Sync(moved[i]);
        }
    }

    /// <summary>Stays for the pairs that still overlap; the others are ended after the new pairs are found.</summary>
    private void TrackExisting(int stamp)
    {
        var all = _pairs.TriggerPairs;
        for (var i = 0; i < all.Count; i++)
        {
            var pair = all[i];
            var retest = pair.A.MovedStamp == stamp || pair.B.MovedStamp == stamp;
            if (retest && !ShapeOverlap.Test(pair.A, pair.B))
            {
                _leaving.Add(pair);
                continue;
            }

            pair.Stamp = stamp;
            if (PhysicsEventQueue.Listens(pair, PhysicsEventKind.TriggerStay))
            {
                _events.Enqueue(new PhysicsEvent(PhysicsEventKind.TriggerStay, pair, PairBook.VelocityOf(pair.A), PairBook.VelocityOf(pair.B)));
            }
        }
    }

    private void FindNew(Collider collider, int stamp)
    {
        if (collider.Shape is not { } shape)
        {
            return;
        }

        var box = shape.WorldBoundingBox;
        if (collider.ShapeIsTrigger)
        {
            // A trigger may overlap anything, solid or trigger, awake, asleep or static.
            _hits.Clear();
            var sink = new ProxySink(_hits);
            _world.DynamicTree.Query(ref sink, in box);
            for (var i = 0; i < _hits.Count; i++)
            {
                if (_hits[i] is IColliderShape owned)
                {
                    Consider(collider, owned.Owner, stamp);
                }
            }

            _hits.Clear();
            return;
        }

        var triggers = _index.Query(in box);
        for (var i = 0; i < triggers.Count; i++)
        {
            Consider(((TriggerProxy)triggers[i]).Owner, collider, stamp);
        }
    }

    private void Consider(Collider trigger, Collider other, int stamp)
    {
        if (ReferenceEquals(other, trigger) || other.Body == trigger.Body || (trigger.AttachedBody is null && other.AttachedBody is null))
        {
            return;
        }

        // Pairs that existed before this step were settled above; pairs begun in it are not begun twice.
        if (PairBook.FindTrigger(trigger, other) is not null || !ShapeOverlap.Test(trigger, other))
        {
            return;
        }

        var pair = _pairs.BeginTrigger(trigger, other, stamp);
        _events.Enqueue(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair, PairBook.VelocityOf(pair.A), PairBook.VelocityOf(pair.B)));
    }
}
